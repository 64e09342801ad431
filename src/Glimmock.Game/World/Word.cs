using System.Numerics;
using Glimmock.Engine;
using Glimmock.Game.Core;

namespace Glimmock.Game.World;

/// <summary>
/// The word the player spells across runs, shown in the run's interface as a row of tiles, dim for a missing letter
/// and lit for a found one. Which word it is and which of its letters are found lives in the protected store, so a
/// word can take many runs; the tiles' found flags are mirrored here, so choosing a letter for a pick-up reads no
/// stored text.
/// </summary>
public partial class Word : Behaviour
{
    /// <summary>The interface object the row hangs from; the director and the letters look for it by this name.</summary>
    public const string ObjectName = "word";

    public const string DAILY_WORD = "daily_word_";
    public const string LAST_WORD_INDEX = "last_word_index";
    public const string WORD_LETTER = "word_letter";
    public const string WORD_REQUIRED_LETTERS = PlayDirector.WORD_REQUIRED_LETTERS;

    public const float TileSpacing = 82;

    /// <summary>The tile animation's resting state and its three switches: bounce, pop at the word's end, fade away.</summary>
    public const string Resting = "letter", Go = "Go", End = "End", EndHide = "EndHide";

    public string[] words = ["glimmock", "nightmare", "fearless", "quorvel", "darkness"];

    public string word = "";

    /// <summary>The current row, one tile per letter of <see cref="word"/>.</summary>
    public GameObject[] dailyWord = [];

    /// <summary>Setting: a tile (its first child the picture with the animator, that child's first child the character).</summary>
    public Template? letter;

    /// <summary>Setting kept beside the tile's; the reward coins are the window manager's.</summary>
    public Template? coin;

    public string activeLetterSprite = "";
    public string passiveLetterSprite = "";

    /// <summary>Setting nothing reads: the row is <see cref="dailyWord"/>.</summary>
    public GameObject[]? letters;

    /// <summary>Setting: the character's colour on a found and on a missing tile.</summary>
    public Color foundInk = Color.FromHex("#4a2a08"), missingInk = Color.FromHex("#8a93b8");

    /// <summary>Setting: the interface's camera, to put the reward coins' start over the hero.</summary>
    public Camera? uiCamera;

    private bool[] found = [];
    private int missingLetters;
    private Animator?[] animators = [];
    private SpriteRenderer?[] faces = [];
    private TextLabel?[] characters = [];
    private Transform? coinOrigin;

    /// <summary>The found keys by tile: "word_letter0", "word_letter1" …, spelled out once.</summary>
    private static readonly List<string> foundKeys = new();

    protected override void Awake()
    {
        coinOrigin = new GameObject("coin origin").Transform;
        coinOrigin.SetParent(Transform, false);
    }

    /// <summary>What a game closed during a word's ending still owed is paid first.</summary>
    protected override void Start()
    {
        PayOwed(int.MaxValue);
        GetWord();
    }

    /// <summary>The tile's found key.</summary>
    public static string FoundKey(int tile)
    {
        while (foundKeys.Count <= tile)
            foundKeys.Add(WORD_LETTER + foundKeys.Count.ToString(System.Globalization.CultureInfo.InvariantCulture));
        return foundKeys[tile];
    }

    /// <summary>
    /// Shows the stored word, or chooses the next one when none is stored: the list in order the first time
    /// through, then any of the five at random. A stored word whose letters are all found was finished by a game
    /// that closed before it could make way: it counts as done and the next one is chosen at once.
    /// </summary>
    public void GetWord()
    {
        while (true)
        {
            word = SPlayerPrefs.GetString(DAILY_WORD, "");
            if (word.Length == 0)
            {
                ChooseNextWord();
                break;
            }
            Log.Info("old " + word);
            if (!AllFoundInStore())
                break;
            WordDone();
        }
        BuildRow();
    }

