/*
 * Pins down the exact text Json writes and how leniently it reads, with one small record as the
 * subject. One test compares the whole output string, one feeds untidy input that must still load,
 * and one feeds input that must be turned down by a false result instead of an exception.
 */
namespace Glimmock.Engine.Tests;

public sealed class JsonTests
{
    public sealed class UserRecord
    {
        public string userName = "";
        public int Coins { get; set; }
        public float BestTime;
        public List<int> Skins { get; set; } = new();
    }

    [Fact]
    public void Names_are_written_as_declared_fields_included()
    {
        var text = Json.Serialize(new UserRecord { userName = "ann", Coins = 3, BestTime = 1.5f, Skins = [1, 2] });
        // Properties are written before fields, so Coins and Skins come ahead of userName although
        // userName is declared first.
        Assert.Equal("{\"Coins\":3,\"Skins\":[1,2],\"userName\":\"ann\",\"BestTime\":1.5}", text);
    }

    [Fact]
    public void Reading_forgives_case_numbers_in_quotes_comments_and_trailing_commas()
    {
        const string text = "{ \"USERNAME\": \"ann\", \"coins\": \"42\", // from the old store\n \"besttime\": 2.25, }";
        Assert.True(Json.TryDeserialize<UserRecord>(text, out var user));
        Assert.Equal("ann", user.userName);
        Assert.Equal(42, user.Coins);
        Assert.Equal(2.25f, user.BestTime);
    }

    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData("null")]
    [InlineData("{ \"Coins\": ")]
    [InlineData("{ \"Coins\": \"many\" }")]
    [InlineData("<html>502 Bad Gateway</html>")]
    public void Text_that_does_not_fit_is_a_plain_no(string? text)
    {
        Assert.False(Json.TryDeserialize<UserRecord>(text, out var user));
        // The text "null" is valid JSON but yields no object, so it counts as a failure like the
        // broken rows.
        Assert.Null(user);
    }
}
