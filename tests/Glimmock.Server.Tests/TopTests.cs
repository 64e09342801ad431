/*
 * Signs up a few players with chosen scores and compares the ids a top answers. IdsAsync keeps the
 * keys in the order the JSON lists them, so each comparison checks order as well as membership.
 * The order expected is score descending, then id descending within a tie.
 */
namespace Glimmock.Server.Tests;

/// <summary>The tops the leaderboards read: highest first, ties in one stable order, capped, by country.</summary>
public sealed class TopTests
{
    [SkippableTheory]
    [MemberData(nameof(TestStore.Kinds), MemberType = typeof(TestStore))]
    public async Task Ties_come_in_one_stable_order_that_the_game_s_own_reading_keeps(string store)
    {
        await using var service = await ServiceHost.StartAsync(store);
        // Signed up in an order unrelated to the ids, with three players on 500.
        (string Id, int Score)[] players = [("player-b", 500), ("player-d", 800), ("player-a", 500), ("player-c", 500), ("player-e", 20)];
        foreach (var (id, score) in players)
            await service.SignUpAsync(id, id, score);

        var top = await service.IdsAsync("Users.json?orderBy=\"score\"&limitToLast=10");

        // The three players on 500 come as c, b, a, although they signed up as b, a, c.
        Assert.Equal(["player-d", "player-c", "player-b", "player-a", "player-e"], top);
        Assert.Equal(top, await service.IdsAsync("Users.json?orderBy=\"score\"&limitToLast=10"));
        // The leaderboard lists the answer by ascending key, reverses it and sorts by score keeping that order.
        var scores = players.ToDictionary(p => p.Id, p => p.Score);
        // OrderByDescending is a stable sort, so tied ids keep the descending order that Reverse
        // gave them. If the service broke ties the other way, the game would show another order
        // than the answer.
        var asTheGameSortsIt = top.Order(StringComparer.Ordinal).Reverse().OrderByDescending(id => scores[id]).ToList();
        Assert.Equal(asTheGameSortsIt, top);
        // A cut through the tie keeps the same order.
        Assert.Equal(["player-d", "player-c"], await service.IdsAsync("Users.json?orderBy=\"score\"&limitToLast=2"));
    }

    [SkippableTheory]
    [MemberData(nameof(TestStore.Kinds), MemberType = typeof(TestStore))]
    public async Task The_top_is_capped_and_a_bare_read_of_the_node_answers_the_capped_top(string store)
    {
        await using var service = await ServiceHost.StartAsync(store, new Dictionary<string, string> { ["top-cap"] = "3" });
        for (var i = 1; i <= 5; i++)
            await service.SignUpAsync($"capped-{i}", $"P{i}", i * 100);

        // Scores are 100 to 500, so the cap of 3 drops capped-1 and capped-2. A missing limit and
        // one of 1000 both end at the cap.
        string[] best = ["capped-5", "capped-4", "capped-3"];
        Assert.Equal(best, await service.IdsAsync("Users.json"));
        Assert.Equal(best, await service.IdsAsync("Users.json?orderBy=\"score\"&limitToLast=1000"));
        Assert.Equal(best, await service.IdsAsync("Users.json?orderBy=\"score\""));
        // A limit below the cap still holds, and orderBy is accepted without quotes too.
        Assert.Equal(["capped-5"], await service.IdsAsync("Users.json?orderBy=score&limitToLast=1"));
    }

    [SkippableTheory]
    [MemberData(nameof(TestStore.Kinds), MemberType = typeof(TestStore))]
    public async Task A_country_s_top_holds_only_its_players_best_first(string store)
    {
        await using var service = await ServiceHost.StartAsync(store);
        (string Id, int Score, string Country)[] players =
            [("de-low00", 100, "de"), ("fr-top00", 999, "fr"), ("de-top00", 700, "de"), ("nowhere0", 800, ""), ("de-mid00", 400, "de")];
        foreach (var (id, score, country) in players)
            await service.SignUpAsync(id, id, score, country);

        // fr-top00 and nowhere0 outscore the German players, so either would lead the list if the
        // filter let it through.
        Assert.Equal(["de-top00", "de-mid00", "de-low00"], await service.IdsAsync("Users.json?orderBy=\"score\"&limitToLast=10&country=de"));
        // The limit counts after the filter: cut first, the two best overall would be fr-top00 and
        // nowhere0, leaving no German player.
        Assert.Equal(["de-top00", "de-mid00"], await service.IdsAsync("Users.json?orderBy=\"score\"&limitToLast=2&country=de"));
        // An empty country is a filter of its own that picks records without a country; it does
        // not mean all countries.
        Assert.Equal(["nowhere0"], await service.IdsAsync("Users.json?orderBy=\"score\"&limitToLast=10&country="));
        // A country without players answers an empty object, not null, which IdsAsync could not
        // read.
        Assert.Empty(await service.IdsAsync("Users.json?orderBy=\"score\"&limitToLast=10&country=jp"));
    }
}
