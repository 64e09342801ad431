using System.Numerics;
using Glimmock.Engine;

namespace Glimmock.Game.Ui.Windows;

/// <summary>
/// The back fade: one darkening sprite for the whole scene, pulled just behind whichever window opens and
/// darkened a step every 0.01 s toward 0.7 in a run or over the shop and 0.5 in the main menu; a closing
/// window lightens it the same way unless a next window is pending. Whichever window raised or lowered it last
/// owns it: the steps of an earlier window stop, so an opening and a closing never pull it both ways at once.
/// </summary>
public partial class UIWindow
{
    public const float BackFadeStep = 0.1f;
    public const float BackFadeDelay = 0.01f;

    /// <summary>The back fade's darkness in a run or over the shop.</summary>
    public const float RunBackFadeAlpha = 0.7f;

    /// <summary>The back fade's darkness in the main menu.</summary>
    public const float MenuBackFadeAlpha = 0.5f;

    /// <summary>Shared by every window: the sprite of the object named <see cref="BackFadeName"/>.</summary>
    public static SpriteRenderer? backFade;

    private static int backFadeTurn;
    private int ownTurn = -1;

    /// <summary>The back fade's last colour.</summary>
    private Color tempColor;

    /// <summary>Taken the first time a window is created in a scene; the back fade starts hidden.</summary>
    private static void FindBackFade()
    {
        if (backFade.Exists())
            return;
        backFade = null;
        var go = GameObject.FindIncludingInactive(BackFadeName);
        if (go is null)
            return;
        backFade = go.GetComponent<SpriteRenderer>();
        go.SetActive(false);
    }

    /// <summary>Stops every window's steps on the back fade: its owner now is whoever called this.</summary>
    public static void HoldBackFade() => backFadeTurn++;

    private void RaiseBackFade()
    {
        if (fadeOnly || !backFade.Exists())
            return;
        backFade.GameObject.SetActive(true);
        TakeBackFade();
        Invoke(nameof(FadeUpBack), 0f);
        var p = Own.Position;
        backFade.Transform.Position = new Vector3(p.X, p.Y, p.Z + 0.1f);
    }

    private void LowerBackFade()
    {
        if (!backFade.Exists())
            return;
        TakeBackFade();
        Invoke(nameof(FadeDownBack), 0f);
    }

    private static void MoveBackFadeTo(float z)
    {
        if (!backFade.Exists())
            return;
        var p = backFade.Transform.Position;
        backFade.Transform.Position = new Vector3(p.X, p.Y, z);
    }

    private void TakeBackFade()
    {
        ownTurn = ++backFadeTurn;
        CancelInvoke(nameof(FadeUpBack));
        CancelInvoke(nameof(FadeDownBack));
    }

    private void FadeUpBack()
    {
        if (ownTurn != backFadeTurn || !backFade.Exists())
            return;
        var target = BackFadeTarget();
        tempColor = backFade.Color;
        if (tempColor.A >= target)
            return;
        backFade.Color = tempColor.WithAlpha(MathF.Min(tempColor.A + BackFadeStep, target));
        Invoke(nameof(FadeUpBack), BackFadeDelay);
    }

    /// <summary>A pending window keeps the back dark: it is about to open over it.</summary>
    private void FadeDownBack()
    {
        if (ownTurn != backFadeTurn || !backFade.Exists())
            return;
        var manager = UIManager.instance;
        if (manager is not null && manager.window.Exists())
            return;
        tempColor = backFade.Color;
        if (tempColor.A <= 0f)
            return;
        backFade.Color = tempColor.WithAlpha(tempColor.A - BackFadeStep);
        Invoke(nameof(FadeDownBack), BackFadeDelay);
    }

    private static float BackFadeTarget()
    {
        var game = Run.Game.instance;
        var inRun = game is not null && !game.inMenu;
        var shop = UIManager.instance?.shopWindow;
        return inRun || (shop is not null && shop.ActiveSelf) ? RunBackFadeAlpha : MenuBackFadeAlpha;
    }
}
