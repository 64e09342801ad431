/*
 * Covers text tables, the components that show their text, and the choice of objects by language.
 * Lang reads its textAsset into a dictionary and returns an unknown key between percent signs;
 * LocalizeB and SceneLoadingScreen put its answers into labels. KeyValueReader is a separate
 * reader with stricter rules: it skips # lines, stores keys in lower case and throws on
 * duplicates. LocalizationBase picks a variant by the end of its name, and LocalizationProxy
 * passes the language on to direct children.
 */
using Glimmock.Engine;
using Glimmock.Game.Core;
using Glimmock.Game.Core.Content;
using Glimmock.Game.Ui;

namespace Glimmock.Game.Tests.Core;

public class LocalisationTests : GameTest
{
    private static Lang Table(string text) => new GameObject("Lang").AddComponent<Lang>(l => l.textAsset = text);

    /// <summary>
    /// The rules behind the rows: a line splits at its first equals sign, so "sum = 1 = 1" keeps "1
    /// = 1"; a line without one is both key and value; a written \n becomes a line break; the first
    /// of two equal keys wins; and # does not start a comment.
    /// </summary>
    [Theory]
    [InlineData("title = Glimmock", "title", "Glimmock")]
    [InlineData("  title   =   spaced out  ", "title", "spaced out")]
    [InlineData("hint = one\\ntwo", "hint", "one\ntwo")]
    [InlineData("sum = 1 = 1", "sum", "1 = 1")]
    [InlineData("  Just a line  ", "Just a line", "Just a line")]
    [InlineData("a = first\na = second", "a", "first")]
    [InlineData("a = windows\r\nb = lines\r\n", "b", "lines")]
    [InlineData("# not = a comment", "# not", "a comment")]
    [InlineData("empty =", "empty", "")]
    public void Table_lines_read_as_key_and_value(string table, string key, string value)
        => Assert.Equal(value, Table(table).Get(key));

    /// <summary>
    /// A line with an empty key is dropped, and keys are compared with their case, so "Title" does
    /// not answer for "title".
    /// </summary>
    [Theory]
    [InlineData("= orphan", "")]
    [InlineData("Title = x", "title")]
    [InlineData("title = x", "missing")]
    public void A_missing_key_shows_between_percent_signs(string table, string key)
        => Assert.Equal("%" + key + "%", Table(table).Get(key));

    [Fact]
    public void A_table_without_text_is_empty_but_parsed()
    {
        var lang = Table(null!);

        Assert.Equal("%error%", lang.Get("error"));
        // A table without text still counts as read, although it has no entries.
        Assert.True(lang.inited);
        Assert.Empty(lang.dictionary);
    }

    [Fact]
    public void The_shipped_english_table_is_well_formed_and_has_the_loading_error()
    {
        var lang = Table(LangTables.English);
        var lines = LangTables.English.Split('\n', StringSplitOptions.RemoveEmptyEntries);

        // Asked before the dictionary is counted, so the table has been read by then.
        lang.Get("error");
        // Every line is a key = value pair, and no key is given twice.
        Assert.All(lines, l => Assert.Contains(" = ", l));
        // A repeated key would be dropped and leave fewer entries than lines.
        Assert.Equal(lines.Length, lang.dictionary.Count);
        Assert.NotEqual("%error%", lang.Get("error"));
        // The table holds format strings, so {0} must survive in them: 1 gives "1/2" here.
        Assert.Equal("Avoid 1/2 obstacles !", string.Format(lang.Get("tutorial_avoid_count"), 1));
        Assert.Equal("Meters:  0 / 500", string.Format(lang.Get("mission_meters_before_tutorial"), 500));
    }

    [Fact]
    public void LocalizeB_fills_its_label_when_created()
    {
        var lang = Table("play = PLAY");
        var label = new GameObject("Label");
        var text = label.AddComponent<TextMeshSet>();
        // The callback sets lang and key before the label is filled, which happens within
        // AddComponent: no frame is stepped before the check.
        label.AddComponent<LocalizeB>(l =>
        {
            l.lang = lang;
            l.key = "play";
        });

        Assert.Equal("PLAY", text.text);
    }

