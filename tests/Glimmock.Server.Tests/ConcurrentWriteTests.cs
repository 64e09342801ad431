using System.Net;

namespace Glimmock.Server.Tests;

/// <summary>Many writes at once, as a busy service takes them: each lands whole, none is turned away for racing
/// another, and the counts behind the ranks agree with the records afterwards.</summary>
public sealed class ConcurrentWriteTests
{
    [SkippableTheory]
    [MemberData(nameof(TestStore.Kinds), MemberType = typeof(TestStore))]
    public async Task Writes_racing_on_the_same_and_on_different_records_leave_the_ranks_consistent(string store)
    {
        await using var service = await ServiceHost.StartAsync(store);
        var keys = new Dictionary<string, string>();
        for (var i = 0; i < 12; i++)
            keys[$"racer-{i:D2}"] = await service.SignUpAsync($"racer-{i:D2}", $"Racer {i}", 100 + i);
        var random = new Random(7);
        var writes = Enumerable.Range(0, 240).Select(n =>
        {
            // Half of them pile onto two records.
            var id = n % 2 == 0 ? $"racer-{n % 4:D2}" : $"racer-{random.Next(12):D2}";
            var score = random.Next(0, 70_000);
            return (id, score);
        }).ToList();

        var answers = await Task.WhenAll(writes.Select(async write =>
        {
            using var response = await service.SendAsync(HttpMethod.Patch, write.id, $$"""{"score":{{write.score}}}""", keys[write.id]);
            return response.StatusCode;
        }));

        Assert.All(answers, status => Assert.Equal(HttpStatusCode.OK, status));
        var scores = new Dictionary<string, int>();
        foreach (var id in keys.Keys)
            scores[id] = (await service.GetJsonAsync($"Users/{id}.json"))!["score"]!.GetValue<int>();
        foreach (var (id, score) in scores)
        {
            var rank = (await service.GetJsonAsync($"leaderboard/rank/{id}"))!;
            Assert.Equal(1 + scores.Values.Count(other => other > score), rank["rank"]!.GetValue<long>());
            Assert.Equal(12, rank["total"]!.GetValue<long>());
        }
    }
}
