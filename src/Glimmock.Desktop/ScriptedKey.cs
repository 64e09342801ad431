using System.Globalization;
using Glimmock.Engine;

namespace Glimmock.Desktop;

/// <summary>A key pressed by the command line: down on its frame, up on the next.</summary>
public readonly record struct ScriptedKey(Key Key, int Frame)
{
    /// <summary>Reads NAME@FRAME, the name one of <see cref="Engine.Key"/>'s in any case (never a number, never
    /// <c>None</c> or <c>Count</c>), the frame 1 or later.</summary>
    public static bool TryParse(string text, out ScriptedKey key)
    {
        key = default;
        var at = text.LastIndexOf('@');
        if (at <= 0)
            return false;
        var name = text[..at];
        // Enum parsing takes digits as values; only names count here.
        if (!char.IsLetter(name[0]) || !Enum.TryParse<Key>(name, ignoreCase: true, out var parsed)
            || parsed is Key.None or Key.Count || !Enum.IsDefined(parsed))
            return false;
        if (!int.TryParse(text[(at + 1)..], NumberStyles.Integer, CultureInfo.InvariantCulture, out var frame) || frame < 1)
            return false;
        key = new ScriptedKey(parsed, frame);
        return true;
    }
}
