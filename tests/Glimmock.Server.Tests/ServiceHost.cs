using System.Net.Http.Headers;
using System.Net.Http.Json;
using System.Text;
using System.Text.Json.Nodes;
using Microsoft.AspNetCore.Hosting.Server;
using Microsoft.AspNetCore.Hosting.Server.Features;
using Microsoft.Extensions.DependencyInjection;

namespace Glimmock.Server.Tests;

/// <summary>
/// A running service over a <see cref="TestStore"/>, with a client and the requests the tests send. Limits are
/// off unless a test sets them. <see cref="RestartAsync"/> stops it and starts a new one over the same data.
/// </summary>
internal sealed class ServiceHost : IAsyncDisposable
{
    private readonly ServiceFactory factory;
    private readonly Dictionary<string, string> settings;
    private readonly TimeProvider? clock;
    private readonly bool kestrel;

    private readonly bool ownsStore;

    private ServiceHost(TestStore store, Dictionary<string, string> settings, TimeProvider? clock, bool kestrel, bool ownsStore = true)
    {
        Store = store;
        this.ownsStore = ownsStore;
        this.settings = settings;
        this.clock = clock;
        this.kestrel = kestrel;
        factory = new ServiceFactory(settings, clock);
        if (kestrel)
        {
            factory.UseKestrel(0);
            factory.StartServer();
        }
        Client = factory.CreateClient(new() { AllowAutoRedirect = false, BaseAddress = kestrel ? Address : new Uri("http://localhost") });
    }

    public TestStore Store { get; }
    public HttpClient Client { get; }

    /// <summary>The address of the real socket, for a started <c>kestrel</c> host.</summary>
    public Uri Address => new(factory.Services.GetRequiredService<IServer>().Features.Get<IServerAddressesFeature>()!.Addresses.First());

    public string LogFile => settings["log-file"];

    public static async Task<ServiceHost> StartAsync(string kind, IReadOnlyDictionary<string, string>? extra = null,
        TimeProvider? clock = null, bool kestrel = false)
    {
        var store = await TestStore.CreateAsync(kind);
        var settings = new Dictionary<string, string>
        {
            ["data-dir"] = store.DataDir,
            ["db"] = store.Db,
            ["limit-address"] = "0",
            ["limit-record"] = "0",
            ["log-file"] = Path.Combine(store.DataDir, "logs", "server.log"),
        };
        foreach (var (name, value) in extra ?? new Dictionary<string, string>())
            settings[name] = value;
        var host = new ServiceHost(store, settings, clock, kestrel);
        await host.WaitUntilUpAsync();
        return host;
    }

    /// <summary>A second copy of the service over the same database and folder, as behind a load balancer; it
    /// leaves the store to the first.</summary>
    public static ServiceHost Beside(ServiceHost first, TimeProvider? clock) => new(first.Store, first.settings, clock, first.kestrel, ownsStore: false);

    /// <summary>Stops this service (as a shutdown would) and starts another over the same database and folder.</summary>
    public async Task<ServiceHost> RestartAsync()
    {
        Client.Dispose();
        await factory.DisposeAsync();
        var next = new ServiceHost(Store, settings, clock, kestrel);
        await next.WaitUntilUpAsync();
        return next;
    }

    public async ValueTask DisposeAsync()
    {
        await DisposeAsyncKeepingStore();
        if (ownsStore)
            await Store.DisposeAsync();
    }

    /// <summary>Stops the service and leaves its database and folder for the test to look at.</summary>
    public async Task DisposeAsyncKeepingStore()
    {
        Client.Dispose();
        await factory.DisposeAsync();
    }

    private async Task WaitUntilUpAsync()
    {
        using var health = await Client.GetAsync("healthz");
        health.EnsureSuccessStatusCode();
    }

    public static string NewId() => "t" + Guid.NewGuid().ToString("N");

    public static StringContent Json(string body) => new(body, Encoding.UTF8, "application/json");

    public Task<HttpResponseMessage> PostAsync(string id, string body) => Client.PostAsync($"Users/{id}.json", Json(body));

    public Task<HttpResponseMessage> SendAsync(HttpMethod method, string id, string body, string? key)
    {
        var request = new HttpRequestMessage(method, $"Users/{id}.json") { Content = Json(body) };
        if (key is not null)
            request.Headers.Authorization = new AuthenticationHeaderValue("Bearer", key);
        return Client.SendAsync(request);
    }

    /// <summary>Signs a player up as the game does and answers the record's write key.</summary>
    public async Task<string> SignUpAsync(string id, string name, int score, string country = "")
    {
        using var response = await PostAsync(id, Record(id, name, score, country));
        Assert.Equal(System.Net.HttpStatusCode.Created, response.StatusCode);
        return response.Headers.GetValues("Glimmock-Write-Key").Single();
    }

    /// <summary>A record as the game's sign-up sends it.</summary>
    public static string Record(string id, string name, int score, string country = "") => new JsonObject
    {
        ["country"] = country,
        ["name"] = name,
        ["objectId"] = id,
        ["score"] = score,
        ["picture"] = "",
        ["platform"] = "Android",
        ["buildVersion"] = "1.0",
        ["createdAt"] = "24/12/2026 10:15:00",
    }.ToJsonString();

    public async Task<JsonNode?> GetJsonAsync(string path)
    {
        using var response = await Client.GetAsync(path);
        Assert.Equal(System.Net.HttpStatusCode.OK, response.StatusCode);
        return await response.Content.ReadFromJsonAsync<JsonNode?>();
    }

    /// <summary>The ids of a keyed answer (a top or a login lookup), in the order the answer lists them.</summary>
    public async Task<List<string>> IdsAsync(string path)
    {
        var answer = (await GetJsonAsync(path))!.AsObject();
        return answer.Select(member => member.Key).ToList();
    }
}
