using System.Numerics;
using Glimmock.Engine;
using Glimmock.Game.Core.Scene;

namespace Glimmock.Game.Ui.Kit;

public static partial class UiKit
{
    /// <summary>How far beyond the knob's reach a press still takes hold of a slider, above and below.</summary>
    private const float SliderGrip = 48f;

    /// <summary>
    /// A slider whose knob travels <paramref name="travel"/> units about <paramref name="at"/>: the track, the warm
    /// filled part up to the knob, the knob, and with <paramref name="percent"/> the value in percent after the
    /// track's right end. A collider over the whole track and knob takes the presses.
    /// </summary>
    public static KitSlider Slider(Transform? parent, string name, Vector3 at, float travel, float value, bool percent = false)
    {
        KitArt.EnsureRegistered();
        var go = SceneKit.Child(parent, name, at, Layers.Ui);
        SceneKit.Sprite(go.Transform, "track", Vector3.Zero, KitArt.SliderTrack(travel), SortOrder.Window, Layers.Ui);
        var start = new Vector3(-travel / 2, 0, 0);
        SceneKit.Sprite(go.Transform, "cap", start, KitArt.SliderCap, SortOrder.Window, Layers.Ui);
        var fill = SceneKit.Sprite(go.Transform, "fill", start, KitArt.SliderFill, SortOrder.Window, Layers.Ui);
        var knob = SceneKit.Sprite(go.Transform, "knob", Vector3.Zero, KitArt.SliderKnob, SortOrder.Window, Layers.Ui).Transform;
        TextLabel? label = null;
        if (percent)
        {
            var right = travel / 2 + KitArt.SliderKnobSize / 2 + 8;
            label = Label(go.Transform, "percent", new Vector3(right, 0, 0), "", TextStyle.Caption, TextAlignment.Left);
        }
        go.AddComponent<BoxCollider>(b => b.Size = new Vector3(travel + KitArt.SliderKnobSize, SliderGrip, 1));
        return go.AddComponent<KitSlider>(s =>
        {
            s.travel = travel;
            s.value = Math.Clamp(value, 0, 1);
            s.knob = knob;
            s.fill = fill;
            s.percent = label;
        });
    }
}
