using System.Globalization;

namespace Glimmock.Desktop;

/// <summary>The command line of the desktop game. Unknown or malformed options are reported, not guessed at.</summary>
public sealed class HostOptions
{
    public int? Frames { get; private set; }

    public string? ScreenshotPath { get; private set; }

    public string? DataDir { get; private set; }

    public int? Seed { get; private set; }

    public bool Autoplay { get; private set; }

    /// <summary>Scripted clicks: window pixels (origin top-left, as a person sees them) and the frame to click on.</summary>
    public List<ScriptedClick> Clicks { get; } = new();

    /// <summary>The window's size at start (default 1280×720).</summary>
    public (int Width, int Height)? WindowSize { get; private set; }

    /// <summary>Scripted window resizes: the new size and the frame to apply it on.</summary>
    public List<(int Width, int Height, int Frame)> Resizes { get; } = new();

    public List<string> Errors { get; } = new();

    public static HostOptions Parse(IReadOnlyList<string> args)
    {
        var o = new HostOptions();
        for (var i = 0; i < args.Count; i++)
        {
            var a = args[i];
            string? Next()
            {
                if (i + 1 < args.Count)
                    return args[++i];
                o.Errors.Add($"{a} needs a value");
                return null;
            }
            switch (a)
            {
                case "--frames":
                    if (Next() is { } f)
                    {
                        if (int.TryParse(f, NumberStyles.Integer, CultureInfo.InvariantCulture, out var n) && n > 0)
                            o.Frames = n;
                        else
                            o.Errors.Add($"--frames wants a positive whole number, not '{f}'");
                    }
                    break;
                case "--screenshot":
                    o.ScreenshotPath = Next();
                    break;
                case "--data-dir":
                    o.DataDir = Next();
                    break;
                case "--seed":
                    if (Next() is { } s)
                    {
                        if (int.TryParse(s, NumberStyles.Integer, CultureInfo.InvariantCulture, out var seed))
                            o.Seed = seed;
                        else
                            o.Errors.Add($"--seed wants a whole number, not '{s}'");
                    }
                    break;
                case "--autoplay":
                    o.Autoplay = true;
                    break;
                case "--click":
                    if (Next() is { } c)
                    {
                        if (ScriptedClick.TryParse(c, out var click))
                            o.Clicks.Add(click);
                        else
                            o.Errors.Add($"--click wants X,Y@FRAME, not '{c}'");
                    }
                    break;
                case "--window":
                    if (Next() is { } w)
                    {
                        if (TryParseSize(w, out var ww, out var wh))
                            o.WindowSize = (ww, wh);
                        else
                            o.Errors.Add($"--window wants WIDTHxHEIGHT, not '{w}'");
                    }
                    break;
                case "--resize":
                    if (Next() is { } r)
                    {
                        var at = r.IndexOf('@', StringComparison.Ordinal);
                        if (at > 0 && TryParseSize(r[..at], out var rw, out var rh)
                            && int.TryParse(r[(at + 1)..], NumberStyles.Integer, CultureInfo.InvariantCulture, out var rf) && rf > 0)
                            o.Resizes.Add((rw, rh, rf));
                        else
                            o.Errors.Add($"--resize wants WIDTHxHEIGHT@FRAME, not '{r}'");
                    }
                    break;
                default:
                    o.Errors.Add($"unknown option '{a}'");
                    break;
            }
        }
        return o;
    }

    private static bool TryParseSize(string text, out int width, out int height)
    {
        width = height = 0;
        var parts = text.Split('x', 'X');
        return parts.Length == 2
            && int.TryParse(parts[0], NumberStyles.Integer, CultureInfo.InvariantCulture, out width)
            && int.TryParse(parts[1], NumberStyles.Integer, CultureInfo.InvariantCulture, out height)
            && width >= 1 && height >= 1 && width <= 16384 && height <= 16384;
    }
}
