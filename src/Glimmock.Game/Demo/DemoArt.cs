/*
 * Draws the welcome scene's pictures as vector shapes and registers each in SpriteLibrary under a
 * string key, which DemoScene and DemoLamp then assign to SpriteName. DemoScene.Register calls
 * Register before it registers the scene, so the keys are known by the time Build uses them.
 * Coordinates are drawing units with y growing upwards: the pines stand on y = 0, and the lamp on
 * the forehead has a higher y than the eyes.
 */
using System.Numerics;
using Glimmock.Engine;

namespace Glimmock.Game.Demo;

/// <summary>The few drawings of the welcome scene: a night sky, a row of pines and the hero's lamp.</summary>
public static class DemoArt
{
    public const string Sky = "demo/sky";
    public const string Pines = "demo/pines";
    public const string Lamp = "demo/lamp";
    public const string LampLit = "demo/lamp-lit";
    public const string Button = "demo/button";

    /// <summary>Size of the button drawing, interface units.</summary>
    public static readonly Vector2 ButtonSize = new(200, 64);

    /// <summary>
    /// The same colour as Warm in DemoScene and the caption's colour tag in DemoLamp; change all
    /// three together to keep them matching.
    /// </summary>
    private static readonly Color Warm = Color.FromHex("#fff2c0");
    private static readonly Color Ochre = Color.FromHex("#d89a2b");

    public static void Register()
    {
        SpriteLibrary.Register(Sky, new VectorDrawing(64, 64)
            .Add(new RectangleShape
            {
                Center = new Vector2(32, 32),
                Size = new Vector2(64, 64),
                Fill = Fill.Linear(new Vector2(0, 64), new Vector2(0, 0), Color.FromHex("#0b1026"), Color.FromHex("#14233d")),
            }));

        // The pivot is the middle of the bottom edge, so DemoScene can place the row by its feet.
        var pines = new VectorDrawing(512, 128) { Pivot = new Vector2(0.5f, 0f) };
        for (var i = 0; i < 9; i++)
        {
            // Trees are 60 wide at a step of 57, so neighbours overlap by 3; the centres run from
            // 28 to 484.
            var x = 28 + i * 57f;
            // The remainder varies the heights without randomness: i = 0, 1, 2 gives 70, 107, 94,
            // and the tallest, i = 4, is 118, within the drawing's 128.
            var h = 70 + (i * 37 % 50);
            pines.Add(new PolygonShape
            {
                Points = [new Vector2(x - 30, 0), new Vector2(x, h), new Vector2(x + 30, 0)],
                Fill = Fill.Solid(Color.FromHex("#1d3b2a")),
            });
        }
        SpriteLibrary.Register(Pines, pines);

        SpriteLibrary.Register(Lamp, LampDrawing(lit: false));
        SpriteLibrary.Register(LampLit, LampDrawing(lit: true));

        // The interface's panel look: a dark translucent body with a light border.
        SpriteLibrary.Register(Button, new VectorDrawing(ButtonSize.X, ButtonSize.Y)
            .Add(new RoundedRectangleShape
            {
                Center = ButtonSize / 2,
                Size = ButtonSize - new Vector2(4, 4),
                CornerRadius = 22,
                Fill = Fill.Linear(new Vector2(0, ButtonSize.Y), Vector2.Zero, Color.FromHex("#2a3a66").WithAlpha(0.9f), Color.FromHex("#141d38").WithAlpha(0.9f)),
                Outline = new Outline(Color.FromHex("#c8d6ff").WithAlpha(0.8f), 2),
            }));
    }

    /// <summary>
    /// Both states share the same body, so swapping the sprite name changes only the glow and the
    /// lens.
    /// </summary>
    private static VectorDrawing LampDrawing(bool lit)
    {
        var d = new VectorDrawing(160, 160);
        if (lit)
            d.WithGlow(new GlowHalo(Warm.WithAlpha(0.55f), new Vector2(80, 104), 78));
        // Body, eyes and the lamp on the forehead: the hero's silhouette in miniature.
        d.Add(new CircleShape
        {
            Center = new Vector2(80, 66),
            Radius = 50,
            Fill = Fill.Radial(new Vector2(66, 84), 70, Ochre, Color.FromHex("#7a4f12")),
            Outline = new Outline(Color.FromHex("#2b1a05"), 3),
        });
        d.Add(new CircleShape { Center = new Vector2(64, 70), Radius = 13, Fill = Fill.Solid(Color.White) });
        d.Add(new CircleShape { Center = new Vector2(96, 70), Radius = 13, Fill = Fill.Solid(Color.White) });
        // The pupils are added after the whites to lie on top of them, each shifted by (3, -2), so
        // both eyes look the same way.
        d.Add(new CircleShape { Center = new Vector2(67, 68), Radius = 6, Fill = Fill.Solid(Color.FromHex("#14233d")) });
        d.Add(new CircleShape { Center = new Vector2(99, 68), Radius = 6, Fill = Fill.Solid(Color.FromHex("#14233d")) });
        d.Add(new RoundedRectangleShape
        {
            Center = new Vector2(80, 112),
            Size = new Vector2(44, 18),
            CornerRadius = 6,
            Fill = Fill.Solid(Color.FromHex("#3a3a46")),
        });
        d.Add(new CircleShape
        {
            Center = new Vector2(80, 114),
            Radius = 9,
            Fill = lit ? Fill.Radial(new Vector2(80, 114), 9, Color.White, Warm) : Fill.Solid(Color.FromHex("#6b6b5a")),
            Outline = new Outline(Color.FromHex("#1a1a20"), 2),
        });
        return d;
    }
}
