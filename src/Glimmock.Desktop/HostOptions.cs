using System.Globalization;
using System.Text;

namespace Glimmock.Desktop;

/// <summary>
/// The command line of the desktop game, parsed once at start. Every option is one row of <see cref="Table"/>,
/// which also writes the usage line. Unknown or malformed options are collected in <see cref="Errors"/>, never
/// guessed at; <c>--name value</c> and <c>--name=value</c> both work, and a later option overrides an earlier one.
/// </summary>
public sealed class HostOptions
{
    private static readonly HostOption[] Table =
    [
        new("--frames", "N", "quit after N frames", (o, v) =>
            TryPositive(v, out var n) ? Set(() => o.Frames = n) : $"--frames wants a positive whole number, not '{v}'"),
        new("--screenshot", "PATH", "write a PNG of the last frame drawn", (o, v) =>
            IsPath(v) ? Set(() => o.ScreenshotPath = v) : "--screenshot wants a file path, not an empty one"),
        new("--data-dir", "DIR", "keep progress and settings in DIR", (o, v) =>
            IsPath(v) ? Set(() => o.DataDir = v) : "--data-dir wants a folder, not an empty one"),
        new("--seed", "N", "seed the game's random source", (o, v) =>
            int.TryParse(v, NumberStyles.Integer, CultureInfo.InvariantCulture, out var seed) ? Set(() => o.Seed = seed) : $"--seed wants a whole number, not '{v}'"),
        new("--window", "WxH", "open the window at this size", (o, v) =>
            TryParseSize(v, out var w, out var h) ? Set(() => o.WindowSize = (w, h)) : $"--window wants WIDTHxHEIGHT, not '{v}'"),
        new("--resize", "WxH@F", "resize the window on frame F", (o, v) =>
        {
            var at = v.IndexOf('@', StringComparison.Ordinal);
            return at > 0 && TryParseSize(v[..at], out var w, out var h) && TryPositive(v[(at + 1)..], out var f)
                ? Set(() => o.Resizes.Add((w, h, f)))
                : $"--resize wants WIDTHxHEIGHT@FRAME, not '{v}'";
        }),
        new("--click", "X,Y@F", "click at window pixel X,Y on frame F", (o, v) =>
            ScriptedClick.TryParse(v, out var click) ? Set(() => o.Clicks.Add(click)) : $"--click wants X,Y@FRAME, not '{v}'"),
        new("--key", "NAME@F", "press key NAME on frame F (Space, Escape, P, F11, PadSouth...)", (o, v) =>
            ScriptedKey.TryParse(v, out var key) ? Set(() => o.Keys.Add(key)) : $"--key wants a key's NAME@FRAME, not '{v}'"),
        new("--dev-keys", null, "let the test keys work (locations on 1-4...)", (o, _) => Set(() => o.DevKeys = true)),
        new("--autoplay", null, "the game plays itself", (o, _) => Set(() => o.Autoplay = true)),
        new("--record", "FILE", "record the run into FILE, to play it again with --replay", (o, v) =>
            IsPath(v) ? Set(() => o.RecordPath = v) : "--record wants a file path, not an empty one"),
        new("--replay", "FILE", "play a recorded run again; live input is ignored", (o, v) =>
            IsPath(v) ? Set(() => o.ReplayPath = v) : "--replay wants a file path, not an empty one"),
        new("--shot", "PATH@F", "write a PNG of frame F (again for more frames)", (o, v) =>
        {
            var at = v.LastIndexOf('@');
            return at > 0 && IsPath(v[..at]) && TryPositive(v[(at + 1)..], out var f)
                ? Set(() => o.Shots.Add((v[..at], f)))
                : $"--shot wants PATH@FRAME, not '{v}'";
        }),
        new("--export-sounds", "DIR", "write every sound and music loop into DIR as WAV files, and quit", (o, v) =>
            IsPath(v) ? Set(() => o.ExportSoundsDir = v) : "--export-sounds wants a folder, not an empty one"),
        new("--frame-cost", "N", "time N frames of the game against N bare ones, print both and quit", (o, v) =>
            TryPositive(v, out var n) ? Set(() => o.FrameCost = n) : $"--frame-cost wants a positive whole number, not '{v}'"),
        new("--help", null, "show this help and quit", (o, _) => Set(() => o.Help = true)),
        new("-h", null, "the same as --help", (o, _) => Set(() => o.Help = true)),
    ];

    public int? Frames { get; private set; }

    public string? ScreenshotPath { get; private set; }

    public string? DataDir { get; private set; }

    public int? Seed { get; private set; }

    public bool Autoplay { get; private set; }

    /// <summary>The game's test keys work.</summary>
    public bool DevKeys { get; private set; }

