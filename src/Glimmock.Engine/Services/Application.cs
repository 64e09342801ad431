namespace Glimmock.Engine;

/// <summary>The application as the game sees it: links, quitting, focus and pause. The host installs the
/// opener, watches <see cref="Quitting"/> and keeps the focus and pause flags up to date.</summary>
public static class Application
{
    /// <summary>What opens links; null until the host installs one.</summary>
    public static IUrlOpener? UrlOpener { get; set; }

    /// <summary>The game asked to quit; the host closes the window at the end of the frame.</summary>
    public static bool QuitRequested { get; private set; }

    public static bool IsFocused { get; set; } = true;

    public static bool IsPaused { get; set; }

    /// <summary>Raised once per <see cref="Quit"/> call.</summary>
    public static event Action? Quitting;

    /// <summary>Opens an absolute http or https link; anything else (files, scripts, relative paths) is refused.</summary>
    public static bool OpenUrl(string url)
    {
        if (!WebAddress.TryParseHttp(url, out var uri))
        {
            Log.Warning($"Refused to open link: {url}");
            return false;
        }
        if (UrlOpener is null)
        {
            Log.Warning($"No way to open links here; not opening {uri.AbsoluteUri}");
            return false;
        }
        try
        {
            UrlOpener.Open(uri);
            return true;
        }
        catch (Exception e)
        {
            // A missing browser is the player's business, not a reason to stop the game.
            Log.Error($"Couldn't open link {uri.AbsoluteUri}: {e.Message}");
            return false;
        }
    }

    public static void Quit()
    {
        QuitRequested = true;
        Quitting?.Invoke();
    }

    internal static void Reset()
    {
        UrlOpener = null;
        QuitRequested = false;
        IsFocused = true;
        IsPaused = false;
        Quitting = null;
    }
}
