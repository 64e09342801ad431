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
                default:
                    o.Errors.Add($"unknown option '{a}'");
                    break;
            }
        }
        return o;
    }
}
