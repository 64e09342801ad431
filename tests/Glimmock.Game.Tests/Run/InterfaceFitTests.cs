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

    /// <summary>
    /// Tall and square windows: the world is seen through a 4:3 band across the window (bars above and below), so
    /// the hero and the field ahead of it are on screen; the HUD's boxes lie inside that band without touching
    /// each other, and the result fits in it too. A wide window keeps the whole window.
    /// </summary>
    [Theory]
    [InlineData(600, 1000)]
    [InlineData(720, 1280)]
    [InlineData(1000, 1000)]
    [InlineData(1280, 720)]
    public void A_window_narrower_than_4_3_keeps_a_4_3_view_with_the_hero_the_field_and_the_hud_in_it(int width, int height)
    {
        Runtime.ScreenWidth = width;
        Runtime.ScreenHeight = height;
        VeteranProfile();
        StartRun();

        var world = Camera.Main!;
        var view = world.PixelRect;
        var narrow = width * 3 < height * 4;
        Assert.Equal(narrow ? 4f / 3 : (float)width / height, view.Width / view.Height, 2);
        Assert.Equal(width, view.Width, 0.5f);
        Assert.Equal((height - view.Height) / 2, view.Y, 0.5f);

        var hero = HeroObject.Transform.Position;
        AssertSees(world, view, hero, "the hero");
        AssertSees(world, view, hero + new System.Numerics.Vector3(700, 0, 0), "the field 700 ahead of the hero");

        var ui = FlexibleCamera.UICamera!.GetComponent<Camera>()!;
        Assert.Equal(view, ui.PixelRect);
        var boxes = new List<(string Name, Rect Box)>();
        foreach (var name in pinned)
        {
            var box = ScreenBox(ui, GameObject.Find(name)!.GetComponent<SpriteRenderer>()!);
            AssertInside(view, box, name);
            foreach (var other in boxes)
                Assert.False(box.Overlaps(other.Box), $"{name} {box} overlaps {other.Name} {other.Box}");
            boxes.Add((name, box));
        }

        ObstacleOnHero();
        WaitFor(Windows.loseWindow);
        AssertInside(view, ScreenBox(ui, Windows.loseWindow!.Transform.Find("panel")!.GetComponent<SpriteRenderer>()!), "the result");
    }

    private static void AssertSees(Camera camera, Rect view, System.Numerics.Vector3 world, string what)
    {
        var p = camera.WorldToScreenPoint(world);
        Assert.True(view.Contains(new System.Numerics.Vector2(p.X, p.Y)), $"{what} is at {p}, outside the view {view}");
    }

    private static void AssertInside(Rect view, Rect box, string what)
        => Assert.True(box.XMin >= view.XMin - 0.5f && box.XMax <= view.XMax + 0.5f && box.YMin >= view.YMin - 0.5f && box.YMax <= view.YMax + 0.5f,
            $"{what} {box} is not inside the view {view}");

    /// <summary>Where a sprite's quad lands on the screen.</summary>
    private static Rect ScreenBox(Camera camera, SpriteRenderer sprite)
    {
        Span<System.Numerics.Vector2> corners = stackalloc System.Numerics.Vector2[4];
        Assert.True(sprite.GetWorldCorners(corners));
        float x0 = float.MaxValue, y0 = float.MaxValue, x1 = float.MinValue, y1 = float.MinValue;
        foreach (var c in corners)
        {
            var p = camera.WorldToScreenPoint(new System.Numerics.Vector3(c, 0));
            (x0, y0, x1, y1) = (MathF.Min(x0, p.X), MathF.Min(y0, p.Y), MathF.Max(x1, p.X), MathF.Max(y1, p.Y));
        }
        return Rect.MinMax(x0, y0, x1, y1);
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

    /// <summary>The word's row and the teleport label share the bottom of the run's interface: at any window shape
    /// they lie one above the other, the row on top, without touching.</summary>
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(600, 1000)]
    [InlineData(3000, 500)]
    public void The_words_row_lies_above_the_teleport_label_at_any_window_shape(int width, int height)
    {
        Runtime.ScreenWidth = width;
        Runtime.ScreenHeight = height;
        VeteranProfile();
        StartRun();

        var row = Extent(GameObject.Find(Glimmock.Game.World.Word.ObjectName)!);
        var label = Extent(GameObject.Find("teleport label")!);

        Assert.True(row.YMin > label.YMax, $"the row's bottom {row.YMin} is not above the label's top {label.YMax}");
    }

    private static Rect Extent(GameObject root)
    {
        var box = Glimmock.Game.Tests.Ui.Manager.Boxes.None;
        foreach (var sprite in root.GetComponentsInChildren<SpriteRenderer>())
        {
            if (sprite.GameObject.ActiveInHierarchy && sprite.SpriteName is not null)
                box = Glimmock.Game.Tests.Ui.Manager.Boxes.Union(box, Glimmock.Game.Tests.Ui.Manager.Boxes.Of(sprite));
        }
        Assert.NotEqual(Glimmock.Game.Tests.Ui.Manager.Boxes.None, box);
        return box;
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