    [Theory]
    [InlineData("no connection", "Loading failed")]
    [InlineData("", "")]
    public void The_loading_screen_logs_a_failure_and_shows_the_error_text(string error, string shown)
    {
        var label = new GameObject("ErrorLabel").AddComponent<TextMeshSet>();
        var screen = new GameObject("Loading").AddComponent<SceneLoadingScreen>(s =>
        {
            s.lang = Table("error = Loading failed");
            s.errorLabel = label;
        });

        screen.OnLoadingError(error);

        Assert.Equal(shown, label.text);
        // An empty error leaves the label blank but is logged all the same.
        Assert.Equal(1, Log.Memory.Count(LogLevel.Error));
    }

    [Fact]
    public void KeyValueReader_folds_keys_for_Contains_but_not_for_exact_lookups()
    {
        // Of these five lines only the last yields an entry; the comment, the blank line, the one
        // without a key and the one without an equals sign are skipped.
        var reader = new KeyValueReader("  # a comment = ignored\n\n= no key\nno equals sign\n  MixedCase =  Value  ");

        Assert.Equal(["mixedcase"], reader.Keys);
        Assert.True(reader.Contains("MIXEDCASE"));
        Assert.True(reader.Contains("mixedCase"));
        // Contains folds its argument to lower case, but TryGetValue and the indexer take it as
        // given, so they find only the stored form.
        Assert.False(reader.TryGetValue("MixedCase", out _));
        Assert.True(reader.TryGetValue("mixedcase", out var value));
        Assert.Equal("Value", value);
        Assert.Equal("Value", reader["mixedcase"]);
        Assert.Throws<KeyNotFoundException>(() => reader["MixedCase"]);
    }

    [Fact]
    public void KeyValueReader_stops_at_a_key_given_twice()
    {
        var reader = new KeyValueReader();

        // "A" folds to "a" and so collides with the first line.
        Assert.Throws<ArgumentException>(() => reader.Parse("a = 1\nA = 2\nb = 3"));
        // Parsing is not rolled back: entries before the duplicate stay, and later lines are never
        // read.
        Assert.Equal("1", reader["a"]);
        Assert.False(reader.Contains("b"));
    }

    public sealed class Title : LocalizationBase<GameObject>
    {
        /// <summary>
        /// Starts as "unset" so that a null passed to Execute can be told apart from Execute not
        /// having run.
        /// </summary>
        public string? shown = "unset";

        public bool executed;

        protected override void Execute(GameObject? unit)
        {
            executed = true;
            shown = unit?.Name;
        }
    }

    [Theory]
    [InlineData("en", "title_EN")]
    [InlineData("RU", "title_ru")]
    [InlineData("de", null)]
    public void A_localised_object_picks_the_variant_whose_name_ends_with_the_language(string language, string? chosen)
    {
        // Two names end in "en" when case is ignored; the earlier one, title_EN, is expected. For
        // "de" none matches, and Execute still runs, with null.
        var title = new GameObject("Title").AddComponent<Title>(t =>
            t.units = [new GameObject("title_ru"), new GameObject("title_EN"), new GameObject("other_en")]);

        title.Execute(language);

        Assert.True(title.executed);
        Assert.Equal(chosen, title.shown);
    }

    [Fact]
    public void The_proxy_hands_the_language_to_every_direct_child_and_wants_each_to_take_it()
    {
        var root = new GameObject("Localisation");
        var proxy = root.AddComponent<LocalizationProxy>();
        var a = new GameObject("A", root.Transform).AddComponent<Title>();
        var b = new GameObject("B", root.Transform).AddComponent<Title>();
        var grandchild = new GameObject("C", b.Transform).AddComponent<Title>();
        // Has no component that takes Execute, which is what produces the log line checked at the
        // end.
        new GameObject("Deaf", root.Transform);

        proxy.Execute("en");

        Assert.True(a.executed);
        Assert.True(b.executed);
        // C sits below B, not directly below the root, so the call must not reach it.
        Assert.False(grandchild.executed);
        Assert.True(Log.Memory.Contains("SendMessage Execute has no receiver!"));
    }
}
