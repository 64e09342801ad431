using System.Numerics;
using Glimmock.Engine;
using Glimmock.Game.Run.Scene;
using Glimmock.Game.Tests.Runs;
using Glimmock.Game.Tests.World.Art;
using Glimmock.Game.Ui;
using RunGame = Glimmock.Game.Run.Game;

namespace Glimmock.Game.Tests.Ui.Manager;

/// <summary>
/// The menu as one picture: the interface's title, hero and buttons over what the game camera shows of the earth
/// under the floor. (Text is measured with the headless font metrics, a close stand-in for the window's font.)
/// </summary>
public class MenuPictureTests : ManagerTest
{
    private Camera Interface => FlexibleCamera.UICamera!.GetComponent<Camera>()!;

    /// <summary>A device past its first launch: the cameras rest in the menu.</summary>
    private void LoadMenu(int width, int height, GameSceneOptions? options = null)
    {
        Runtime.ScreenWidth = width;
        Runtime.ScreenHeight = height;
        Stored(RunGame.PREFS_FIRST_LAUNCH, 1);
        Load(options);
        StepFrames(2);
    }

    /// <summary>
    /// In the narrowest window, a wide one and a very wide one: every word and button of the menu and the idle
    /// hero lie inside the view and clear of each other, and the title stands in the earth under the floor's
    /// surface, above the play button.
    /// </summary>
    [Theory]
    [InlineData(960, 720)]
    [InlineData(1280, 720)]
    [InlineData(2000, 400)]
    [InlineData(600, 1000)]
    public void The_menus_title_hero_and_buttons_lie_apart_inside_the_view_the_title_in_the_earth(int width, int height)
    {
        LoadMenu(width, height);
        var menu = Menu.Transform;
        var pieces = new List<(string Name, Rect Box)>
        {
            ("title", TextBox(menu.Find("title")!)),
            ("play", ButtonBox(Menu.playButton!)),
            ("hint", TextBox(menu.Find("hint")!)),
            ("missions", Boxes.Union(ButtonBox(Menu.missionButton!), TextBox(Menu.missionButton!.Transform.Find("caption")!))),
            ("ranking", Boxes.Union(ButtonBox(Menu.rankingButton!), TextBox(Menu.rankingButton!.Transform.Find("caption")!))),
            ("shop", Boxes.Union(ButtonBox(Menu.shopButton!), TextBox(Menu.shopButton!.Transform.Find("caption")!))),
            ("heroes", ButtonBox(Menu.skinInfo!)),
            ("free coins", ButtonBox(Menu.adsButton!)),
            ("settings", ButtonBox(Menu.settingsButton!)),
            ("copyright", TextBox(Menu.copyright!.Transform)),
            ("balance", Boxes.Union(Boxes.Of(menu.Find("balance/coin")!.GetComponent<SpriteRenderer>()!), TextBox(menu.Find("balance/money")!))),
            ("idle hero", IdleHeroBox()),
        };
        var view = View(Interface);

        var problems = new List<string>();
        foreach (var (name, box) in pieces)
        {
            if (!Boxes.Inside(box, view))
                problems.Add($"{name} {box} leaves the view {view}");
        }
        for (var i = 0; i < pieces.Count; i++)
        {
            for (var j = i + 1; j < pieces.Count; j++)
            {
                if (pieces[i].Box.Overlaps(pieces[j].Box))
                    problems.Add($"{pieces[i].Name} {pieces[i].Box} meets {pieces[j].Name} {pieces[j].Box}");
            }
        }
        var title = pieces[0].Box;
        var surface = OnInterface(new Vector3(0, GameScene.FloorTop, 0)).Y;
        if (title.YMax > surface)
            problems.Add($"the title reaches {title.YMax}, over the floor's surface at {surface}");
        if (title.YMin < pieces[1].Box.YMax)
            problems.Add("the title is not above the play button");

        Assert.True(problems.Count == 0, string.Join('\n', problems));
    }