    /// <summary>Where to write the sounds as WAV files instead of playing (no window opens).</summary>
    public string? ExportSoundsDir { get; private set; }
    /// <summary>Frames of the game and of a bare clear-and-present to time against each other, then quit.</summary>
    public int? FrameCost { get; private set; }

    /// <summary>The person asked for <see cref="HelpText"/>.</summary>
    public bool Help { get; private set; }

    /// <summary>Where to record the run, if anywhere.</summary>
    public string? RecordPath { get; private set; }

    /// <summary>A recorded run to play instead of the player's input.</summary>
    public string? ReplayPath { get; private set; }

    /// <summary>Scripted clicks: window pixels (origin top-left, as a person sees them) and the frame to click on.</summary>
    public List<ScriptedClick> Clicks { get; } = new();

    /// <summary>Scripted key presses: the key and the frame it goes down on.</summary>
    public List<ScriptedKey> Keys { get; } = new();

    /// <summary>Pictures of chosen frames: where to write each and the frame to take.</summary>
    public List<(string Path, int Frame)> Shots { get; } = new();

    /// <summary>The window's size at start (default 1280×720).</summary>
    public (int Width, int Height)? WindowSize { get; private set; }

    /// <summary>Scripted window resizes: the new size and the frame to apply it on.</summary>
    public List<(int Width, int Height, int Frame)> Resizes { get; } = new();

    public List<string> Errors { get; } = new();

    /// <summary>One line naming every option, for the report of a bad command line.</summary>
    public static string Usage
    {
        get
        {
            var sb = new StringBuilder("usage: glimmock");
            foreach (var option in Table)
                sb.Append(" [").Append(Spelled(option)).Append(']');
            return sb.ToString();
        }
    }

    /// <summary>The usage line, then one line per option with what it does.</summary>
    public static string HelpText
    {
        get
        {
            var sb = new StringBuilder(Usage).Append('\n');
            var width = 0;
            foreach (var option in Table)
                width = Math.Max(width, Spelled(option).Length);
            foreach (var option in Table)
                sb.Append("  ").Append(Spelled(option).PadRight(width + 2)).Append(option.Help).Append('\n');
            return sb.ToString();
        }
    }

    public static HostOptions Parse(IReadOnlyList<string> args)
    {
        var o = new HostOptions();
        for (var i = 0; i < args.Count; i++)
        {
            var arg = args[i];
            var eq = arg.StartsWith("--", StringComparison.Ordinal) ? arg.IndexOf('=', StringComparison.Ordinal) : -1;
            var name = eq > 0 ? arg[..eq] : arg;
            var option = Find(name);
            if (option is null)
            {
                o.Errors.Add($"unknown option '{arg}'");
                continue;
            }
            string value;
            if (option.Value is null)
            {
                if (eq > 0)
                {
                    o.Errors.Add($"{name} takes no value");
                    continue;
                }
                value = "";
            }
            else if (eq > 0)
                value = arg[(eq + 1)..];
            else if (i + 1 < args.Count)
                value = args[++i];
            else
            {
                o.Errors.Add($"{name} needs a value");
                continue;
            }
            if (option.Apply(o, value) is { } error)
                o.Errors.Add(error);
        }
        // A replay is its own player: it would fight with any other.
        if (o.ReplayPath is not null && (o.Autoplay || o.Clicks.Count > 0))
            o.Errors.Add("--replay plays the recorded input; it takes no --autoplay or --click");
        if (o.ReplayPath is not null && o.Keys.Count > 0)
            o.Errors.Add("--replay plays the recorded input; it takes no --key");
        return o;
    }

    private static HostOption? Find(string name)
    {
        foreach (var option in Table)
        {
            if (option.Name == name)
                return option;
        }
        return null;
    }

    private static string Spelled(HostOption option) => option.Value is null ? option.Name : option.Name + " " + option.Value;

    // An empty path would silently mean "here" or "the usual folder", never what the person meant.
    private static bool IsPath(string value) => !string.IsNullOrWhiteSpace(value);

    // Lets a table row run its assignment and report "no error" in one expression.
    private static string? Set(Action apply)
    {
        apply();
        return null;
    }

    private static bool TryPositive(string text, out int value)
        => int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out value) && value > 0;

    private static bool TryParseSize(string text, out int width, out int height)
    {
        width = height = 0;
        var parts = text.Split('x', 'X');
        return parts.Length == 2
            && int.TryParse(parts[0], NumberStyles.Integer, CultureInfo.InvariantCulture, out width)
            && int.TryParse(parts[1], NumberStyles.Integer, CultureInfo.InvariantCulture, out height)
            && width >= 1 && height >= 1 && width <= 16384 && height <= 16384;
    }

    /// <summary>One option: its name, the placeholder of its value (null for a switch), what it does, and how it is
    /// applied (an error text, or null when it was applied).</summary>
    private sealed record HostOption(string Name, string? Value, string Help, Func<HostOptions, string, string?> Apply);
}
