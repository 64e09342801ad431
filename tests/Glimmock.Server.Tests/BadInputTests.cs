/*
 * Sends requests to the score service over HTTP and checks both the answer and what is stored
 * afterwards. The tables Bodies and Accepted are keyed by a readable case name; the theories
 * receive a store name and a case name, get the service for that store from the shared fixture and
 * look the body up. The services are shared between cases, so each record test makes new ids and
 * puts them in place of {id}, which keeps the cases from touching each other's records. Refusals
 * go through AssertRefusedAsync, so they all have to take the same JSON form.
 */
using System.Net;
using System.Text.Json.Nodes;

namespace Glimmock.Server.Tests;

/// <summary>Every input the record's rules refuse gets a 4xx with a JSON error and changes nothing, both as a
/// sign-up (no record appears) and as a replace by the record's own player (the record stays as it was).</summary>
public sealed class BadInputTests(SharedServices services) : IClassFixture<SharedServices>
{
    // {id} is the record's key; every body is otherwise a whole, valid record but for the one fault.
    private static readonly Dictionary<string, (string Body, HttpStatusCode Status)> Bodies = new()
    {
        ["not JSON"] = ("""{"name":""", HttpStatusCode.BadRequest),
        ["not an object"] = ("""["name","score"]""", HttpStatusCode.BadRequest),
        ["objectId of another key"] = ("""{"objectId":"someone-else","name":"Ann","score":5}""", HttpStatusCode.BadRequest),
        ["objectId not a text"] = ("""{"objectId":7,"name":"Ann","score":5}""", HttpStatusCode.BadRequest),
        ["no name"] = ("""{"objectId":"{id}","score":5}""", HttpStatusCode.BadRequest),
        ["name of blanks"] = ("""{"objectId":"{id}","name":"   ","score":5}""", HttpStatusCode.BadRequest),
        ["name of 25 characters"] = ("""{"objectId":"{id}","name":"abcdefghijklmnopqrstuvwxy","score":5}""", HttpStatusCode.BadRequest),
        ["name with a line break"] = ("""{"objectId":"{id}","name":"An\nn","score":5}""", HttpStatusCode.BadRequest),
        ["name with a NUL"] = ("""{"objectId":"{id}","name":"An\u0000n","score":5}""", HttpStatusCode.BadRequest),
        ["name with a direction override"] = ("""{"objectId":"{id}","name":"\u202Enna","score":5}""", HttpStatusCode.BadRequest),
        ["name with a lone surrogate"] = ("""{"objectId":"{id}","name":"An\uD800n","score":5}""", HttpStatusCode.BadRequest),
        ["name not a text"] = ("""{"objectId":"{id}","name":12,"score":5}""", HttpStatusCode.BadRequest),
        ["name null"] = ("""{"objectId":"{id}","name":null,"score":5}""", HttpStatusCode.BadRequest),
        ["no score"] = ("""{"objectId":"{id}","name":"Ann"}""", HttpStatusCode.BadRequest),
        ["score below 0"] = ("""{"objectId":"{id}","name":"Ann","score":-1}""", HttpStatusCode.BadRequest),
        ["score above 10 000 000"] = ("""{"objectId":"{id}","name":"Ann","score":10000001}""", HttpStatusCode.BadRequest),
        ["score with a fraction"] = ("""{"objectId":"{id}","name":"Ann","score":12.5}""", HttpStatusCode.BadRequest),
        ["score as a text"] = ("""{"objectId":"{id}","name":"Ann","score":"12"}""", HttpStatusCode.BadRequest),
        ["score null"] = ("""{"objectId":"{id}","name":"Ann","score":null}""", HttpStatusCode.BadRequest),
        ["country in capitals"] = ("""{"objectId":"{id}","name":"Ann","score":5,"country":"DE"}""", HttpStatusCode.BadRequest),
        ["country of three letters"] = ("""{"objectId":"{id}","name":"Ann","score":5,"country":"deu"}""", HttpStatusCode.BadRequest),
        ["country with a digit"] = ("""{"objectId":"{id}","name":"Ann","score":5,"country":"d1"}""", HttpStatusCode.BadRequest),
        ["platform not a text"] = ("""{"objectId":"{id}","name":"Ann","score":5,"platform":5}""", HttpStatusCode.BadRequest),
        ["picture too long"] = ("""{"objectId":"{id}","name":"Ann","score":5,"picture":"P"}""".Replace("\"P\"", "\"" + new string('p', 257) + "\"", StringComparison.Ordinal), HttpStatusCode.BadRequest),
        ["a member given twice"] = ("""{"objectId":"{id}","name":"Ann","score":5,"score":6}""", HttpStatusCode.BadRequest),
        ["a body above 4 KB"] = ("""{"objectId":"{id}","name":"Ann","score":5,"pad":"P"}""".Replace("\"P\"", "\"" + new string('x', 4100) + "\"", StringComparison.Ordinal), HttpStatusCode.RequestEntityTooLarge),
    };

