/*
 * Parses a click written as X,Y@FRAME: 320,200@5 gives X 320, Y 200, frame 5.
 */
using System.Globalization;

namespace Glimmock.Desktop;

public readonly record struct ScriptedClick(int X, int Y, int Frame)
{
    public static bool TryParse(string text, out ScriptedClick click)
    {
        click = default;
        var at = text.IndexOf('@', StringComparison.Ordinal);
        if (at < 0)
            return false;
        var xy = text[..at].Split(',');
        if (xy.Length != 2)
            return false;
        // Spaces around a number and a leading sign parse, so the ranges are checked afterwards:
        // 0,0@1 is the least accepted, and a second @ fails as part of the frame.
        if (!int.TryParse(xy[0], NumberStyles.Integer, CultureInfo.InvariantCulture, out var x)
            || !int.TryParse(xy[1], NumberStyles.Integer, CultureInfo.InvariantCulture, out var y)
            || !int.TryParse(text[(at + 1)..], NumberStyles.Integer, CultureInfo.InvariantCulture, out var f)
            || x < 0 || y < 0 || f < 1)
            return false;
        click = new ScriptedClick(x, y, f);
        return true;
    }
}