    private void ChooseNextWord()
    {
        var i = SPlayerPrefs.GetInt(LAST_WORD_INDEX, 0);
        // Past the end of the list, any word may follow, the one just done included.
        if (i >= words.Length || i < 0)
            i = GameRandom.Shared.Range(0, words.Length);
        word = words[i];
        Log.Info("new " + word);
        for (var k = 0; k < word.Length; k++)
            SPlayerPrefs.SetInt(FoundKey(k), 0, false);
        SPlayerPrefs.SetString(DAILY_WORD, word);
        SPlayerPrefs.SetInt(WORD_REQUIRED_LETTERS, word.Length, true);
        SPlayerPrefs.Save();
    }

    private bool AllFoundInStore()
    {
        for (var k = 0; k < word.Length; k++)
        {
            if (SPlayerPrefs.GetInt(FoundKey(k), 0) != 1)
                return false;
        }
        return true;
    }

    /// <summary>The finished word makes way: the next index in the list, and no word stored, so the next one is chosen.</summary>
    private void WordDone()
    {
        var index = SPlayerPrefs.GetInt(LAST_WORD_INDEX, 0);
        if (index < words.Length)
            SPlayerPrefs.SetInt(LAST_WORD_INDEX, index + 1, false);
        SPlayerPrefs.SetString(DAILY_WORD, "");
        SPlayerPrefs.Save();
    }

    /// <summary>A centred row, <see cref="TileSpacing"/> between the tiles' middles, each lit as the store says.</summary>
    private void BuildRow()
    {
        var length = word.Length;
        dailyWord = new GameObject[length];
        found = new bool[length];
        animators = new Animator?[length];
        faces = new SpriteRenderer?[length];
        characters = new TextLabel?[length];
        missingLetters = 0;
        for (var k = 0; k < length; k++)
        {
            found[k] = SPlayerPrefs.GetInt(FoundKey(k), 0) == 1;
            if (!found[k])
                missingLetters++;
            if (letter is null)
                continue;
            var tile = Templates.Instantiate(letter, Transform);
            tile.Transform.LocalPosition = new Vector3(TileSpacing * k - TileSpacing / 2 * length + TileSpacing / 2, 0, 0);
            dailyWord[k] = tile;
            if (tile.Transform.ChildCount > 0)
            {
                var face = tile.Transform.GetChild(0);
                animators[k] = face.GameObject.GetComponent<Animator>();
                faces[k] = face.GameObject.GetComponent<SpriteRenderer>();
                if (face.ChildCount > 0)
                    characters[k] = face.GetChild(0).GameObject.GetComponent<TextLabel>();
            }
            if (characters[k] is { } text)
                text.Text = Letter.TextOf(word[k]);
            ShowTile(k);
        }
        // The director reads the count to decide whether letters are still wanted; it must agree with the tiles.
        if (SPlayerPrefs.GetIntFromCach(WORD_REQUIRED_LETTERS, -1) != missingLetters)
            SPlayerPrefs.SetInt(WORD_REQUIRED_LETTERS, missingLetters, true);
    }

    private void ShowTile(int k)
    {
        if (faces[k] is { } face)
            face.SpriteName = found[k] ? activeLetterSprite : passiveLetterSprite;
        if (characters[k] is { } text)
            text.Color = (found[k] ? foundInk : missingInk).WithAlpha(text.Color.A);
    }

    /// <summary>A character still missing from the word, "?" when none turns up in 100 draws.</summary>
    public char GetPassiveLetter()
    {
        var count = found.Length;
        if (count == 0)
            return '?';
        for (var attempt = 0; attempt < 100; attempt++)
        {
            var k = GameRandom.Shared.Range(0, count);
            if (!found[k])
                return word[k];
        }
        return '?';
    }

    /// <summary>Letters of the row still to be found; none while a finished word makes way for the next one.</summary>
    public int MissingLetters => missingLetters;

    protected override void Update()
    {
        if (bounceNext < animators.Length || bounceSoundDue)
            StepBounce();
    }
}
