namespace Glimmock.Server.Tests;

/// <summary>Tops are kept for a second: a write through the same copy shows at once, one through another copy of
/// the service over the same database once that second has passed.</summary>
public sealed class KeptTopTests
{
    // (method, id, body): each write changes the tops read just before it.
    private static readonly (string Method, string Id, string Body)[] Writes =
    [
        ("POST", "entering", """{"name":"New","score":650,"country":"de"}"""),
        ("PATCH", "second00", """{"name":"Renamed"}"""),
        ("PUT", "first000", """{"name":"Fell","score":10,"country":"de"}"""),
        ("PATCH", "third000", """{"country":"fr"}"""),
        ("PATCH", "below000", """{"score":900}"""),
        // Equal to the lowest of the top three, and ahead of it by id.
        ("POST", "zz-tie00", """{"name":"Tie","score":500,"country":"de"}"""),
        ("PATCH", "entering", """{"score":0}"""),
    ];

    [SkippableTheory]
    [MemberData(nameof(TestStore.Kinds), MemberType = typeof(TestStore))]
    public async Task A_write_shows_in_the_next_read_of_every_top_it_changes(string store)
    {
        await using var service = await ServiceHost.StartAsync(store, clock: new ManualClock(DateTimeOffset.UnixEpoch));
        var model = new Dictionary<string, (int Score, string Country)>();
        var keys = new Dictionary<string, string>();
        foreach (var (id, score, country) in new[] { ("first000", 1000, "de"), ("second00", 800, "de"), ("third000", 700, "de"), ("fourth00", 500, "de"), ("below000", 100, "de"), ("french00", 600, "fr") })
        {
            keys[id] = await service.SignUpAsync(id, id, score, country);
            model[id] = (score, country);
        }

        foreach (var (method, id, body) in Writes)
        {
            // Read every top first, so each is kept when the write comes.
            await AssertTopsAsync(service, model);
            using var write = method == "POST"
                ? await service.PostAsync(id, body)
                : await service.SendAsync(new HttpMethod(method), id, body, keys[id]);
            Assert.True(write.IsSuccessStatusCode, $"{method} {id}: {write.StatusCode}");
            if (method == "POST")
                keys[id] = write.Headers.GetValues("Glimmock-Write-Key").Single();
            var stored = (await service.GetJsonAsync($"Users/{id}.json"))!;
            model[id] = (stored["score"]!.GetValue<int>(), stored["country"]!.GetValue<string>());
            await AssertTopsAsync(service, model);
        }
    }

    [SkippableTheory]
    [MemberData(nameof(TestStore.Kinds), MemberType = typeof(TestStore))]
    public async Task A_write_through_another_copy_shows_once_the_kept_top_is_a_second_old(string store)
    {
        var clock = new ManualClock(DateTimeOffset.UnixEpoch);
        await using var first = await ServiceHost.StartAsync(store, clock: clock);
        await using var second = ServiceHost.Beside(first, clock);
        await first.SignUpAsync("earlier0", "Earlier", 100);
        Assert.Equal(["earlier0"], await first.IdsAsync("Users.json"));

        await second.SignUpAsync("later000", "Later", 200);

        Assert.Equal(["later000", "earlier0"], await second.IdsAsync("Users.json"));
        Assert.Equal(["earlier0"], await first.IdsAsync("Users.json"));
        clock.Advance(TimeSpan.FromSeconds(1));
        Assert.Equal(["later000", "earlier0"], await first.IdsAsync("Users.json"));
    }

    private static async Task AssertTopsAsync(ServiceHost service, Dictionary<string, (int Score, string Country)> model)
    {
        foreach (var country in new[] { null, "de", "fr" })
        {
            var expected = model.Where(p => country is null || p.Value.Country == country)
                .OrderByDescending(p => p.Value.Score).ThenByDescending(p => p.Key, StringComparer.Ordinal)
                .Take(3).Select(p => p.Key).ToList();
            var query = "Users.json?orderBy=\"score\"&limitToLast=3" + (country is null ? "" : "&country=" + country);
            Assert.Equal(expected, await service.IdsAsync(query));
        }
        // The names too: a rename of a record in a top is part of the top.
        var top = (await service.GetJsonAsync("Users.json?orderBy=\"score\"&limitToLast=3"))!.AsObject();
        foreach (var (id, record) in top)
            Assert.Equal((await service.GetJsonAsync($"Users/{id}.json"))!.ToJsonString(), record!.ToJsonString());
    }
}
