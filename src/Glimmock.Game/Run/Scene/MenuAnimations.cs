using Glimmock.Engine;

namespace Glimmock.Game.Run.Scene;

/// <summary>
/// The menu's two animations. The cameras: at rest in the menu; on a device's first launch they hold on the
/// forest, the game camera at the run's height and the interface camera a whole view above the menu, then pan
/// down together, the world sinking to the menu's earth as the menu rises into view at twice its pace. The
/// menu's light: the lantern flickers, its glow and flame go out, and the start sequence hides it.
/// </summary>
public static class MenuAnimations
{
    public const string MenuState = "menu";
    public const string IdleState = "first_launch_idle";
    public const string PanState = "first_launch";

    /// <summary>The cameras' paths under their rig.</summary>
    public const string GameCameraPath = "Game Camera";
    public const string InterfaceCameraPath = "Interface Camera";

    /// <summary>How far above their places the first launch holds the cameras: the game camera half a view, on the
    /// corridor, and the interface camera a whole view, so nothing of the menu shows yet.</summary>
    public const float GamePanHeight = GameScene.HalfHeight;
    public const float InterfacePanHeight = GameScene.HalfHeight * 2;

    public const float PanTime = 3f;

    /// <summary>The light's paths under its object.</summary>
    public const string GlowPath = "glow";
    public const string FlamePath = "flame";

    public const float LightFadeTime = 0.8f;

    public static AnimatorController Cameras()
    {
        var idle = Heights(new AnimationClipBuilder(IdleState), 0, 1, KeyInterpolation.Linear).Build();
        var pan = Heights(Heights(new AnimationClipBuilder(PanState), 0, 1, KeyInterpolation.EaseInOut), PanTime, 0, KeyInterpolation.Linear).Build();
        // The pan holds its last pose, the cameras' places, for as long as the menu is up.
        return new AnimatorControllerBuilder("cameras")
            .State(MenuState).Default()
            .State(IdleState, idle)
            .State(PanState, pan)
            .FromAnyState(IdleState).When(Game.FirstLaunchIdleTrigger)
            .Transition(IdleState, PanState).When(Game.FirstLaunchTrigger)
            .Build();
    }

    /// <summary>Both cameras' heights at <paramref name="time"/>, <paramref name="share"/> of the way up from their places.</summary>
    private static AnimationClipBuilder Heights(AnimationClipBuilder clip, float time, float share, KeyInterpolation ease)
        => clip.Key(GameCameraPath, AnimatedProperty.PositionY, time, GameScene.MenuCameraY + share * GamePanHeight, ease)
            .Key(InterfaceCameraPath, AnimatedProperty.PositionY, time, GameScene.UiOrigin.Y + share * InterfacePanHeight, ease);

    public static AnimatorController Light()
    {
        var fade = new AnimationClipBuilder("fade")
            .Alpha(FlamePath, 0, 1).Alpha(FlamePath, 0.12f, 0.45f).Alpha(FlamePath, 0.22f, 1).Alpha(FlamePath, 0.34f, 0.3f)
            .Alpha(FlamePath, LightFadeTime, 0)
            .Alpha(GlowPath, 0, 1).Alpha(GlowPath, 0.12f, 0.6f).Alpha(GlowPath, 0.22f, 1, KeyInterpolation.EaseInOut)
            .Alpha(GlowPath, LightFadeTime, 0)
            .Build();
        return new AnimatorControllerBuilder("menu light").State("fade", fade).Build();
    }
}