    /// <summary>
    /// The settings panel the gear opens holds its switches, volume sliders (at full, the widest percent), full-screen
    /// switch and reset apart from each other and inside its frame, stands inside the view and leaves the gear
    /// clear, so the gear can close it again.
    /// </summary>
    [Theory]
    [InlineData(960, 720)]
    [InlineData(2000, 400)]
    [InlineData(600, 1000)]
    public void The_settings_panel_holds_its_switches_and_sliders_apart_inside_its_frame_and_clear_of_the_gear(int width, int height)
    {
        LoadMenu(width, height);
        Press(Menu.settingsButton!);
        var panel = Menu.advancedSettings!.Transform;
        Rect Row(string name) => Boxes.Union(TextBox(panel.Find(name + " label")!), Boxes.Union(Collider(panel.Find(name)!), TextBox(panel.Find(name + "/percent")!)));
        var pieces = new List<(string Name, Rect Box)>
        {
            ("title", TextBox(panel.Find("title")!)),
            ("music", Boxes.Union(ButtonBox(panel.Find("music")!.GameObject), TextBox(panel.Find("music/caption")!))),
            ("sounds", Boxes.Union(ButtonBox(panel.Find("sounds")!.GameObject), TextBox(panel.Find("sounds/caption")!))),
            ("music volume", Row("music volume")),
            ("effects volume", Row("effects volume")),
            ("full screen", Boxes.Union(TextBox(panel.Find("full screen label")!), Collider(panel.Find("full screen")!))),
            ("reset", ButtonBox(panel.Find("reset")!.GameObject)),
        };
        var frame = Boxes.Of(panel.GetComponent<SpriteRenderer>()!);

        var problems = new List<string>();
        if (!Boxes.Inside(frame, View(Interface)))
            problems.Add($"the panel {frame} leaves the view {View(Interface)}");
        if (frame.Overlaps(ButtonBox(Menu.settingsButton!)))
            problems.Add($"the panel {frame} covers the gear {ButtonBox(Menu.settingsButton!)}");
        foreach (var (name, box) in pieces)
        {
            if (!Boxes.Inside(box, frame, 12))
                problems.Add($"{name} {box} leaves the panel {frame}");
        }
        for (var i = 0; i < pieces.Count; i++)
        {
            for (var j = i + 1; j < pieces.Count; j++)
            {
                if (pieces[i].Box.Overlaps(pieces[j].Box))
                    problems.Add($"{pieces[i].Name} {pieces[i].Box} meets {pieces[j].Name} {pieces[j].Box}");
            }
        }
        // Each volume's name and slider stand apart on their row, the percent after the track.
        foreach (var name in new[] { "music volume", "effects volume" })
        {
            var label = TextBox(panel.Find(name + " label")!);
            var slider = Collider(panel.Find(name)!);
            var percent = TextBox(panel.Find(name + "/percent")!);
            if (label.XMax > slider.XMin || slider.XMax > percent.XMin)
                problems.Add($"{name}: {label} | {slider} | {percent} are not in a row");
        }
        Assert.True(problems.Count == 0, string.Join('\n', problems));
    }

    /// <summary>
    /// The idle hero stands on its ledge, and the lantern hangs inside the view even of the narrowest window; a
    /// start lifts the camera and drops the menu by half a view, and the running hero comes to stand where the
    /// idle one stood, as high on the screen and on the same column.
    /// </summary>
    [Fact]
    public void The_idle_hero_stands_on_its_ledge_where_the_running_hero_comes_to_stand()
    {
        NewProfile();
        LoadMenu(960, 720);
        var idle = IdleHeroBox();
        var ledge = Menu.Transform.Find("ground")!;
        Assert.InRange(idle.YMin, ledge.Position.Y - 6, ledge.Position.Y + 2);
        Assert.InRange(ledge.Position.X, idle.XMin, idle.XMax);
        var lantern = GameObject.Find("menu light")!.Transform.Find("lantern")!.GetComponent<SpriteRenderer>()!;
        Assert.True(PaintedArea.WorldBox(lantern, out var lMin, out var lMax));
        var game = Camera.Main!;
        Assert.True(Boxes.Inside(Rect.MinMax(lMin.X, lMin.Y, lMax.X, lMax.Y), View(game)), "the lantern hangs outside the view");

        PressPlay();
        StepUntil(() => HeroObject.GetComponent<Rigidbody2D>()!.Velocity.Y == 0 && HeroObject.Transform.LocalPosition.Y < 0, 2, "the hero to land");
        var (min, max) = HeroPieces.PaintedBox(HeroObject);
        var feet = OnInterface(new Vector3((min.X + max.X) / 2, min.Y, 0));

        // The menu draws the hero at the corridor's standing zoom; by the time the hero lands, the run's first
        // speed has zoomed it out a little.
        Assert.Equal(idle.YMin, feet.Y, 12f);
        Assert.Equal((idle.XMin + idle.XMax) / 2, feet.X, 12f);
    }

    /// <summary>Where a point of the world shows, in the interface's units.</summary>
    private Vector2 OnInterface(Vector3 world)
    {
        var screen = Camera.Main!.WorldToScreenPoint(world);
        var p = Interface.ScreenToWorldPoint(screen);
        return new Vector2(p.X, p.Y);
    }

    private Rect IdleHeroBox()
    {
        var hero = Menu.Transform.Find("idle hero")!;
        var box = Boxes.None;
        foreach (var piece in hero.GameObject.GetComponentsInChildren<SpriteRenderer>())
        {
            Assert.True(PaintedArea.WorldBox(piece, out var a, out var b));
            box = Boxes.Union(box, Rect.MinMax(a.X, a.Y, b.X, b.Y));
        }
        return box;
    }

    private static Rect View(Camera camera) => Boxes.View(camera);

    private static Rect TextBox(Transform t) => Boxes.Of(t.GetComponent<TextLabel>()!);

    private static Rect Collider(Transform t)
    {
        var size = t.GetComponent<BoxCollider>()!.Size;
        var s = t.LossyScale;
        return Boxes.Around(t.Position, new Vector2(size.X * s.X, size.Y * s.Y));
    }

    private static Rect ButtonBox(GameObject button) => Boxes.OfButton(button);

}
