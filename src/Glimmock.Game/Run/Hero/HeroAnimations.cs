using Glimmock.Engine;

namespace Glimmock.Game.Run.Hero;

/// <summary>
/// The hero's animations. The run rules play the body at up to twelve times its nominal pace (four times the
/// run-animation speed of at most 3), so the nominal cycle is a slow three seconds: a quarter of a second per
/// stride at top speed. Hands play at half the body's pace, so their clip is half as long and they keep step.
/// </summary>
internal static class HeroAnimations
{
    public const float Cycle = 3f;
    public const string RunState = "run";
    public const string DieState = "die";
    public const string DieTrigger = "die";
    public const float DieLength = 0.8f;

    public const string BodyPath = "body";
    public const string BackFootPath = "back foot";
    public const string FrontFootPath = "front foot";

    private const float FootY = -35;
    private const float LiftY = -27;
    private const float Stride = 12;

    private static AnimatorController? body;
    private static AnimatorController? backHand;
    private static AnimatorController? frontHand;
    private static AnimatorController? streamer;

    public static AnimatorController Body => body ??= BuildBody();

    public static AnimatorController BackHand => backHand ??= Swing("hero back hand", 28);

    public static AnimatorController FrontHand => frontHand ??= Swing("hero front hand", -28);

    public static AnimatorController Streamer => streamer ??= BuildStreamer();

    internal static void Reset()
    {
        body = null;
        backHand = null;
        frontHand = null;
        streamer = null;
    }

    private static AnimatorController BuildBody()
    {
        const KeyInterpolation ease = KeyInterpolation.EaseInOut;
        var q = Cycle / 4;
        var run = new AnimationClipBuilder(RunState, Cycle).Looping()
            // Two bobs and a forward lean per cycle: one per stride.
            .Key(BodyPath, AnimatedProperty.PositionY, 0, HeroFrame.BodyOffset.Y, ease)
            .Key(BodyPath, AnimatedProperty.PositionY, q, HeroFrame.BodyOffset.Y + 3.5f, ease)
            .Key(BodyPath, AnimatedProperty.PositionY, 2 * q, HeroFrame.BodyOffset.Y, ease)
            .Key(BodyPath, AnimatedProperty.PositionY, 3 * q, HeroFrame.BodyOffset.Y + 3.5f, ease)
            .Key(BodyPath, AnimatedProperty.PositionY, Cycle, HeroFrame.BodyOffset.Y, ease)
            .Rotation(BodyPath, 0, -4, ease).Rotation(BodyPath, q, -7, ease).Rotation(BodyPath, 2 * q, -4, ease)
            .Rotation(BodyPath, 3 * q, -7, ease).Rotation(BodyPath, Cycle, -4, ease)
            // Each foot pushes back along the ground for half the cycle, then swings forward lifted.
            .Position(BackFootPath, 0, Stride, FootY).Position(BackFootPath, 2 * q, -Stride, FootY)
            .Position(BackFootPath, 3 * q, 0, LiftY).Position(BackFootPath, Cycle, Stride, FootY)
            .Position(FrontFootPath, 0, -Stride, FootY).Position(FrontFootPath, q, 0, LiftY)
            .Position(FrontFootPath, 2 * q, Stride, FootY).Position(FrontFootPath, Cycle, -Stride, FootY)
            .Build();
        var die = new AnimationClipBuilder(DieState, DieLength)
            .Rotation(BodyPath, 0, 0).Rotation(BodyPath, 0.5f, -200, ease)
            .Key(BodyPath, AnimatedProperty.PositionY, 0, HeroFrame.BodyOffset.Y, ease)
            .Key(BodyPath, AnimatedProperty.PositionY, 0.25f, 30, ease)
            .Key(BodyPath, AnimatedProperty.PositionY, 0.6f, -6, ease)
            .Scale(BodyPath, 0.6f, 1).Scale(BodyPath, 0.8f, new System.Numerics.Vector3(1.25f, 0.7f, 1))
            .Event(DieLength, nameof(CharTmp.onDieAnimationEndEvent))
            .Build();
        return new AnimatorControllerBuilder("hero body")
            .State(RunState, run).Default()
            .State(DieState, die)
            .FromAnyState(DieState).When(DieTrigger)
            .Build();
    }

    private static AnimatorController Swing(string name, float degrees)
    {
        const KeyInterpolation ease = KeyInterpolation.EaseInOut;
        var half = Cycle / 4;
        var clip = new AnimationClipBuilder("swing", 2 * half).Looping()
            .Rotation("", 0, degrees, ease).Rotation("", half, -degrees, ease).Rotation("", 2 * half, degrees, ease)
            .Build();
        return new AnimatorControllerBuilder(name).State("swing", clip).Build();
    }

    private static AnimatorController BuildStreamer()
    {
        const KeyInterpolation ease = KeyInterpolation.EaseInOut;
        var q = Cycle / 8;
        var clip = new AnimationClipBuilder("flutter", 4 * q).Looping()
            .Rotation("", 0, 4, ease).Rotation("", 2 * q, -7, ease).Rotation("", 4 * q, 4, ease)
            .Key("", AnimatedProperty.ScaleY, 0, 1, ease).Key("", AnimatedProperty.ScaleY, q, 0.75f, ease)
            .Key("", AnimatedProperty.ScaleY, 2 * q, 1.05f, ease).Key("", AnimatedProperty.ScaleY, 3 * q, 0.8f, ease)
            .Key("", AnimatedProperty.ScaleY, 4 * q, 1, ease)
            .Build();
        return new AnimatorControllerBuilder("hero streamer").State("flutter", clip).Build();
    }
}
