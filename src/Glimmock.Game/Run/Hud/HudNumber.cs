using System.Numerics;
using Glimmock.Engine;

namespace Glimmock.Game.Run;

/// <summary>
/// A whole number on the HUD made of one label per digit. Speed and distance change every few steps all run
/// long; building a fresh string for each new value would feed the collector all the time, so each digit only
/// ever shows one of ten cached strings. An optional unit label follows the last digit.
/// </summary>
public class HudNumber : Behaviour
{
    private static readonly string[] digitTexts = ["0", "1", "2", "3", "4", "5", "6", "7", "8", "9"];

    /// <summary>The digit labels, most significant first; their count is the widest number shown.</summary>
    public TextLabel[] digits = [];

    /// <summary>Distance between neighbouring digits in local units.</summary>
    public float advance = 20;

    public TextAlignment alignment = TextAlignment.Left;

    /// <summary>Shown right after the last digit (the unit), if set.</summary>
    public TextLabel? suffix;

    public float suffixGap = 4;

    private int shownValue = -1;
    private int shownCount = -1;
    private bool wordShown;

    public int Value => shownValue;

    public void SetValue(int value)
    {
        if (value < 0)
            value = 0;
        if (value == shownValue || digits.Length == 0)
            return;
        shownValue = value;
        if (wordShown)
        {
            wordShown = false;
            digits[0].Alignment = TextAlignment.Center;
            shownCount = -1;
        }
        var count = 1;
        for (var v = value / 10; v > 0 && count < digits.Length; v /= 10)
            count++;
        var rest = value;
        for (var i = digits.Length - 1; i >= 0; i--)
        {
            if (i < count)
            {
                digits[i].Text = digitTexts[rest % 10];
                rest /= 10;
            }
            else
                digits[i].Text = string.Empty;
        }
        if (count != shownCount)
            Place(count);
    }

    /// <summary>Shows nothing at all (the HUD reset clears the speed).</summary>
    public void Clear()
    {
        for (var i = 0; i < digits.Length; i++)
            digits[i].Text = string.Empty;
        shownValue = -1;
    }

    /// <summary>A word in place of the number (the speed's "YOU DIED!"), aligned as the number is; the next value
    /// takes its place again.</summary>
    public void ShowWord(string word)
    {
        if (digits.Length == 0)
            return;
        Clear();
        wordShown = true;
        var first = digits[0];
        first.Text = word;
        first.Alignment = alignment;
        var p = first.Transform.LocalPosition;
        first.Transform.LocalPosition = new Vector3(0, p.Y, p.Z);
    }

    private void Place(int count)
    {
        shownCount = count;
        var width = count * advance;
        var left = alignment switch
        {
            TextAlignment.Right => -width,
            TextAlignment.Center => -width / 2,
            _ => 0f,
        };
        for (var i = 0; i < count; i++)
        {
            var t = digits[i].Transform;
            var p = t.LocalPosition;
            t.LocalPosition = new Vector3(left + (i + 0.5f) * advance, p.Y, p.Z);
        }
        if (suffix is not null)
        {
            var t = suffix.Transform;
            var p = t.LocalPosition;
            t.LocalPosition = new Vector3(left + width + suffixGap, p.Y, p.Z);
        }
    }
}
