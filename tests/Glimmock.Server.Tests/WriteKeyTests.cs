/*
 * Sends writes with different keys and reads the records back to see what took effect. The
 * refusals differ by cause: 401 without a bearer key, 403 with a key that is not the record's, 404
 * when there is no such record. The second test uses the right key throughout and compares what
 * PATCH and PUT leave of the stored record.
 */
using System.Net;

namespace Glimmock.Server.Tests;

/// <summary>Only the holder of a record's write key changes it.</summary>
public sealed class WriteKeyTests
{
    /// <summary>
    /// Gives four rows, PUT and PATCH on each store.
    /// </summary>
    public static TheoryData<string, string> Writes => Cross(["PUT", "PATCH"]);

    [SkippableTheory]
    [MemberData(nameof(Writes))]
    public async Task A_write_without_the_record_s_own_key_changes_nothing(string store, string method)
    {
        await using var service = await ServiceHost.StartAsync(store);
        var mine = ServiceHost.NewId();
        var theirs = ServiceHost.NewId();
        var myKey = await service.SignUpAsync(mine, "Me", 100);
        var theirKey = await service.SignUpAsync(theirs, "Them", 200);
        // A whole record with a score far from 100, so it suits both verbs and an accepted write
        // would show in the read below.
        var cheat = ServiceHost.Record(mine, "Me", 9_999_999);
        var verb = new HttpMethod(method);

        // (key sent, status): none, another record's key, a made-up key, a malformed header.
        using (var none = await service.SendAsync(verb, mine, cheat, key: null))
        {
            Assert.Equal(HttpStatusCode.Unauthorized, none.StatusCode);
            Assert.Equal("Bearer", none.Headers.WwwAuthenticate.Single().Scheme);
        }
        using (var other = await service.SendAsync(verb, mine, cheat, theirKey))
            Assert.Equal(HttpStatusCode.Forbidden, other.StatusCode);
        // Only the last two characters change, so a comparison of the key's length or beginning
        // would not be enough to refuse it.
        using (var made = await service.SendAsync(verb, mine, cheat, myKey[..^2] + "xx"))
            Assert.Equal(HttpStatusCode.Forbidden, made.StatusCode);
        // Built by hand because SendAsync writes only the Bearer scheme. The key is the right one
        // here; the scheme alone causes the 401.
        using (var basic = new HttpRequestMessage(verb, $"Users/{mine}.json") { Content = ServiceHost.Json(cheat) })
        {
            basic.Headers.TryAddWithoutValidation("Authorization", "Basic " + myKey);
            using var answer = await service.Client.SendAsync(basic);
            Assert.Equal(HttpStatusCode.Unauthorized, answer.StatusCode);
        }
        // Read after the refused writes to this record, so one check covers them all.
        Assert.Equal(100, (await service.GetJsonAsync($"Users/{mine}.json"))!["score"]!.GetValue<int>());

        // A key for a record that does not exist finds nothing to write.
        using (var unknown = await service.SendAsync(verb, ServiceHost.NewId(), cheat, myKey))
            Assert.Equal(HttpStatusCode.NotFound, unknown.StatusCode);

        // The same verb on the same record now succeeds, which ties the earlier refusals to the
        // key and not to the request.
        using var right = await service.SendAsync(verb, mine, ServiceHost.Record(mine, "Me", 150), myKey);
        Assert.Equal(HttpStatusCode.OK, right.StatusCode);
        Assert.Equal(150, (await service.GetJsonAsync($"Users/{mine}.json"))!["score"]!.GetValue<int>());
        Assert.Equal(200, (await service.GetJsonAsync($"Users/{theirs}.json"))!["score"]!.GetValue<int>());
    }

    [SkippableTheory]
    [MemberData(nameof(TestStore.Kinds), MemberType = typeof(TestStore))]
    public async Task A_put_replaces_the_whole_record_and_a_patch_merges_into_it(string store)
    {
        await using var service = await ServiceHost.StartAsync(store);
        var id = ServiceHost.NewId();
        var key = await service.SignUpAsync(id, "Runner", 300, "fr");

        // Covers both sides of a merge: a member sent with a value is replaced, and members left
        // out, such as score and country, stay.
        using (var patch = await service.SendAsync(HttpMethod.Patch, id, """{"name":"Renamed","picture":null}""", key))
            Assert.Equal(HttpStatusCode.OK, patch.StatusCode);
        var merged = (await service.GetJsonAsync($"Users/{id}.json"))!;
        Assert.Equal("Renamed", merged["name"]!.GetValue<string>());
        Assert.Equal(300, merged["score"]!.GetValue<int>());
        Assert.Equal("fr", merged["country"]!.GetValue<string>());
        Assert.Equal("Android", merged["platform"]!.GetValue<string>());
        // The indexer gives null for a missing member as well as for a JSON null, so this holds
        // whether the patch removes picture or stores null.
        Assert.Null(merged["picture"]);

        using (var put = await service.SendAsync(HttpMethod.Put, id, $$"""{"objectId":"{{id}}","name":"Whole","score":310}""", key))
            Assert.Equal(HttpStatusCode.OK, put.StatusCode);
        // Members not sent, such as platform and createdAt, are gone, while country comes back
        // empty instead of the earlier fr. The text is compared exactly, so member order counts.
        Assert.Equal($$"""{"objectId":"{{id}}","name":"Whole","score":310,"country":""}""",
            (await service.GetJsonAsync($"Users/{id}.json"))!.ToJsonString());
    }

    /// <summary>
    /// Pairs each store with each value, store first, so a theory using it takes the store as its
    /// first parameter. An empty array gives no rows.
    /// </summary>
    internal static TheoryData<string, string> Cross(string[] values)
    {
        var data = new TheoryData<string, string>();
        foreach (var store in new[] { TestStore.Sqlite, TestStore.Postgres })
        {
            foreach (var value in values)
                data.Add(store, value);
        }
        return data;
    }
}
