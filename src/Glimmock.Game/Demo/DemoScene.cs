using System.Numerics;
using Glimmock.Engine;

namespace Glimmock.Game.Demo;

/// <summary>The welcome scene shown until the game's own scene exists: the name, the lamp, a line of text.</summary>
public static class DemoScene
{
    public const string Name = "Demo";

    public static void Register()
    {
        DemoArt.Register();
        SceneManager.Register(Name, Build);
    }

    private static void Build()
    {
        var camGo = new GameObject("Main Camera") { Tag = Camera.MainCameraTag };
        camGo.Transform.LocalPosition = new Vector3(0, 0, -10);
        var cam = camGo.AddComponent<Camera>();
        cam.OrthographicSize = 320;
        cam.BackgroundColor = Color.FromHex("#0b1026");

        var sky = new GameObject("sky");
        sky.Transform.LocalPosition = new Vector3(0, 0, 50);
        sky.AddComponent<SpriteRenderer>(s =>
        {
            s.SpriteName = DemoArt.Sky;
            s.Size = new Vector2(4000, 700);
            s.SortingOrder = -10;
        });

        var pines = new GameObject("pines");
        pines.Transform.LocalPosition = new Vector3(0, -320, 10);
        pines.AddComponent<SpriteRenderer>(s =>
        {
            s.SpriteName = DemoArt.Pines;
            s.Size = new Vector2(1600, 300);
            s.SortingOrder = -5;
        });

        var title = new GameObject("title");
        title.Transform.LocalPosition = new Vector3(0, 200, 0);
        title.AddComponent<TextLabel>(t =>
        {
            t.Text = "Glimmock";
            t.FontSize = 96;
            t.Alignment = TextAlignment.Center;
            t.Color = Color.FromHex("#fff2c0");
        });

        var caption = new GameObject("caption");
        caption.Transform.LocalPosition = new Vector3(0, -190, 0);
        var captionLabel = caption.AddComponent<TextLabel>(t =>
        {
            t.Text = "Click the lamp";
            t.FontSize = 32;
            t.Alignment = TextAlignment.Center;
            t.Color = Color.FromHex("#9be15d");
        });

        var lamp = new GameObject("lamp");
        lamp.AddComponent<SpriteRenderer>(s => s.SpriteName = DemoArt.Lamp);
        lamp.AddComponent<BoxCollider2D>(b => b.Size = new Vector2(120, 120));
        lamp.AddComponent<DemoLamp>(l =>
        {
            l.viewCamera = cam;
            l.caption = captionLabel;
        });
    }
}
