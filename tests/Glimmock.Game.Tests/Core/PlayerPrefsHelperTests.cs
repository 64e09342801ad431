/*
 * Pins how PlayerPrefsHelper keeps a value readable under its name and a check hash beside it
 * under the name plus "_hs", and what its getters do when the two disagree. The constructor sets
 * BuildSettings before each test, so that hashes written by the helper can be compared with those
 * from StoredForms.CheckHash. Most tests write through the helper, change one half of the pair
 * through Prefs, then read through the helper again and check both the result and what is left in
 * the store.
 */
using Glimmock.Engine;
using Glimmock.Game.Core;

namespace Glimmock.Game.Tests.Core;

public class PlayerPrefsHelperTests : GameTest
{
    public PlayerPrefsHelperTests() => BuildSettings.Current = StoredForms.Settings;

    private enum Place
    {
        Forest,
        City,
        Cave,
    }

    /// <summary>
    /// Pairs each value with the text its hash is taken over. An enum counts as its number, so
    /// Place.Cave, third from zero, gives "2".
    /// </summary>
    public static TheoryData<object, string> Values => new()
    {
        { 42, "42" },
        { -7, "-7" },
        { Place.Cave, "2" },
        { true, "1" },
        { false, "0" },
        { "Player 123456", "Player 123456" },
        { 1.5f, "1.5" },
    };

    [Theory]
    [MemberData(nameof(Values))]
    public void Set_keeps_the_value_readable_and_writes_its_hash_beside_it(object value, string text)
    {
        PlayerPrefsHelper.Set("pref", value);

        // Enums and booleans share the integer slot with plain integers, so the default case
        // parses the expected text: "2" for Place.Cave, "1" for true.
        switch (value)
        {
            case string s:
                Assert.Equal(s, Prefs.GetString("pref"));
                break;
            case float f:
                Assert.Equal(f, Prefs.GetFloat("pref"));
                break;
            default:
                Assert.Equal(int.Parse(text), Prefs.GetInt("pref"));
                break;
        }
        var hash = Prefs.GetString("pref_hs");
        Assert.Equal(StoredForms.CheckHash(text), hash);
        // Sixteen uppercase hex bytes: fifteen followed by a dash and a last one without.
        Assert.Matches("^([0-9A-F]{2}-){15}[0-9A-F]{2}$", hash);
        Assert.Equal(0, Store.FlushCount);
    }

    [Theory]
    [InlineData(null)]
    [InlineData(2.5d)]
    public void Set_with_null_or_an_unknown_type_stores_nothing_and_says_so(object? value)
    {
        // 2.5d is a double, not the float that Set accepts, so it is refused just as null is.
        PlayerPrefsHelper.Set("social_connected", value);

        Assert.False(Prefs.HasKey("social_connected"));
        Assert.False(Prefs.HasKey("social_connected_hs"));
        Assert.True(Log.Memory.Contains("Unknown type of prefName social_connected"));
    }

    [Fact]
    public void Values_with_a_matching_hash_read_back()
    {
        PlayerPrefsHelper.Set("i", 5);
        PlayerPrefsHelper.Set("b", true);
        PlayerPrefsHelper.Set("s", "abc");
        PlayerPrefsHelper.Set("f", 0.75f);

        Assert.Equal(5, PlayerPrefsHelper.GetInt("i", 0));
        Assert.True(PlayerPrefsHelper.GetBool("b", false));
        Assert.Equal("abc", PlayerPrefsHelper.GetString("s", ""));
        Assert.Equal(0.75f, PlayerPrefsHelper.GetFloat("f", 0f));
        // A flush here would mean that a read took the reset path, which flushes.
        Assert.Equal(0, Store.FlushCount);
    }

