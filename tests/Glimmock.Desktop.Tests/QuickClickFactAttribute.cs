namespace Glimmock.Desktop.Tests;

/// <summary>A test that clicks with xdotool in a virtual display of its own: it needs both xvfb-run and xdotool,
/// and says which is missing when it is skipped. CI installs both.</summary>
public sealed class QuickClickFactAttribute : FactAttribute
{
    public QuickClickFactAttribute()
    {
        if (!OperatingSystem.IsLinux())
            Skip = "clicks with xdotool under xvfb, which only Linux has";
        else if (WindowEnvironment.XvfbRun is null)
            Skip = "no xvfb-run on this machine";
        else if (WindowEnvironment.Find("xdotool") is null)
            Skip = "no xdotool on this machine";
    }
}
