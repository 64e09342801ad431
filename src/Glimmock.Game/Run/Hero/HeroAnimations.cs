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

    public const string PoseName = "pose";
    public const string BodyName = "body";
    public const string BackFootName = "back foot";
    public const string FrontFootName = "front foot";

    public const string BodyPath = PoseName + "/" + BodyName;
    public const string BackFootPath = PoseName + "/" + BackFootName;
    public const string FrontFootPath = PoseName + "/" + FrontFootName;

    /// <summary>A foot's centre at rest: its sole on the collider's bottom, where the floor is.</summary>
    public const float FootY = -HeroFrame.ColliderHeight / 2 + 7.25f;

    /// <summary>How high a foot swings forward, and how far it reaches ahead and behind.</summary>
    public const float LiftY = FootY + 11;
    public const float Stride = 17;

    /// <summary>How far a foot's toe tips up as it swings forward, and down as it pushes off, in degrees.</summary>
    private const float Tip = 18;

    /// <summary>A foot pushing off tips on its toe: lifted by what the tip would sink its sole.</summary>
    private const float PushOffY = FootY + 1;

    /// <summary>How far an arm swings forward and back of straight down, in degrees.</summary>
    public const float ArmSwing = 50;

    /// <summary>The shoulders the hands hang from, on the hero's root.</summary>
    public static readonly System.Numerics.Vector2 BackShoulder = new(-25, 0);
    public static readonly System.Numerics.Vector2 FrontShoulder = new(22, -6);

    private static AnimatorController? body;
    private static AnimatorController? backHand;
    private static AnimatorController? frontHand;
    private static AnimatorController? streamer;

    public static AnimatorController Body => body ??= BuildBody();

    // Each arm swings with the opposite leg: the far arm with the near foot, the near arm with the far foot.
    public static AnimatorController BackHand => backHand ??= Swing("hero back hand", -ArmSwing);

    public static AnimatorController FrontHand => frontHand ??= Swing("hero front hand", ArmSwing);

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
            // Each foot pushes back along the ground for half the cycle, toe tipping down as it pushes off,
            // then swings forward lifted, toe up. The back foot leads by half a cycle.
            .Position(BackFootPath, 0, Stride, FootY).Position(BackFootPath, 2 * q, -Stride, PushOffY)
            .Position(BackFootPath, 3 * q, 0, LiftY).Position(BackFootPath, Cycle, Stride, FootY)
            .Rotation(BackFootPath, 0, 0).Rotation(BackFootPath, 2 * q, -Tip).Rotation(BackFootPath, 3 * q, Tip).Rotation(BackFootPath, Cycle, 0)
            .Position(FrontFootPath, 0, -Stride, PushOffY).Position(FrontFootPath, q, 0, LiftY)
            .Position(FrontFootPath, 2 * q, Stride, FootY).Position(FrontFootPath, Cycle, -Stride, PushOffY)
            .Rotation(FrontFootPath, 0, -Tip).Rotation(FrontFootPath, q, Tip).Rotation(FrontFootPath, 2 * q, 0).Rotation(FrontFootPath, Cycle, -Tip)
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
