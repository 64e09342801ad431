using System.Globalization;
using System.Numerics;
using Glimmock.Engine;

namespace Glimmock.Game.Ui.Kit;

/// <summary>
/// A horizontal slider from 0 at the left to 1 at the right: a press on the track puts the knob under the finger,
/// a drag takes it along (clamped to the ends), and lifting the finger reports the value it was left at. It reads
/// the finger the dispatcher pressed it with, so the knob follows that finger's own position wherever the window
/// stands or however it is scaled. <see cref="changed"/> hears every new value, <see cref="released"/> the one a
/// finger let go of; <see cref="SetValue"/> shows a value without either.
/// </summary>
public class KitSlider : Behaviour, ITapOrPressReceiver, IDragReceiver
{
    /// <summary>"0%" … "100%", made once: the label changes as often as the knob moves.</summary>
    private static readonly string[] percents = MakePercents();

    public float value;

    /// <summary>Setting: how far the knob's centre travels from 0 to 1, in the slider's units.</summary>
    public float travel = 200f;

    public Transform? knob;

    /// <summary>The filled part, pivoted at its left end, which sits at the knob's 0.</summary>
    public SpriteRenderer? fill;

    /// <summary>Optional: the value in whole percent.</summary>
    public TextLabel? percent;

    /// <summary>The camera the slider is seen through; by default the interface camera.</summary>
    public Camera? guiCamera;

    public Action<float>? changed;
    public Action<float>? released;

    /// <summary>A finger pressed the slider and has not lifted.</summary>
    public bool held;

    private TouchData? finger;

    protected override void Awake() => Show();

    protected override void OnDisable()
    {
        // Hidden under a finger: that finger has let go as far as the slider is concerned.
        if (held)
            Release();
    }

    /// <summary>Shows <paramref name="v"/> (clamped to 0..1) without telling anyone.</summary>
    public void SetValue(float v)
    {
        value = Clamp(v);
        Show();
    }

    /// <summary>The value a point of the screen stands for: where it falls along the track, clamped to the ends.</summary>
    public float ValueAt(Vector2 screen)
    {
        var cam = Camera();
        if (cam is null || travel <= 0)
            return value;
        var world = cam.ScreenToWorldPoint(new Vector3(screen, 0));
        var local = Transform.InverseTransformPoint(world);
        return Clamp(local.X / travel + 0.5f);
    }

    public void OnPress(bool pressed)
    {
        if (pressed)
        {
            finger = GuiHandle.currentTouchData;
            held = true;
            Follow();
            return;
        }
        if (!held)
            return;
        // The dispatcher has put the finger where it lifted: the last stretch of a drag counts.
        Follow();
        Release();
    }

    public void OnTap()
    {
    }

    public void OnDrag(Vector2 delta)
    {
        if (held)
            Follow();
    }

    public void OnFlexibleDrag(Vector2 delta)
    {
    }

    private void Follow()
    {
        if (finger is null)
            return;
        var v = ValueAt(finger.position);
        if (v == value)
            return;
        value = v;
        Show();
        changed?.Invoke(value);
    }

    private void Release()
    {
        held = false;
        finger = null;
        released?.Invoke(value);
    }

    private void Show()
    {
        if (knob is not null)
            knob.LocalPosition = new Vector3((value - 0.5f) * travel, 0, knob.LocalPosition.Z);
        if (fill is not null)
            fill.Size = new Vector2(value * travel, fill.Size.Y);
        if (percent is not null)
            percent.Text = percents[(int)MathF.Round(value * 100)];
    }

    private Camera? Camera()
    {
        if (!guiCamera.Exists())
            guiCamera = FlexibleCamera.UICamera?.GetComponent<Camera>();
        return guiCamera;
    }

    private static float Clamp(float v) => float.IsNaN(v) ? 0 : Math.Clamp(v, 0, 1);

    private static string[] MakePercents()
    {
        var all = new string[101];
        for (var i = 0; i < all.Length; i++)
            all[i] = i.ToString(CultureInfo.InvariantCulture) + "%";
        return all;
    }
}
