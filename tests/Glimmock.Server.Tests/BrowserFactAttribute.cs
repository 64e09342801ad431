namespace Glimmock.Server.Tests;

/// <summary>A test that reads a page in a real browser; skipped, saying why, where there is no Chromium.</summary>
public sealed class BrowserFactAttribute : FactAttribute
{
    public BrowserFactAttribute()
    {
        if (Chromium.Program is null)
            Skip = Chromium.SkipReason;
    }
}
