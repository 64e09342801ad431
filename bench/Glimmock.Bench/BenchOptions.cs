using System.Globalization;

namespace Glimmock.Bench;

/// <summary>What to run: which scene, for how long in game time, at which frame length, with which seed.</summary>
public sealed class BenchOptions
{
    public string? Scene { get; private set; }

    public double GameSeconds { get; private set; } = 600;

    public float FrameSeconds { get; private set; } = 1f / 60f;

    public int Seed { get; private set; } = 12345;

    /// <summary>The game plays itself (on unless <c>--no-autoplay</c>), so a run goes on for as long as the bench does.</summary>
    public bool Autoplay { get; private set; } = true;

    /// <summary>Record the run into this file while measuring it.</summary>
    public string? RecordPath { get; private set; }

    /// <summary>Play this recorded run instead of the autopilot, for as long as it lasts.</summary>
    public string? ReplayPath { get; private set; }

    /// <summary>Also prints the live heap after a full collection at every game-minute (<c>--verbose</c>).</summary>
    public bool Verbose { get; private set; }

    public List<string> Errors { get; } = new();

    public static BenchOptions Parse(string[] args)
    {
        var o = new BenchOptions();
        for (var i = 0; i < args.Length; i++)
        {
            var value = i + 1 < args.Length ? args[i + 1] : null;
            switch (args[i])
            {
                case "--scene" when value is not null:
                    o.Scene = value;
                    i++;
                    break;
                case "--minutes" when double.TryParse(value, NumberStyles.Float, CultureInfo.InvariantCulture, out var m) && m > 0:
                    o.GameSeconds = m * 60;
                    i++;
                    break;
                case "--seconds" when double.TryParse(value, NumberStyles.Float, CultureInfo.InvariantCulture, out var s) && s > 0:
                    o.GameSeconds = s;
                    i++;
                    break;
                case "--fps" when float.TryParse(value, NumberStyles.Float, CultureInfo.InvariantCulture, out var f) && f > 0:
                    o.FrameSeconds = 1f / f;
                    i++;
                    break;
                case "--seed" when int.TryParse(value, NumberStyles.Integer, CultureInfo.InvariantCulture, out var seed):
                    o.Seed = seed;
                    i++;
                    break;
                case "--record" when value is not null:
                    o.RecordPath = value;
                    i++;
                    break;
                case "--replay" when value is not null:
                    o.ReplayPath = value;
                    i++;
                    break;
                case "--autoplay":
                    o.Autoplay = true;
                    break;
                case "--no-autoplay":
                    o.Autoplay = false;
                    break;
                case "--verbose" or "-v":
                    o.Verbose = true;
                    break;
                default:
                    o.Errors.Add($"don't understand '{args[i]}'");
                    break;
            }
        }
        return o;
    }
}
