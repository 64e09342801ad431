using System.Globalization;
using Glimmock.Engine;
using Glimmock.Game.Run;

namespace Glimmock.Game.Ui;

/// <summary>The best distance with its "Record" caption, looked at when it starts and every 2 s after; the text
/// is made again only when the best has changed.</summary>
public class UIShowRecordText : Behaviour
{
    public const float Every = 2;

    public TextLabel? _text;

    public string _textCombine = " <color=#ff4f50ff>Record</color> / <color=#ff4f50ff>m</color>";

    private int shown = -1;
    private float sinceShown;

    protected override void Start() => ShowRecord();

    // A timer of its own rather than a repeating delayed call: the label lives as long as the HUD, and its entry
    // would sit among the run's short delayed calls all along.
    protected override void Update()
    {
        sinceShown += Time.DeltaTime;
        if (sinceShown + 1e-4f < Every)
            return;
        sinceShown -= Every;
        ShowRecord();
    }

    private void ShowRecord()
    {
        var best = (int)Logic._bestDistance;
        if (_text is null || best == shown)
            return;
        shown = best;
        _text.Text = best.ToString(CultureInfo.InvariantCulture) + _textCombine;
    }
}
