using Glimmock.Engine;
using Glimmock.Game.World.Art;

namespace Glimmock.Game.World.Scene;

/// <summary>
/// The obstacles' animations, made from the motions their art asks for. Every looping motion fits a 2 s clip
/// a whole number of times, so all of an obstacle's parts loop together without a hitch.
/// </summary>
internal static class ObstacleAnimations
{
    public const float Loop = 2f;

    /// <summary>How far the stalactite's rock drops: across the corridor, so it lands on the other surface.</summary>
    public const float FallTime = 0.35f;

    private const KeyInterpolation Ease = KeyInterpolation.EaseInOut;

    /// <summary>The idle loop of every moving part of an obstacle; <paramref name="prefix"/> is the path of the parts' parent.</summary>
    public static AnimationClipBuilder Idle(string name, ObstacleArtInfo art, string prefix, Func<ArtPiece, bool>? skip = null)
    {
        var clip = new AnimationClipBuilder(name, Loop).Looping();
        foreach (var part in art.Parts)
        {
            if (skip is not null && skip(part))
                continue;
            Motion(clip, prefix + ObstacleTemplates.PartName(part.Sprite), part);
        }
        return clip;
    }

    public static void Motion(AnimationClipBuilder clip, string path, ArtPiece part)
    {
        var a = part.Amount;
        switch (part.Motion)
        {
            case PartMotion.Spin:
                clip.Rotation(path, 0, 0).Rotation(path, Loop, Turns(a) * 360 * MathF.Sign(a));
                break;
            case PartMotion.Flap:
                Rock(clip, path, a, Fit(0.25f));
                break;
            case PartMotion.Swing:
                Rock(clip, path, a, Fit(1.6f));
                break;
            case PartMotion.Rise:
                Wave(clip, path, AnimatedProperty.PositionY, part.Offset.Y, part.Offset.Y + a, Fit(1f));
                break;
            case PartMotion.Blink:
                Wave(clip, path, AnimatedProperty.Alpha, 1, 0.25f, Fit(a));
                break;
            case PartMotion.Pulse:
                Wave(clip, path, AnimatedProperty.ScaleX, 1, 1 + a, Fit(1f));
                Wave(clip, path, AnimatedProperty.ScaleY, 1, 1 + a, Fit(1f));
                break;
            case PartMotion.Frames:
                var period = Fit(2 / a);
                var alt = part.AltSprite is null ? null : ObstacleTemplates.PartName(part.AltSprite);
                var altPath = alt is null ? null : path[..(path.Length - ObstacleTemplates.PartName(part.Sprite).Length)] + alt;
                for (var t = 0f; t < Loop - 1e-4f; t += period)
                {
                    clip.Active(path, t, true).Active(path, t + period / 2, false);
                    if (altPath is not null)
                        clip.Active(altPath, t, false).Active(altPath, t + period / 2, true);
                }
                clip.Active(path, Loop, true);
                if (altPath is not null)
                    clip.Active(altPath, Loop, false);
                break;
        }
    }

    /// <summary>Whole turns in one loop at <paramref name="degreesPerSecond"/>, at least one.</summary>
    private static float Turns(float degreesPerSecond) => MathF.Max(1, MathF.Round(MathF.Abs(degreesPerSecond) * Loop / 360));

    /// <summary>The nearest period that fits the loop a whole number of times.</summary>
    private static float Fit(float period) => Loop / MathF.Max(1, MathF.Round(Loop / period));

    private static void Rock(AnimationClipBuilder clip, string path, float degrees, float period)
    {
        for (var t = 0f; t < Loop - 1e-4f; t += period)
            clip.Rotation(path, t, degrees, Ease).Rotation(path, t + period / 2, -degrees, Ease);
        clip.Rotation(path, Loop, degrees, Ease);
    }

    private static void Wave(AnimationClipBuilder clip, string path, AnimatedProperty property, float from, float to, float period)
    {
        for (var t = 0f; t < Loop - 1e-4f; t += period)
            clip.Key(path, property, t, from, Ease).Key(path, property, t + period / 2, to, Ease);
        clip.Key(path, property, Loop, from, Ease);
    }
}
