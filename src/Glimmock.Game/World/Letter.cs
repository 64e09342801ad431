using Glimmock.Engine;

namespace Glimmock.Game.World;

/// <summary>
/// Gives a letter pick-up its character: one of the word's missing letters, chosen the first frame the pick-up is
/// on the field while the word row exists and has one missing (while a finished word makes way, the pick-up waits
/// for the next word rather than showing nothing to find), and kept until the pool hands the pick-up out again.
/// </summary>
public class Letter : FieldBehaviour
{
    public char letter = ' ';

    private TextLabel? label;

    /// <summary>One text per character, made the first time it is shown, so showing a letter builds no string.</summary>
    private static readonly string?[] texts = new string?[128];

    protected override void Awake() => label = GetComponent<TextLabel>();

    protected override void OnFirstActive()
    {
        letter = ' ';
        if (label is not null)
            label.Text = "";
    }

    protected override void Update()
    {
        if (letter != ' ')
            return;
        var word = GameObject.Find(Word.ObjectName)?.GetComponent<Word>();
        if (word is null || word.MissingLetters == 0)
            return;
        letter = word.GetPassiveLetter();
        if (label is not null)
            label.Text = TextOf(letter);
    }

    /// <summary>The character as the tiles and the pick-ups show it: upper case.</summary>
    public static string TextOf(char c)
    {
        var shown = char.ToUpperInvariant(c);
        if (shown >= texts.Length)
            return shown.ToString();
        return texts[shown] ??= shown.ToString();
    }
}
