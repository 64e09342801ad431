/*
 * Draws the run's interface pictures and the firefly as vector drawings and hands them to
 * SpriteLibrary under fixed names. Register does this in one pass, with a private drawing method
 * behind every picture but the plain fade box. The names are the link to the scene code:
 * GameScene, for one, fills its battery levels with Battery(0) to Battery(5).
 */
using System.Numerics;
using Glimmock.Engine;
using Glimmock.Game.World.Art;

namespace Glimmock.Game.Run.Scene;

/// <summary>The run's interface pictures (panels, the coin, the battery levels, the fade) and the fireflies of the forest.</summary>
public static class HudArt
{
    public const string Panel = "run/hud/panel";
    public const string WidePanel = "run/hud/panel-wide";
    public const string Coin = "run/hud/coin";
    public const string Fade = "run/hud/fade";
    public const string Firefly = "run/firefly";

    private static readonly Color Border = Color.FromHex("#fff2c0");
    private static readonly Color Danger = Color.FromHex("#ff4d4d");

    /// <summary>
    /// Register gives a drawing to levels 0 to 5; any other level still yields a name, but one with
    /// no picture registered here.
    /// </summary>
    public static string Battery(int level) => "run/hud/battery-" + level;

    public static void Register()
    {
        SpriteLibrary.Register(Panel, PanelDrawing(220, 84));
        SpriteLibrary.Register(WidePanel, PanelDrawing(560, 150));
        SpriteLibrary.Register(Coin, CoinDrawing());
        for (var level = 0; level <= 5; level++)
            SpriteLibrary.Register(Battery(level), BatteryDrawing(level));
        SpriteLibrary.Register(Fade, new VectorDrawing(16, 16).Add(Ink.Box(8, 8, 16, 16, Ink.Solid(Color.White))));
        SpriteLibrary.Register(Firefly, FireflyDrawing());
    }

    /// <summary>
    /// The box is 6 smaller than the drawing each way, leaving 3 a side for the border stroke: 220
    /// by 84 holds a box of 214 by 78.
    /// </summary>
    private static VectorDrawing PanelDrawing(float w, float h)
        => new VectorDrawing(w, h).Add(Ink.Round(w / 2, h / 2, w - 6, h - 6, 18, Ink.Solid(Ink.Hex("#0b1026").WithAlpha(0.62f))).Stroked(Border.WithAlpha(0.55f), 3));

    private static VectorDrawing CoinDrawing()
    {
        var d = new VectorDrawing(56, 56);
        d.Glow = new GlowHalo(Ink.Hex("#ffcc33").WithAlpha(0.5f), new Vector2(28, 28), 28);
        d.Add(Ink.Circle(28, 28, 17, Ink.Radial(23, 33, 20, Ink.Hex("#fff0a8"), Ink.Hex("#e0a020"))).Stroked("#7a4f12", 2.5f));
        d.Add(Ink.Round(28, 28, 6, 18, 3, Ink.Solid("#c98a16")));
        return d;
    }

    /// <summary>Five bars, lit warm while they hold charge; the empty battery turns red.</summary>
    private static VectorDrawing BatteryDrawing(int level)
    {
        var d = new VectorDrawing(96, 48);
        var frame = level == 0 ? Danger : Border;
        d.Add(Ink.Round(44, 24, 80, 40, 8, Ink.Solid(Ink.Hex("#0b1026").WithAlpha(0.7f))).Stroked(frame, 3.5f));
        d.Add(Ink.Round(89, 24, 8, 16, 2, Ink.Solid(frame)));
        // Bars 10 wide at a step of 14 leave gaps of 4, and the third falls on x 44, the body's
        // own middle.
        for (var i = 0; i < 5; i++)
        {
            // Level 3 lights i = 0, 1 and 2. At level 1 the single lit bar is red, though the
            // frame keeps its normal colour.
            var lit = i < level;
            d.Add(Ink.Round(16 + i * 14, 24, 10, 26, 2.5f, Ink.Solid(lit ? (level <= 1 ? Danger : Ink.Hex("#ffd36b")) : Ink.Hex("#2a2850"))));
        }
        return d;
    }

    private static VectorDrawing FireflyDrawing()
    {
        var d = new VectorDrawing(24, 24);
        d.Glow = new GlowHalo(Ink.Hex("#9be15d").WithAlpha(0.8f), new Vector2(12, 12), 12);
        d.Add(Ink.Circle(12, 12, 2.5f, Ink.Solid("#e6ffc8")));
        return d;
    }
}
