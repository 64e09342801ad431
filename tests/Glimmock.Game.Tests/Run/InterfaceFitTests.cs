using Glimmock.Engine;
using Glimmock.Game.Ui;
using RunGame = Glimmock.Game.Run.Game;

namespace Glimmock.Game.Tests.Runs;

/// <summary>The run's interface in windows of any shape: pinned pieces stay in view, texts stay readable.</summary>
public class InterfaceFitTests : RunTest
{
    private static readonly string[] pinned = ["speed panel", "distance panel", "coin panel", "battery"];

    [Theory]
    // window sizes a person can drag the window to, a minimised one, and back
    [InlineData(300, 720)]
    [InlineData(3000, 500)]
    [InlineData(40, 30)]
    [InlineData(0, 0)]
    public void Any_window_size_keeps_the_hud_on_screen_and_the_run_playable(int width, int height)
    {
        StartRun();

        Resize(width, height);
        AssertNoNaN();
        if (width > 0)
            AssertPinnedOnScreen(width, height);

        Resize(1280, 720);
        AssertPinnedOnScreen(1280, 720);
        Tap();
        StepSeconds(1);
        AssertHeroSide(RunGame.CharacterPosition.DOWN);
    }

    [Fact]
    public void Every_interface_text_is_readable_at_1280_by_720()
    {
        Load();

        var pixelsPerUnit = 720f / (2 * Glimmock.Game.Run.Scene.GameScene.HalfHeight);
        var labels = GameObject.Find("interface")!.GetComponentsInChildren<TextLabel>(includeInactive: true);
        Assert.NotEmpty(labels);
        foreach (var label in labels)
        {
            var lineHeight = label.FontSize * label.Transform.LossyScale.Y * pixelsPerUnit;
            Assert.True(lineHeight >= 18f, $"'{label.GameObject.Name}' is {lineHeight} px high");
        }
    }

    private void Resize(int width, int height)
    {
        Runtime.ScreenWidth = width;
        Runtime.ScreenHeight = height;
        Runtime.Input.BeginFrame();
        StepFrames(2);
    }

    private static void AssertNoNaN()
    {
        foreach (var t in GameObject.FindObjectsOfType<Transform>(includeInactive: true))
        {
            var p = t.Position;
            var s = t.LossyScale;
            Assert.True(float.IsFinite(p.X) && float.IsFinite(p.Y) && float.IsFinite(s.X) && float.IsFinite(s.Y), t.Name);
        }
    }

    /// <summary>The pinned pieces' centres lie inside what the interface camera shows.</summary>
    private static void AssertPinnedOnScreen(int width, int height)
    {
        var cam = FlexibleCamera.UICamera!.GetComponent<Camera>()!;
        foreach (var name in pinned)
        {
            var p = cam.WorldToScreenPoint(GameObject.Find(name)!.Transform.Position);
            Assert.InRange(p.X, 0, width);
            Assert.InRange(p.Y, 0, height);
        }
    }
}
