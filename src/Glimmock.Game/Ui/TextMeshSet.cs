using System.Numerics;
using Glimmock.Engine;

namespace Glimmock.Game.Ui;

/// <summary>Labels that show one text together (a label and its shadow); with <see cref="restrict"/> the group
/// shrinks, never grows, until the text fits its box.</summary>
public class TextMeshSet : Behaviour
{
    /// <summary>Setting: the labels that show the text.</summary>
    public TextLabel[] textmeshes = [];

    /// <summary>Setting: keep the text inside <see cref="restrictSize"/>.</summary>
    public bool restrict;

    /// <summary>Setting: the box the text must fit, width and height in local units.</summary>
    public Vector2 restrictSize;

    // What was last set, for a set with no labels (a text waiting for its labels still reads back).
    private string? lastText;

    public string? text
    {
        get => textmeshes.Length > 0 && textmeshes[0] is not null ? textmeshes[0].Text : lastText;
        set
        {
            lastText = value;
            for (var i = 0; i < textmeshes.Length; i++)
            {
                if (textmeshes[i].Exists())
                    textmeshes[i].Text = value ?? string.Empty;
            }
            Fit();
        }
    }

    protected override void OnEnable() => Fit();

    /// <summary>Shrinks the group so its widest and tallest label fit the box (does nothing without <see cref="restrict"/>).</summary>
    public void Fit()
    {
        if (!restrict)
            return;
        var t = Transform;
        var before = t.LocalScale;
        t.LocalScale = new Vector3(1f, 1f, before.Z);

        var w = 0f;
        var h = 0f;
        for (var i = 0; i < textmeshes.Length; i++)
        {
            var label = textmeshes[i];
            if (!label.Exists())
                continue;
            var size = label.GetWorldRenderedSize();
            w = MathF.Max(w, size.X);
            h = MathF.Max(h, size.Y);
        }
        var parent = t.Parent;
        if (parent is not null)
        {
            var ps = parent.LossyScale;
            if (ps.X == 0f || ps.Y == 0f)
            {
                // A parent squashed to nothing says nothing about the text's size: keep the last fit.
                t.LocalScale = before;
                return;
            }
            w /= MathF.Abs(ps.X);
            h /= MathF.Abs(ps.Y);
        }
        var s = 1f;
        if (w > 0f)
            s = MathF.Min(s, MathF.Max(0f, restrictSize.X) / w);
        if (h > 0f)
            s = MathF.Min(s, MathF.Max(0f, restrictSize.Y) / h);
        UiScale.SetUniform(t, s);
    }
}
