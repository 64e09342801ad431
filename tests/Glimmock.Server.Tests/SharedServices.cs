namespace Glimmock.Server.Tests;

/// <summary>One running service per store, shared by the cases of a class that each work on records of their
/// own (fresh ids), so a long table does not start a service per row.</summary>
public sealed class SharedServices : IAsyncLifetime
{
    private readonly Dictionary<string, Task<ServiceHost>> hosts = [];
    private readonly Lock gate = new();

    internal Task<ServiceHost> GetAsync(string kind)
    {
        if (kind == TestStore.Postgres)
            Skip.If(TestStore.PostgresConnection is null, $"no PostgreSQL on this machine: set {TestStore.PostgresVariable} to a connection string (.ci/run starts a throwaway cluster)");
        lock (gate)
        {
            if (!hosts.TryGetValue(kind, out var host))
                hosts[kind] = host = ServiceHost.StartAsync(kind);
            return host;
        }
    }

    public Task InitializeAsync() => Task.CompletedTask;

    public async Task DisposeAsync()
    {
        foreach (var host in hosts.Values)
            await (await host).DisposeAsync();
    }
}
