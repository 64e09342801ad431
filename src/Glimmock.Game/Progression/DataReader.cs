using Glimmock.Engine;

namespace Glimmock.Game.Progression;

/// <summary>
/// Reads the mission levels from their text: one line a level, tokens cut at ':' '-' ';' blanks and line feeds,
/// each keyword followed by its number. A fault of the data is logged with its line and read past: a bad number
/// leaves its target 0, and lines past the hundredth are not read.
/// </summary>
public class DataReader
{
    public const string ResourceName = "TextData/Achivments";
    public const int MaxLevels = 100;

    private static readonly char[] Separators = [':', '-', '\n', ';', ' '];

    public readonly List<LevelData> levels = new(MaxLevels);

    /// <summary>The levels shipped with the game.</summary>
    public static DataReader Shipped() => new(ShippedText());

    public DataReader(string text)
    {
        var lineNumber = 0;
        var start = 0;
        while (start < text.Length)
        {
            var end = text.IndexOf('\n', start);
            var next = end < 0 ? text.Length : end + 1;
            lineNumber++;
            if (lineNumber > MaxLevels)
            {
                Log.Error("Level data line " + lineNumber + ": more than " + MaxLevels + " levels; the rest is not read");
                break;
            }
            levels.Add(Parse(text.Substring(start, next - start), lineNumber));
            start = next;
        }
    }

    private static LevelData Parse(string line, int lineNumber)
    {
        var data = new LevelData();
        var tokens = line.Split(Separators);
        for (var i = 0; i < tokens.Length; i++)
        {
            var key = tokens[i];
            if (key is not ("Level" or "Meters" or "Coins" or "Obstacles" or "Taps"))
                continue;
            var value = i + 1 < tokens.Length ? tokens[i + 1].TrimEnd('\r') : "";
            if (!int.TryParse(value, System.Globalization.NumberStyles.None, System.Globalization.CultureInfo.InvariantCulture, out var number))
            {
                Log.Error("Level data line " + lineNumber + ": \"" + key + "\" wants a whole number, not \"" + value + "\": " + line.TrimEnd('\r', '\n'));
                continue;
            }
            switch (key)
            {
                case "Level": data.level = number; break;
                case "Meters": data.meters = number; break;
                case "Coins": data.coins = number; break;
                case "Obstacles": data.obstacles = number; break;
                default: data.taps = number; break;
            }
        }
        return data;
    }

    private static string ShippedText()
    {
        using var stream = typeof(DataReader).Assembly.GetManifestResourceStream(ResourceName)
            ?? throw new InvalidOperationException("the game was built without its mission levels " + ResourceName);
        using var reader = new StreamReader(stream);
        return reader.ReadToEnd();
    }
}
