/*
 * Plays the game's start over HTTP: look the player up by object id, sign up with a POST when
 * nothing is found, and find the record on the next start. The other tests cover the edges of that
 * path, a repeated sign-up and a read of an unknown id. Each test starts its own service over an
 * empty store, which is why the first can use a fixed id.
 */
using System.Net;
using System.Text.Json.Nodes;

namespace Glimmock.Server.Tests;

/// <summary>The game's start on a new device and on a known one, through the paths it speaks.</summary>
public sealed class SignUpTests
{
    [SkippableTheory]
    [MemberData(nameof(TestStore.Kinds), MemberType = typeof(TestStore))]
    public async Task A_new_player_signs_up_and_the_next_start_finds_the_record_by_its_object_id(string store)
    {
        await using var service = await ServiceHost.StartAsync(store);
        var id = "0123456789abcdef0123456789abcdef";

        // First start: the lookup answers an empty object, so the game signs up.
        Assert.Equal("{}", (await service.GetJsonAsync($"Users.json?orderBy=\"objectId\"&equalTo=\"{id}\""))!.ToJsonString());
        // Posted directly rather than through SignUpAsync, which hands back only the key, while
        // this test also needs the body.
        using var signUp = await service.PostAsync(id, ServiceHost.Record(id, "Player 123456", 450, "de"));
        Assert.Equal(HttpStatusCode.Created, signUp.StatusCode);
        var key = Assert.Single(signUp.Headers.GetValues("Glimmock-Write-Key"));
        var answer = await signUp.Content.ReadAsStringAsync();
        // The sign-up callback reads "name" from the answer; the key never travels in a body.
        Assert.Equal("Player 123456", JsonNode.Parse(answer)!["name"]!.GetValue<string>());
        Assert.DoesNotContain(key, answer, StringComparison.Ordinal);

        // Next start: the lookup answers the record under its key.
        var login = (await service.GetJsonAsync($"Users.json?orderBy=\"objectId\"&equalTo=\"{id}\""))!.AsObject();
        var record = Assert.Single(login).Value!;
        Assert.Equal(id, record["objectId"]!.GetValue<string>());
        Assert.Equal(450, record["score"]!.GetValue<int>());
        Assert.Equal("de", record["country"]!.GetValue<string>());
        Assert.Equal("24/12/2026 10:15:00", record["createdAt"]!.GetValue<string>());
        // The lookup and the direct read must give the same JSON text, member order included.
        Assert.Equal(record.ToJsonString(), (await service.GetJsonAsync($"Users/{id}.json"))!.ToJsonString());
    }

    [SkippableTheory]
    [MemberData(nameof(TestStore.Kinds), MemberType = typeof(TestStore))]
    public async Task A_second_sign_up_for_the_same_key_is_refused_and_the_first_record_and_key_stay(string store)
    {
        await using var service = await ServiceHost.StartAsync(store);
        var id = ServiceHost.NewId();
        var key = await service.SignUpAsync(id, "First", 100);

        // The name and score differ from the first sign-up, so an overwrite would show in the read
        // below.
        using var again = await service.PostAsync(id, ServiceHost.Record(id, "Second", 900));

        Assert.Equal(HttpStatusCode.Conflict, again.StatusCode);
        // A key in this answer would let whoever repeats a sign-up write to a record that is not
        // theirs.
        Assert.False(again.Headers.Contains("Glimmock-Write-Key"));
        Assert.Equal("First", (await service.GetJsonAsync($"Users/{id}.json"))!["name"]!.GetValue<string>());
        // The first key still opens the record, so the refused sign-up did not replace it.
        using var put = await service.SendAsync(HttpMethod.Put, id, ServiceHost.Record(id, "First", 120), key);
        Assert.Equal(HttpStatusCode.OK, put.StatusCode);
    }

    [SkippableTheory]
    [MemberData(nameof(TestStore.Kinds), MemberType = typeof(TestStore))]
    public async Task An_unknown_record_reads_as_null(string store)
    {
        await using var service = await ServiceHost.StartAsync(store);

        using var response = await service.Client.GetAsync($"Users/{ServiceHost.NewId()}.json");

        Assert.Equal(HttpStatusCode.OK, response.StatusCode);
        // The body is the JSON literal null with status 200, not a 404, so it is compared as raw
        // text.
        Assert.Equal("null", await response.Content.ReadAsStringAsync());
    }
}
