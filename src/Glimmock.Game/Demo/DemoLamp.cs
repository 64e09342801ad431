using System.Numerics;
using Glimmock.Engine;

namespace Glimmock.Game.Demo;

/// <summary>The welcome scene's lamp: a click on it switches the light. Stands in until the real buttons exist.</summary>
public sealed class DemoLamp : Behaviour
{
    public const string ClickedLine = "Demo: the lamp was clicked";

    public Camera? viewCamera;
    public TextLabel? caption;

    private SpriteRenderer? sprite;
    private Collider2D? hitBox;
    private bool lit;
    private float bounce;

    public int Clicks { get; private set; }

    protected override void Awake()
    {
        sprite = GetComponent<SpriteRenderer>();
        hitBox = GetComponent<Collider2D>();
    }

    protected override void Update()
    {
        if (viewCamera is not null && Input.GetMouseButtonDown(0))
        {
            var world = viewCamera.ScreenToWorldPoint(new Vector3(Input.MousePosition, 10f));
            if (hitBox is not null && Physics2D.OverlapPoint(new Vector2(world.X, world.Y)) == hitBox)
                Click();
        }
        if (bounce > 0)
        {
            bounce = MathF.Max(0, bounce - Time.DeltaTime * 4f);
            var s = 1f + 0.15f * MathF.Sin(bounce * MathF.PI);
            Transform.LocalScale = new Vector3(s, s, 1);
        }
    }

    private void Click()
    {
        Clicks++;
        lit = !lit;
        bounce = 1f;
        if (sprite is not null)
            sprite.SpriteName = lit ? DemoArt.LampLit : DemoArt.Lamp;
        if (caption is not null)
            caption.Text = lit ? "<color=#fff2c0>Light!</color> Click again to switch it off" : "Click the lamp";
        Log.Info(ClickedLine);
    }
}
