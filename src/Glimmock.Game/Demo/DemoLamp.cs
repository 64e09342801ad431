using System.Numerics;
using Glimmock.Engine;
using Glimmock.Game.Ui;

namespace Glimmock.Game.Demo;

/// <summary>The welcome scene's lamp: its button sends <see cref="SwitchLight"/>, which switches the light.</summary>
public sealed class DemoLamp : Behaviour
{
    public const string ClickedLine = "Demo: the lamp was clicked";
    public const string SwitchMessage = nameof(SwitchLight);

    public TextMeshSet? caption;

    private SpriteRenderer? sprite;
    private bool lit;

    public int Clicks { get; private set; }

    public bool Lit => lit;

    protected override void Awake() => sprite = GetComponent<SpriteRenderer>();

    /// <summary>Bound by name on the lamp's button.</summary>
    public void SwitchLight()
    {
        Clicks++;
        lit = !lit;
        if (sprite is not null)
            sprite.SpriteName = lit ? DemoArt.LampLit : DemoArt.Lamp;
        if (caption is not null)
            caption.text = lit ? "<color=#fff2c0>Light!</color> Click again to switch it off" : "Click the lamp";
        // A springy pop so the click is felt as well as seen.
        Tween.Kill(Transform);
        Transform.LocalScale = new Vector3(1.2f, 1.2f, 1f);
        Tween.ScaleTo(Transform, Vector3.One, 0.5f, Ease.OutElastic);
        Log.Info(ClickedLine);
    }
}
