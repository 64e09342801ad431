/*
 * Fills a store, notes three answers as JSON text, restarts the service over the same store and
 * compares the new host's answers with the notes. Write keys are checked by using one after the
 * restart.
 */
using System.Net;

namespace Glimmock.Server.Tests;

/// <summary>The service keeps nothing that matters in memory: a new copy over the same database answers the same.</summary>
public sealed class RestartTests
{
    [SkippableTheory]
    [MemberData(nameof(TestStore.Kinds), MemberType = typeof(TestStore))]
    public async Task A_restart_keeps_every_record_every_rank_and_every_key(string store)
    {
        // Not an await using, because the variable is reassigned after the restart; the finally
        // block then disposes the host that is running, and the store with it.
        var service = await ServiceHost.StartAsync(store);
        try
        {
            var keys = new Dictionary<string, string>();
            // The scores run 0, 37, 74, 111, 148, 185 and then wrap to 22, so rank order differs
            // from sign-up order. Even numbers give six German players, one more than the limit of
            // 5 asked for below.
            for (var i = 0; i < 12; i++)
                keys[$"kept-{i:D2}00"] = await service.SignUpAsync($"kept-{i:D2}00", $"Runner {i}", i * 37 % 200, i % 2 == 0 ? "de" : "");
            // Lifts kept-0300 from 111 to 5000, so the comparison also covers a record changed
            // after its sign-up.
            using (var put = await service.SendAsync(HttpMethod.Patch, "kept-0300", """{"score":5000}""", keys["kept-0300"]))
                Assert.Equal(HttpStatusCode.OK, put.StatusCode);
            var top = (await service.GetJsonAsync("Users.json"))!.ToJsonString();
            var german = (await service.GetJsonAsync("Users.json?orderBy=\"score\"&limitToLast=5&country=de"))!.ToJsonString();
            var rank = (await service.GetJsonAsync("leaderboard/rank/kept-0700"))!.ToJsonString();

            service = await service.RestartAsync();

            Assert.Equal(top, (await service.GetJsonAsync("Users.json"))!.ToJsonString());
            Assert.Equal(german, (await service.GetJsonAsync("Users.json?orderBy=\"score\"&limitToLast=5&country=de"))!.ToJsonString());
            Assert.Equal(rank, (await service.GetJsonAsync("leaderboard/rank/kept-0700"))!.ToJsonString());
            using var write = await service.SendAsync(HttpMethod.Put, "kept-0700", ServiceHost.Record("kept-0700", "Again", 6000), keys["kept-0700"]);
            Assert.Equal(HttpStatusCode.OK, write.StatusCode);
            using var again = await service.PostAsync("kept-0700", ServiceHost.Record("kept-0700", "Thief", 1));
            Assert.Equal(HttpStatusCode.Conflict, again.StatusCode);
        }
        finally
        {
            await service.DisposeAsync();
        }
    }
}
