using System.Numerics;
using Glimmock.Engine;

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

    public static string Battery(int level) => "run/hud/battery-" + level;

    public static void Register()
    {
        SpriteLibrary.Register(Panel, PanelDrawing(220, 84));
        SpriteLibrary.Register(WidePanel, PanelDrawing(560, 150));
        SpriteLibrary.Register(Coin, new VectorDrawing(56, 56)
            .WithGlow(new GlowHalo(Color.FromHex("#ffcc33").WithAlpha(0.5f), new Vector2(28, 28), 28))
            .Add(new CircleShape { Center = new Vector2(28, 28), Radius = 17, Fill = Fill.Radial(new Vector2(23, 33), 20, Color.FromHex("#fff0a8"), Color.FromHex("#e0a020")), Outline = new Outline(Color.FromHex("#7a4f12"), 2.5f) })
            .Add(new RoundedRectangleShape { Center = new Vector2(28, 28), Size = new Vector2(6, 18), CornerRadius = 3, Fill = Fill.Solid(Color.FromHex("#c98a16")) }));
        for (var level = 0; level <= 5; level++)
            SpriteLibrary.Register(Battery(level), BatteryDrawing(level));
        SpriteLibrary.Register(Fade, new VectorDrawing(16, 16).Add(new RectangleShape { Center = new Vector2(8, 8), Size = new Vector2(16, 16), Fill = Fill.Solid(Color.White) }));
        SpriteLibrary.Register(Firefly, new VectorDrawing(24, 24)
            .WithGlow(new GlowHalo(Color.FromHex("#9be15d").WithAlpha(0.8f), new Vector2(12, 12), 12))
            .Add(new CircleShape { Center = new Vector2(12, 12), Radius = 2.5f, Fill = Fill.Solid(Color.FromHex("#e6ffc8")) }));
    }

    private static VectorDrawing PanelDrawing(float w, float h)
        => new VectorDrawing(w, h).Add(new RoundedRectangleShape
        {
            Center = new Vector2(w / 2, h / 2),
            Size = new Vector2(w - 6, h - 6),
            CornerRadius = 18,
            Fill = Fill.Solid(Color.FromHex("#0b1026").WithAlpha(0.62f)),
            Outline = new Outline(Border.WithAlpha(0.55f), 3),
        });

    /// <summary>Five bars, lit warm while they hold charge; the empty battery turns red.</summary>
    private static VectorDrawing BatteryDrawing(int level)
    {
        var d = new VectorDrawing(96, 48);
        var frame = level == 0 ? Danger : Border;
        d.Add(new RoundedRectangleShape { Center = new Vector2(44, 24), Size = new Vector2(80, 40), CornerRadius = 8, Fill = Fill.Solid(Color.FromHex("#0b1026").WithAlpha(0.7f)), Outline = new Outline(frame, 3.5f) });
        d.Add(new RoundedRectangleShape { Center = new Vector2(89, 24), Size = new Vector2(8, 16), CornerRadius = 2, Fill = Fill.Solid(frame) });
        for (var i = 0; i < 5; i++)
        {
            var lit = i < level;
            d.Add(new RoundedRectangleShape
            {
                Center = new Vector2(16 + i * 14, 24),
                Size = new Vector2(10, 26),
                CornerRadius = 2.5f,
                Fill = Fill.Solid(lit ? (level <= 1 ? Danger : Color.FromHex("#ffd36b")) : Color.FromHex("#2a2850")),
            });
        }
        return d;
    }
}
