/*
 * Drives the demo scene as a player would, through mouse input and stepped frames, then looks
 * objects up by name and checks their state and the log. The constructor loads the scene for each
 * test, and the helpers below convert between world positions and screen pixels. The resize test
 * also checks that the layout recovers after extreme window sizes. The names used in the lookups
 * must match those the scene gives its objects.
 */
using System.Numerics;
using Glimmock.Engine;
using Glimmock.Game.Demo;
using Glimmock.Game.Ui;

namespace Glimmock.Game.Tests.Demo;

public class DemoSceneTests : GameTest
{
    /// <summary>
    /// Runs after the GameTest constructor has reset the engine, and once per test or data row, so
    /// clicks and tints do not carry over. The scene must be registered before it can be loaded by
    /// name.
    /// </summary>
    public DemoSceneTests()
    {
        DemoScene.Register();
        SceneManager.LoadSceneNow(DemoScene.Name);
        StepFrames(2);
    }

    /// <summary>
    /// The first point is the centre of a 1280 by 720 window, where the lamp stands; the second is
    /// well away from it.
    /// </summary>
    [Theory]
    // where the click lands (screen pixels, bottom-left origin), whether it hits the lamp
    [InlineData(640, 360, true)]
    [InlineData(100, 600, false)]
    public void A_click_on_the_lamp_switches_it(int x, int y, bool hits)
    {
        Click(new Vector2(x, y));

        var lamp = GameObject.Find("lamp")!.GetComponent<DemoLamp>()!;
        Assert.Equal(hits ? 1 : 0, lamp.Clicks);
        Assert.Equal(hits, Log.Memory.Contains(DemoLamp.ClickedLine));
        Assert.Equal(hits ? DemoArt.LampLit : DemoArt.Lamp, lamp.GetComponent<SpriteRenderer>()!.SpriteName);
    }

    /// <summary>
    /// Pressing and releasing are separate steps because the shrink to 0.9 exists only while the
    /// button is held, and the action comes with the release.
    /// </summary>
    [Fact]
    public void The_sky_button_shrinks_while_held_and_tints_the_sky_on_release()
    {
        var button = GameObject.Find("sky button")!;
        // Taken before the press, so both halves of the click use the same point.
        var at = ScreenOf(button);

        Click(at, release: false);
        Assert.Equal(0.9f, button.Transform.LocalScale.X, 4);
        Release(at);

        Assert.Equal(1f, button.Transform.LocalScale.X, 4);
        Assert.True(Log.Memory.Contains("Demo: the sky is violet now"));
        Assert.NotEqual(Color.White, GameObject.Find("sky")!.GetComponent<SpriteRenderer>()!.Color);
    }

    /// <summary>
    /// The pointer goes from x 300 to 100 at one height, a plain move to the left. The lamp must
    /// not take the gesture for a click.
    /// </summary>
    [Fact]
    public void A_swipe_on_empty_space_shows_its_direction()
    {
        var start = new Vector2(300, 500);
        Click(start, release: false);
        Driver.MoveMouse(start + new Vector2(-200, 0));
        Release(start + new Vector2(-200, 0));

        var demo = GameObject.Find("demo")!.GetComponent<DemoController>()!;
        Assert.Equal("left", demo.LastSwipe);
        Assert.Equal("You swiped left", GameObject.Find("swipe text")!.GetComponent<TextMeshSet>()!.text);
        Assert.Equal(0, GameObject.Find("lamp")!.GetComponent<DemoLamp>()!.Clicks);
    }

    /// <summary>
    /// Each size is followed by a return to 1280 by 720, which shows that no extreme size leaves
    /// the layout or the hit test damaged.
    /// </summary>
    [Theory]
    // window sizes a person can drag the window to, a minimised one, and back
    [InlineData(300, 720)]
    [InlineData(3000, 500)]
    [InlineData(40, 30)]
    [InlineData(0, 0)]
    public void Any_window_size_keeps_the_interface_on_screen_and_the_lamp_clickable(int width, int height)
    {
        Resize(width, height);
        AssertNoNaN();
        // A window of zero width has no area to be inside, so only the finite-number check applies
        // to it.
        if (width > 0)
            AssertPiecesOnScreen(width, height);

        Resize(1280, 720);
        AssertPiecesOnScreen(1280, 720);
        Click(new Vector2(640, 360));
        Assert.True(GameObject.Find("lamp")!.GetComponent<DemoLamp>()!.Lit);
    }

    /// <summary>
    /// Font size times world scale gives the height in world units; 720 pixels over the reference
    /// height turns it into pixels. The limit is 18 pixels for each label.
    /// </summary>
    [Fact]
    public void Texts_are_readable_at_1280_by_720()
    {
        var pixelsPerUnit = 720f / DemoScene.ReferenceHeight;
        foreach (var label in GameObject.FindObjectsOfType<TextLabel>())
        {
            var lineHeight = label.FontSize * label.Transform.LossyScale.Y * pixelsPerUnit;
            Assert.True(lineHeight >= 18f, $"'{label.Text}' is {lineHeight} px high");
        }
    }

    private void Resize(int width, int height)
    {
        Runtime.ScreenWidth = width;
        Runtime.ScreenHeight = height;
        Runtime.Input.BeginFrame();
        StepFrames(2);
    }

    /// <summary>
    /// Catches infinities as well as NaN, such as a division by a zero window size would give; the
    /// transform's name is the failure message.
    /// </summary>
    private void AssertNoNaN()
    {
        foreach (var t in GameObject.FindObjectsOfType<Transform>())
        {
            var p = t.Position;
            var s = t.LossyScale;
            Assert.True(float.IsFinite(p.X) && float.IsFinite(p.Y) && float.IsFinite(s.X) && float.IsFinite(s.Y), t.Name);
        }
    }

    /// <summary>The pinned pieces' centres lie inside what the interface camera shows.</summary>
    private static void AssertPiecesOnScreen(int width, int height)
    {
        // Uses the interface camera, since the pieces are placed relative to its view.
        var cam = FlexibleCamera.UICamera!.GetComponent<Camera>()!;
        foreach (var name in new[] { "title", "swipe line", "hint", "sky button", "lamp" })
        {
            var p = cam.WorldToScreenPoint(GameObject.Find(name)!.Transform.Position);
            Assert.InRange(p.X, 0, width);
            Assert.InRange(p.Y, 0, height);
        }
    }

    private static Vector2 ScreenOf(GameObject go)
    {
        var cam = FlexibleCamera.UICamera!.GetComponent<Camera>()!;
        var p = cam.WorldToScreenPoint(go.Transform.Position);
        return new Vector2(p.X, p.Y);
    }

    /// <summary>
    /// With release set to false the button stays down, and the test must call Release itself.
    /// </summary>
    private void Click(Vector2 at, bool release = true) => Driver.Click(at, 0, release);

    /// <summary>
    /// The pointer is moved first so that the release lands on the given point.
    /// </summary>
    private void Release(Vector2 at)
    {
        Driver.Script.MoveMouse(at);
        Driver.ReleaseMouse();
    }
}
