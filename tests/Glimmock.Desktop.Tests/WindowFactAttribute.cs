namespace Glimmock.Desktop.Tests;

/// <summary>A test that needs a real window: it runs where there is a display or xvfb-run, and says why it is
/// skipped where there is neither. CI installs xvfb, so there it always runs.</summary>
public sealed class WindowFactAttribute : FactAttribute
{
    public WindowFactAttribute()
    {
        if (!WindowEnvironment.CanOpenWindow)
            Skip = "no display and no xvfb-run on this machine";
    }
}
