using Glimmock.Engine;
using Glimmock.Game.Ui.Windows;

namespace Glimmock.Game.Tests.Ui.Windows;

public class FadingWindowTests : WindowTest
{
    [Theory]
    // the window's alpha, the shade its "back" sprite keeps: the last step that was still below the alpha
    [InlineData(1f, 0.8f)]
    [InlineData(0.8f, 0.6f)]
    [InlineData(0.5f, 0.4f)]
    public void A_fading_window_is_opaque_after_five_frames_and_its_back_keeps_the_last_step_below_its_alpha(float alpha, float back)
    {
        var fade = MakeBackFade();
        var w = FadingWindow("F", alpha);
        var panel = Sprite(w, "panel");

        // frame:  open  +1   +2   +3   +4
        // panel:  0.2   0.4  0.6  0.8  1
        w.GameObject.SetActive(true);
        var seen = new List<float> { panel.Alpha };
        for (var i = 0; i < 6; i++)
        {
            StepFrames(1);
            seen.Add(panel.Alpha);
        }

        Assert.Equal([0.2f, 0.4f, 0.6f, 0.8f, 1f, 1f, 1f], seen.Select(a => MathF.Round(a, 4)));
        Assert.False(w.IsAnimating);
        Assert.Equal(Color.Black.WithAlpha(back), Rounded(Sprite(w, UIWindow.BackSpriteName).Color));
        // Texts and sprites fade in white, whatever colour they were built with.
        Assert.Equal(Color.White, w.winTexts[0].Color);
        // A fading window has its own back and leaves the shared one alone.
        Assert.False(fade.GameObject.ActiveSelf);
        Assert.Equal(0f, fade.Alpha);
    }

    [Theory]
    // given to the close, the "back" sprite's alpha frame by frame as the window fades out
    [InlineData(false, "0.8 0.6 0.4 0.2 0")]
    [InlineData(true, "0.8 0.8 0.8 0.8 0.8")]
    public void A_fading_window_fades_out_in_five_frames_and_leaves_its_back_alone_when_told(bool fadedownback, string backAlphas)
    {
        var w = FadingWindow("F");
        w.GameObject.SetActive(true);
        StepFrames(10);
        var panel = Sprite(w, "panel");
        var back = Sprite(w, UIWindow.BackSpriteName);

        w.Deactive(fadedownback, UIWindow.KeepBackFadeDepth);
        var panels = new List<float>();
        var backs = new List<float>();
        for (var i = 0; i < 5; i++)
        {
            Assert.True(w.GameObject.ActiveSelf);
            panels.Add(MathF.Round(panel.Alpha, 4));
            backs.Add(MathF.Round(back.Alpha, 4));
            StepFrames(1);
        }

        Assert.Equal([0.8f, 0.6f, 0.4f, 0.2f, 0f], panels);
        Assert.Equal(backAlphas, string.Join(' ', backs));
        Assert.False(w.GameObject.ActiveSelf);
        Assert.False(w.fadedownback);
    }

    [Fact]
    public void A_fading_window_opened_again_fades_in_again()
    {
        var w = FadingWindow("F");
        w.GameObject.SetActive(true);
        StepFrames(10);
        Close(w);
        StepFrames(10);

        w.GameObject.SetActive(true);

        Assert.Equal(0.2f, Sprite(w, "panel").Alpha, 4);
        StepFrames(4);
        Assert.Equal(1f, Sprite(w, "panel").Alpha, 4);
    }

    private static Color Rounded(Color c) => new(MathF.Round(c.R, 4), MathF.Round(c.G, 4), MathF.Round(c.B, 4), MathF.Round(c.A, 4));
}
