/*
 * Signs players up through the service and compares the rank route's answers with ranks counted
 * from a dictionary the test keeps beside it. Writes must update both the service and that
 * dictionary, or the comparison fails. Other tests cover a player outside the capped top and an id
 * that was never signed up.
 */
using System.Net;
using System.Text.Json.Nodes;

namespace Glimmock.Server.Tests;

/// <summary>A player's place, answered from the score counts rather than a walk over every record.</summary>
public sealed class RankTests
{
    // Scores on both sides of every slot edge of the counts (256 and 65 536 wide), ties, and both ends.
    private static readonly int[] Scores =
        [0, 0, 1, 255, 256, 257, 511, 512, 65_535, 65_536, 65_536, 65_791, 65_792, 131_071, 131_072, 9_999_999, 10_000_000, 300, 300, 70_000];

    [SkippableTheory]
    [MemberData(nameof(TestStore.Kinds), MemberType = typeof(TestStore))]
    public async Task Every_rank_is_one_more_than_the_records_scoring_higher_also_after_scores_move(string store)
    {
        await using var service = await ServiceHost.StartAsync(store);
        var scores = new Dictionary<string, int>();
        var keys = new Dictionary<string, string>();
        for (var i = 0; i < Scores.Length; i++)
        {
            var id = $"ranked-{i:D2}";
            keys[id] = await service.SignUpAsync(id, id, Scores[i]);
            scores[id] = Scores[i];
        }
        // Checks the counts as sign-ups left them, so a failure after the moves points to the
        // updates.
        await AssertRanksAsync(service, scores);

        // Moves within a slot, across level-1 and level-2 slots, up and down, and onto a tie.
        (string Id, int Score)[] moves = [("ranked-00", 1), ("ranked-03", 70_000), ("ranked-15", 2), ("ranked-09", 65_535), ("ranked-16", 10_000_000)];
        // ranked-09 drops by one, from 65,536 to 65,535, which crosses a slot edge and ties it
        // with ranked-08. ranked-16 is written with the score it already has, so its count must
        // stay the same.
        foreach (var (id, score) in moves)
        {
            using var put = await service.SendAsync(HttpMethod.Put, id, ServiceHost.Record(id, id, score), keys[id]);
            Assert.Equal(HttpStatusCode.OK, put.StatusCode);
            scores[id] = score;
        }
        await AssertRanksAsync(service, scores);
    }

    [SkippableTheory]
    [MemberData(nameof(TestStore.Kinds), MemberType = typeof(TestStore))]
    public async Task A_player_far_below_the_capped_top_still_learns_their_place(string store)
    {
        await using var service = await ServiceHost.StartAsync(store, new Dictionary<string, string> { ["top-cap"] = "10" });
        // Scores run from 1000 to 1390, so a top capped at 10 ends at 1300. The player added next
        // scores 3, has 40 above and is therefore 41st of 41.
        for (var i = 0; i < 40; i++)
            await service.SignUpAsync($"field-{i:D2}", "P", 1000 + i * 10);
        await service.SignUpAsync("last-one", "Last", 3);

        Assert.DoesNotContain("last-one", await service.IdsAsync("Users.json"));
        var rank = (await service.GetJsonAsync("leaderboard/rank/last-one"))!;
        Assert.Equal("""{"rank":41,"score":3,"total":41}""", rank.ToJsonString());
    }

    [SkippableTheory]
    [MemberData(nameof(TestStore.Kinds), MemberType = typeof(TestStore))]
    public async Task An_unknown_player_has_no_rank(string store)
    {
        await using var service = await ServiceHost.StartAsync(store);

        using var response = await service.Client.GetAsync($"leaderboard/rank/{ServiceHost.NewId()}");

        Assert.Equal(HttpStatusCode.NotFound, response.StatusCode);
    }

    /// <summary>
    /// Equal scores share a place. In the starting set seven scores exceed 65,536, so both players
    /// with that score are 8th, and the one with 65,535 is 10th.
    /// </summary>
    private static async Task AssertRanksAsync(ServiceHost service, Dictionary<string, int> scores)
    {
        foreach (var (id, score) in scores)
        {
            var expected = new JsonObject
            {
                ["rank"] = 1 + scores.Values.Count(other => other > score),
                ["score"] = score,
                ["total"] = scores.Count,
            };
            // Comparing JSON text also fixes the order of the properties and fails on an extra
            // one.
            Assert.Equal(expected.ToJsonString(), (await service.GetJsonAsync($"leaderboard/rank/{id}"))!.ToJsonString());
        }
    }
}