    /// <summary>
    /// Passes on only the keys, so a failing test is named after its fault and not after a long
    /// body. A new entry in Bodies becomes a case by itself.
    /// </summary>
    public static TheoryData<string, string> Cases => WriteKeyTests.Cross([.. Bodies.Keys]);

    /// <summary>
    /// Each fault is tried three ways: as a sign-up, then as a PUT and a PATCH on an existing
    /// record. Nearly all expect 400; the body padded with 4100 characters expects 413.
    /// </summary>
    [SkippableTheory]
    [MemberData(nameof(Cases))]
    public async Task A_bad_record_is_refused_with_a_JSON_error_and_changes_nothing(string store, string fault)
    {
        var service = await services.GetAsync(store);
        var (template, status) = Bodies[fault];

        // No record exists under this id, so a null read after the refused sign-up shows that
        // nothing was created.
        var fresh = ServiceHost.NewId();
        using (var signUp = await service.PostAsync(fresh, template.Replace("{id}", fresh, StringComparison.Ordinal)))
            await AssertRefusedAsync(signUp, status);
        Assert.Null(await service.GetJsonAsync($"Users/{fresh}.json"));

        var id = ServiceHost.NewId();
        // The writes below carry the record's own key, so a refusal comes from the body and not
        // from a missing right to write. The values "Before", 40 and "it" differ from those in the
        // faulty bodies, so a write that slipped through would show.
        var key = await service.SignUpAsync(id, "Before", 40, "it");
        // Kept as text, so the later comparison notices a changed value, an added member and a
        // changed order alike.
        var before = (await service.GetJsonAsync($"Users/{id}.json"))!.ToJsonString();
        // Both methods are sent to the same record one after the other, and the record is compared
        // once after both.
        foreach (var method in new[] { HttpMethod.Put, HttpMethod.Patch })
        {
            using var write = await service.SendAsync(method, id, template.Replace("{id}", id, StringComparison.Ordinal), key);
            // A patch names only some members, so a missing name or score is no fault there.
            if (method == HttpMethod.Patch && fault is "no name" or "no score")
                Assert.Equal(HttpStatusCode.OK, write.StatusCode);
            else
                await AssertRefusedAsync(write, status);
        }
        // In these two cases the PATCH is accepted and does change the record: "no name" still
        // carries score 5, which replaces the 40. The unchanged check therefore applies only to
        // the other faults.
        if (fault is not ("no name" or "no score"))
            Assert.Equal(before, (await service.GetJsonAsync($"Users/{id}.json"))!.ToJsonString());
    }

    // Bodies the rules take, and the record they store (members in the stored order).
    private static readonly Dictionary<string, (string Body, string Stored)> Accepted = new()
    {
        ["the name is trimmed"] = ("""{"name":"  Ann Lee \t","score":5}""", """{"objectId":"{id}","name":"Ann Lee","score":5,"country":""}"""),
        ["24 letters beyond ASCII"] = ("""{"name":"ééééééééééééééééééééééé😀","score":5}""", """{"objectId":"{id}","name":"ééééééééééééééééééééééé😀","score":5,"country":""}"""),
        ["the lowest and no country"] = ("""{"name":"Zero","score":0,"country":""}""", """{"objectId":"{id}","name":"Zero","score":0,"country":""}"""),
        ["the highest score"] = ("""{"name":"Top","score":10000000,"country":"jp"}""", """{"objectId":"{id}","name":"Top","score":10000000,"country":"jp"}"""),
        ["a whole number written as a decimal"] = ("""{"name":"Dec","score":450.0}""", """{"objectId":"{id}","name":"Dec","score":450,"country":""}"""),
        ["unknown members are dropped"] = ("""{"name":"Ann","score":5,"isAdmin":true,"key_hash":"00","extra":{"a":[1]}}""", """{"objectId":"{id}","name":"Ann","score":5,"country":""}"""),
        ["a null text is left out"] = ("""{"name":"Ann","score":5,"picture":null,"platform":"Android"}""", """{"objectId":"{id}","name":"Ann","score":5,"country":"","platform":"Android"}"""),
    };

    /// <summary>
    /// The accepted bodies leave out objectId, and the stored form has it filled in from the
    /// address. Country is always stored, as an empty text when not given, while platform appears
    /// only when it was sent with a value.
    /// </summary>
    public static TheoryData<string, string> AcceptedCases => WriteKeyTests.Cross([.. Accepted.Keys]);

