namespace Glimmock.Engine.Tests;

/// <summary>A test that needs a full disk: /dev/full, behind a link in a test folder, refuses every write with
/// "no space left". Skipped, with the reason, where there is no /dev/full.</summary>
public sealed class FullDiskFactAttribute : FactAttribute
{
    public const string Device = "/dev/full";

    public FullDiskFactAttribute()
    {
        if (!File.Exists(Device))
            Skip = "no /dev/full on this machine to stand in for a full disk";
    }
}
