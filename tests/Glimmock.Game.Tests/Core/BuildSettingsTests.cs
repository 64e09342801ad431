/*
 * Checks how BuildSettings reads, validates and falls back, and that its messages do not show the
 * values they complain about. Parse throws a FormatException that names the field. Load turns such
 * a failure into one logged error and returns the copy held in ReadEmbedded; a missing file gives
 * the same copy without an error. Tests that need a file write a uniquely named one in the temp
 * folder and delete it in a finally block.
 */
using Glimmock.Engine;
using Glimmock.Game.Core;

namespace Glimmock.Game.Tests.Core;

public class BuildSettingsTests : GameTest
{
    [Fact]
    public void The_shipped_settings_load_from_the_file_beside_the_game_and_match_the_built_in_copy()
    {
        // Checked first because a missing file falls back without an error, and the comparisons
        // below would then pass by comparing the built-in copy with itself.
        Assert.True(File.Exists(Path.Combine(AppContext.BaseDirectory, BuildSettings.FileName)));

        var shipped = BuildSettings.Current;
        var builtIn = BuildSettings.Parse(BuildSettings.ReadEmbedded());

        Assert.Equal(9, shipped.StoreSalt.Length);
        // DES takes a key of 8 bytes and works on blocks of 8 bytes, which fixes the length of the
        // IV as well.
        Assert.Equal(8, shipped.DesKey.Length);
        Assert.Equal(8, shipped.DesIV.Length);
        Assert.Matches("^[A-Za-z0-9%]{19}$", shipped.CheckSalt);
        // The shipped file and the embedded copy must be changed together; otherwise a fallback
        // would switch to different values.
        Assert.Equal(builtIn.StoreSalt, shipped.StoreSalt);
        Assert.Equal(builtIn.DesKey, shipped.DesKey);
        Assert.Equal(builtIn.DesIV, shipped.DesIV);
        Assert.Equal(builtIn.CheckSalt, shipped.CheckSalt);
    }

    [Fact]
    public void The_shipped_settings_encipher_and_decipher()
    {
        SPlayerPrefs.SetString("name", "Glimmock");

        // Only the round trip is checked: what was written must be read back the same, whatever
        // form it takes in the store.
        Assert.Equal("Glimmock", SPlayerPrefs.GetString("name"));
    }

    /// <summary>
    /// Each row spoils one field: a salt of 5 characters, a key of 4 bytes, a key of the right
    /// length that is a known weak DES key, an IV with letters outside hexadecimal, a check salt
    /// with a character that is not allowed, and a check salt left out.
    /// </summary>
    [Theory]
    [InlineData("""{ "storeSalt": "short", "desKey": "0011223344556677", "desIV": "0011223344556677", "checkSalt": "abcdefghij%12345678" }""", "storeSalt")]
    [InlineData("""{ "storeSalt": "123456789", "desKey": "00112233", "desIV": "0011223344556677", "checkSalt": "abcdefghij%12345678" }""", "desKey")]
    [InlineData("""{ "storeSalt": "123456789", "desKey": "0101010101010101", "desIV": "0011223344556677", "checkSalt": "abcdefghij%12345678" }""", "desKey")]
    [InlineData("""{ "storeSalt": "123456789", "desKey": "0011223344556677", "desIV": "zz11223344556677", "checkSalt": "abcdefghij%12345678" }""", "desIV")]
    [InlineData("""{ "storeSalt": "123456789", "desKey": "0011223344556677", "desIV": "0011223344556677", "checkSalt": "abcdefghij#12345678" }""", "checkSalt")]
    [InlineData("""{ "storeSalt": "123456789", "desKey": "0011223344556677", "desIV": "0011223344556677" }""", "checkSalt")]
    public void A_value_of_the_wrong_form_is_refused_naming_the_field_but_not_the_value(string json, string field)
    {
        var e = Assert.Throws<FormatException>(() => BuildSettings.Parse(json));

        Assert.Contains(field, e.Message);
        Assert.DoesNotContain("0011223344556677", e.Message);
        // This run of digits occurs in the valid store salt and in the check salts, so one search
        // covers both.
        Assert.DoesNotContain("12345678", e.Message);
    }

    [Fact]
    public void The_shipped_store_page_is_a_web_address_with_the_games_own_id()
    {
        var store = BuildSettings.Current.Store;

        Assert.Equal("https://play.google.com/store/apps/details?id=com.quorvel.glimmock", store.PageOf(store.AppId));
        // The default page in code and the one in the embedded settings must stay equal, since a
        // file without a store part relies on the default.
        Assert.Equal(StoreLinks.Default.Page, BuildSettings.Parse(BuildSettings.ReadEmbedded()).Store.Page);
    }

