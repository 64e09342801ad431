using Glimmock.Engine;

namespace Glimmock.Game.Ui.Windows;

public partial class UIWindow
{
    /// <summary>How much alpha a fading window gains or loses per frame.</summary>
    public const float FadeStep = 0.2f;

    /// <summary>
    /// Everything turns white a step more opaque; "back" sprites turn black at that alpha while it is below
    /// <see cref="alpha"/> and keep their last shade above it. The fade ends with the first sprite opaque.
    /// </summary>
    private void FadeInStep()
    {
        fadeColor = fadeColor.WithAlpha(fadeColor.A + FadeStep);
        var a = fadeColor.A;
        var black = Color.Black.WithAlpha(a);
        for (var i = 0; i < winSpriters.Count; i++)
        {
            var s = winSpriters[i];
            if (IsBack(s))
            {
                if (a < alpha)
                    s.Color = black;
            }
            else
                s.Color = fadeColor;
        }
        for (var i = 0; i < winTexts.Count; i++)
            winTexts[i].Color = fadeColor;
        // The fade's own alpha ends it too, so a window whose first sprite never gets opaque does not fade forever.
        if (FirstAlpha() >= 1f || a >= 1f)
            motion = Motion.None;
    }

    /// <summary>
    /// Everything loses a step of alpha in the first sprite's colour; "back" sprites go black at that alpha once it
    /// is at most <see cref="alpha"/>, or stay as they are with <see cref="fadedownback"/>. With the first sprite
    /// clear the window hides.
    /// </summary>
    private void FadeOutStep()
    {
        fadeColor = fadeColor.WithAlpha(fadeColor.A - FadeStep);
        var a = fadeColor.A;
        var black = Color.Black.WithAlpha(a);
        for (var i = 0; i < winSpriters.Count; i++)
        {
            var s = winSpriters[i];
            if (IsBack(s))
            {
                if (!fadedownback && a <= alpha)
                    s.Color = black;
            }
            else
                s.Color = fadeColor;
        }
        for (var i = 0; i < winTexts.Count; i++)
            winTexts[i].Color = fadeColor;
        if (FirstAlpha() <= 0f || a <= 0f)
        {
            fadedownback = false;
            motion = Motion.None;
            GameObject.SetActive(false);
        }
    }

    private static bool IsBack(SpriteRenderer s) => s.GameObject.NameIs(BackSpriteName);

    private float FirstAlpha() => winSpriters.Count > 0 ? winSpriters[0].Color.A : fadeColor.A;
}
