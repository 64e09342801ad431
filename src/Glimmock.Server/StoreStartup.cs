/*
 * Prepares storage as the host starts and logs the settings in force once it has started. The host
 * awaits StartingAsync before it calls StartAsync on the hosted services, and calls StartedAsync
 * after them, so the schema is ready before requests arrive and the addresses are known when
 * logged. The other lifecycle steps have nothing to do.
 */
using Glimmock.Server.Storage;
using Microsoft.AspNetCore.Hosting.Server;
using Microsoft.AspNetCore.Hosting.Server.Features;

namespace Glimmock.Server;

/// <summary>Brings the database's schema up to date before the service takes its first request, and says where
/// the service keeps what once it listens.</summary>
internal sealed partial class StoreStartup(IUserStore store, ServerSettings settings, IServer server, ILogger<StoreStartup> log)
    : IHostedLifecycleService
{
    public async Task StartingAsync(CancellationToken cancellationToken)
    {
        Directory.CreateDirectory(settings.ContentDir);
        // Awaited, so a failed migration stops the start-up before the service runs on a schema it
        // does not expect.
        await store.MigrateAsync(cancellationToken);
    }

    public Task StartedAsync(CancellationToken cancellationToken)
    {
        // Read this late because a port asked for as 0 gets its real number only when the server
        // binds.
        var addresses = server.Features.Get<IServerAddressesFeature>()?.Addresses;
        Started(log, settings.Store.Describe(), settings.ContentDir, settings.LogFile ?? "the console only",
            addresses is null || addresses.Count == 0 ? "-" : string.Join(' ', addresses));
        return Task.CompletedTask;
    }

    public Task StartAsync(CancellationToken cancellationToken) => Task.CompletedTask;

    public Task StoppingAsync(CancellationToken cancellationToken) => Task.CompletedTask;

    public Task StopAsync(CancellationToken cancellationToken) => Task.CompletedTask;

    public Task StoppedAsync(CancellationToken cancellationToken) => Task.CompletedTask;

    [LoggerMessage(Level = LogLevel.Information, Message = "records in {Store}; files from {Content}; log in {LogFile}; listening on {Addresses}")]
    private static partial void Started(ILogger logger, string store, string content, string logFile, string addresses);
}