    [Theory]
    // the "store" part of the file; the field a refusal names ("" when it loads)
    [InlineData("", "")]
    [InlineData(", \"store\": { \"appId\": \"org.example.game\" }", "")]
    [InlineData(", \"store\": { \"page\": \"market://details?id={0}\" }", "store.page")]
    [InlineData(", \"store\": { \"page\": \"https://example.org/app\" }", "store.page")]
    [InlineData(", \"store\": { \"appId\": \"\" }", "store.appId")]
    [InlineData(", \"store\": { \"siteName\": 4 }", "store.siteName")]
    [InlineData(", \"store\": [ ]", "store")]
    public void The_store_links_are_optional_and_a_page_must_be_a_web_address_taking_the_id(string store, string field)
    {
        // The store text goes in just before the closing brace, which is why its rows start with a
        // comma. The other four fields are valid, so any refusal comes from the store part.
        var json = "{ \"storeSalt\": \"123456789\", \"desKey\": \"0011223344556677\", \"desIV\": \"0011223344556677\", \"checkSalt\": \"abcdefghij%12345678\"" + store + " }";

        if (field.Length == 0)
        {
            // The second row gives only an appId, so the page must come from the default and still
            // form a web address.
            var links = BuildSettings.Parse(json).Store;
            Assert.StartsWith("https://", links.PageOf(links.AppId), StringComparison.Ordinal);
            return;
        }
        // Of the two page rows, one fails for its scheme and the other for lacking the {0} that
        // takes the id.
        var e = Assert.Throws<FormatException>(() => BuildSettings.Parse(json));
        Assert.StartsWith(field, e.Message, StringComparison.Ordinal);
    }

    [Theory]
    [InlineData(null)]
    [InlineData("{ not json")]
    [InlineData("""{ "storeSalt": "123456789", "desKey": "00", "desIV": "0011223344556677", "checkSalt": "abcdefghij%12345678" }""")]
    public void A_missing_or_damaged_file_falls_back_to_the_built_in_copy_without_logging_a_secret(string? content)
    {
        // The random name keeps parallel runs apart; in the null row nothing is written, so the
        // path simply does not exist.
        var path = Path.Combine(Path.GetTempPath(), $"glimmock-settings-{Guid.NewGuid():N}.json");
        if (content is not null)
            File.WriteAllText(path, content);
        try
        {
            var settings = BuildSettings.Load(path);

            var builtIn = BuildSettings.Parse(BuildSettings.ReadEmbedded());
            Assert.Equal(builtIn.StoreSalt, settings.StoreSalt);
            Assert.Equal(builtIn.DesKey, settings.DesKey);
            // A missing file is an accepted case and logs no error, while a file that is present
            // but unusable logs exactly one.
            Assert.Equal(content is null ? 0 : 1, Log.Memory.Count(LogLevel.Error));
            foreach (var line in Log.Memory.Lines)
            {
                // By now settings holds the built-in values, so these lines guard the fallback;
                // the digits below guard the text of the damaged file.
                Assert.DoesNotContain(settings.StoreSalt, line.Message);
                Assert.DoesNotContain(settings.CheckSalt, line.Message);
                Assert.DoesNotContain("0011223344556677", line.Message);
            }
        }
        finally
        {
            // Deleting a file that does not exist does not throw, so the null row needs no check
            // here.
            File.Delete(path);
        }
    }

    [Theory]
    [InlineData("{\n  \"storeSalt\": Qz8#pL2!a,\n}", "line 2 is not valid JSON")]
    [InlineData("{\n  \"storeSalt\": \"Qz8#pL2!a\"\n  \"desKey\": \"13579bdf02468ace\" }", "line 3 is not valid JSON")]
    [InlineData("{ \"storeSalt\": \"Qz8#pL2!a\", \"desKey\": \"13579bdf", "line 1 is not valid JSON")]
    [InlineData("\n\n{ \"storeSalt\": \u00a7Qz8 }", "line 3 is not valid JSON")]
    [InlineData("{\n  \"storeSalt\": \"Qz8#pL2!\",\n  \"desKey\": \"13579bdf02468ace\" }", "storeSalt on line 2 must be 9 ASCII characters")]
    [InlineData("{\n  \"storeSalt\": \"Qz8#pL2!a\",\n\n  \"desKey\": \"13579bdf02468acZ\" }", "desKey on line 4 must be written as hexadecimal digits")]
    [InlineData("{\n  \"storeSalt\": \"Qz8#pL2!a\",\n  \"desKey\": 1357 }", "desKey on line 3 must be a JSON string")]
    [InlineData("[ \"Qz8#pL2!a\" ]", "the settings are not a JSON object")]
    public void A_malformed_file_is_reported_by_its_path_and_line_and_never_shows_its_text(string content, string why)
    {
        var path = Path.Combine(Path.GetTempPath(), $"glimmock-settings-{Guid.NewGuid():N}.json");
        File.WriteAllText(path, content);
        try
        {
            // The returned settings are ignored; this test looks only at what was logged.
            BuildSettings.Load(path);

            var line = Assert.Single(Log.Memory.Lines);
            // Comparing the whole message leaves no room for the JSON reader's own error text,
            // which might quote the file.
            Assert.Equal($"{path} could not be used ({why}); using the built-in settings", line.Message);
            // Short fragments are searched for so that even a partly quoted value is caught.
            foreach (var secret in new[] { "Qz8", "13579", "\u00a7", "acZ", "1357" })
                Assert.DoesNotContain(secret, line.Message);
        }
        finally
        {
            File.Delete(path);
        }
    }
}