    [Theory]
    [InlineData("missing")]
    [InlineData("altered")]
    [InlineData("of another value")]
    public void A_boolean_with_a_bad_companion_reads_false_and_is_rewritten_as_zero(string companion)
    {
        PlayerPrefsHelper.Set("social_connected", true);
        // Breaks the pair in three ways: no hash, a text that is no hash, and a well-formed hash
        // that belongs to "0" while 1 is stored.
        switch (companion)
        {
            case "missing":
                Prefs.DeleteKey("social_connected_hs");
                break;
            case "altered":
                Prefs.SetString("social_connected_hs", "00-11");
                break;
            default:
                Prefs.SetString("social_connected_hs", StoredForms.CheckHash("0"));
                break;
        }

        // The default passed is true, so false can only be the reset value.
        Assert.False(PlayerPrefsHelper.GetBool("social_connected", true));

        // The default of -1 tells a stored zero from a missing key.
        Assert.Equal(0, Prefs.GetInt("social_connected", -1));
        Assert.Equal(StoredForms.CheckHash("0"), Prefs.GetString("social_connected_hs"));
        Assert.Equal(1, Store.FlushCount);
        // The rewritten pair is consistent: the next read is a plain false with no further reset.
        Assert.False(PlayerPrefsHelper.GetBool("social_connected", true));
        Assert.Equal(1, Store.FlushCount);
    }

    [Fact]
    public void A_boolean_whose_value_is_missing_returns_the_default_and_writes_nothing()
    {
        // With no value to check, the stray hash is neither compared nor replaced.
        Prefs.SetString("social_connected_hs", "garbage");

        Assert.True(PlayerPrefsHelper.GetBool("social_connected", true));

        Assert.False(Prefs.HasKey("social_connected"));
        Assert.Equal("garbage", Prefs.GetString("social_connected_hs"));
        Assert.Equal(0, Store.FlushCount);
    }

    [Fact]
    public void An_altered_integer_resets_to_zero()
    {
        PlayerPrefsHelper.Set("Ravadozuz_stepsEarned", 12);
        // The hash still belongs to 12, so 9999 is rejected. The result is 0, not the default 5.
        Prefs.SetInt("Ravadozuz_stepsEarned", 9999);

        Assert.Equal(0, PlayerPrefsHelper.GetInt("Ravadozuz_stepsEarned", 5));
        Assert.Equal(0, Prefs.GetInt("Ravadozuz_stepsEarned", -1));
    }

    [Fact]
    public void An_altered_text_resets_to_the_empty_text()
    {
        PlayerPrefsHelper.Set("who", "me");
        Prefs.SetString("who", "someone else");

        Assert.Equal("", PlayerPrefsHelper.GetString("who", "dflt"));
        Assert.Equal("", Prefs.GetString("who", "x"));
        Assert.Equal(StoredForms.CheckHash(""), Prefs.GetString("who_hs"));
    }

    [Fact]
    public void An_altered_float_reads_as_the_default_and_is_reset_to_integer_zero()
    {
        PlayerPrefsHelper.Set("volume", 0.5f);
        Prefs.SetFloat("volume", 0.9f);

        // Floats differ from the other types: the caller gets its own default, 0.3, while the
        // store gets an integer 0 with the hash of "0".
        Assert.Equal(0.3f, PlayerPrefsHelper.GetFloat("volume", 0.3f));
        Assert.Equal(0, Prefs.GetInt("volume", -1));
        Assert.Equal(StoredForms.CheckHash("0"), Prefs.GetString("volume_hs"));
    }

    [Fact]
    public void Save_stores_with_its_hash_and_flushes()
    {
        PlayerPrefsHelper.Save("I Am a Hero", 1);

        Assert.Equal(1, Prefs.GetInt("I Am a Hero"));
        Assert.Equal(StoredForms.CheckHash("1"), Prefs.GetString("I Am a Hero_hs"));
        Assert.Equal(1, Store.FlushCount);
    }

    [Fact]
    public void Save_of_null_stores_no_value_but_the_hash_of_the_salt_alone()
    {
        PlayerPrefsHelper.Save("pref", null);

        // Unlike Set, which writes nothing for null, Save still writes a hash, taken over an empty
        // text, and flushes.
        Assert.False(Prefs.HasKey("pref"));
        Assert.Equal(StoredForms.CheckHash(""), Prefs.GetString("pref_hs"));
        Assert.Equal(1, Store.FlushCount);
    }
}