    [SkippableTheory]
    [MemberData(nameof(AcceptedCases))]
    public async Task A_record_within_the_rules_is_stored_in_its_clean_form(string store, string example)
    {
        var service = await services.GetAsync(store);
        var (body, stored) = Accepted[example];
        var id = ServiceHost.NewId();

        using var signUp = await service.PostAsync(id, body);

        Assert.Equal(HttpStatusCode.Created, signUp.StatusCode);
        // Both sides are parsed and written out again, so spacing doesn't matter, but member order
        // and the way a number is written do: a score sent as 450.0 has to come back as 450. Any
        // extra member, such as a kept isAdmin, would fail the comparison too.
        var expected = JsonNode.Parse(stored.Replace("{id}", id, StringComparison.Ordinal))!.ToJsonString();
        Assert.Equal(expected, JsonNode.Parse(await signUp.Content.ReadAsStringAsync())!.ToJsonString());
        // Reads the record back as well, because the sign-up's answer alone wouldn't show that the
        // same form was stored.
        Assert.Equal(expected, (await service.GetJsonAsync($"Users/{id}.json"))!.ToJsonString());
    }

    /// <summary>
    /// Each entry is a method, one space and a path. The ids fail by length (7 and 66 characters)
    /// or by a character such as a dot, an encoded space, an encoded slash or a letter beyond
    /// ASCII. The queries fail by an unsupported order, an equalTo that is missing or doesn't fit,
    /// a limit that isn't a positive whole number, or a country that isn't two small letters.
    /// </summary>
    public static TheoryData<string, string> BadRequests => WriteKeyTests.Cross(
    [
        "GET Users/short12.json",
        "GET Users/abcdefghijklmnopqrstuvwxyz0123456789abcdefghijklmnopqrstuvwxyz0123.json",
        "GET Users/dotted.id.1.json",
        "GET Users/sp%20aced%20id.json",
        "GET Users/%C3%BCmlaut123.json",
        "POST Users/short12.json",
        "PUT Users/has%2Fslash1.json",
        "GET leaderboard/rank/short12",
        "GET Users.json?orderBy=\"name\"",
        "GET Users.json?orderBy=\"objectId\"",
        "GET Users.json?orderBy=\"objectId\"&equalTo=\"x\"",
        "GET Users.json?orderBy=\"score\"&equalTo=\"abcdefgh1\"",
        "GET Users.json?orderBy=\"score\"&limitToLast=0",
        "GET Users.json?orderBy=\"score\"&limitToLast=-3",
        "GET Users.json?orderBy=\"score\"&limitToLast=ten",
        "GET Users.json?orderBy=\"score\"&limitToLast=10&country=DE",
        "GET Users.json?country=germany",
    ]);

    [SkippableTheory]
    [MemberData(nameof(BadRequests))]
    public async Task A_bad_id_or_query_is_refused_with_a_JSON_error(string store, string request)
    {
        var service = await services.GetAsync(store);
        // Cuts at the first space only: "GET Users/short12.json" gives "GET" and
        // "Users/short12.json". Spaces inside a path have to be written as %20, as in the entries
        // above.
        var (method, path) = (request[..request.IndexOf(' ', StringComparison.Ordinal)], request[(request.IndexOf(' ', StringComparison.Ordinal) + 1)..]);
        using var message = new HttpRequestMessage(new HttpMethod(method), path);
        // Writes get a valid record and an Authorization header, so the id in the path is the
        // fault being tested and the expected status stays 400.
        if (method != "GET")
        {
            message.Content = ServiceHost.Json("""{"name":"Ann","score":5}""");
            message.Headers.TryAddWithoutValidation("Authorization", "Bearer whatever");
        }

        using var response = await service.Client.SendAsync(message);

        await AssertRefusedAsync(response, HttpStatusCode.BadRequest);
    }

    /// <summary>
    /// Checks the status first, so a wrong one is reported before the body is read. The media type
    /// is compared without its parameters, so a charset may follow it.
    /// </summary>
    private static async Task AssertRefusedAsync(HttpResponseMessage response, HttpStatusCode status)
    {
        Assert.Equal(status, response.StatusCode);
        Assert.Equal("application/json", response.Content.Headers.ContentType?.MediaType);
        // The body has to be a JSON object whose "error" is a text: a missing member or another
        // type throws here and fails the test, and a blank text fails on the next line.
        var error = JsonNode.Parse(await response.Content.ReadAsStringAsync())!["error"]!.GetValue<string>();
        Assert.False(string.IsNullOrWhiteSpace(error));
    }
}
