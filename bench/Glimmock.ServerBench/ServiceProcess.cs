/*
 * Runs the service under load as a child dotnet process on a loopback port and measures the
 * processor time it uses. StartAsync is the only way to get an instance: it picks a port, launches
 * the server, drains its output and polls healthz until it answers. The caller then sends load to
 * Address, reads ProcessorTime while the process lives, and ends with DisposeAsync, which kills
 * it.
 */
using System.Diagnostics;
using System.Net;
using System.Net.Sockets;

namespace Glimmock.ServerBench;

/// <summary>The service in its own process, as it runs in production: its own thread pool and collector, so the
/// load it answers is not paid for by the bench's.</summary>
internal sealed class ServiceProcess : IAsyncDisposable
{
    private readonly Process process;

    private ServiceProcess(Process process, Uri address)
    {
        this.process = process;
        Address = address;
    }

    public Uri Address { get; }

    /// <summary>The processor time the service has used so far, all its threads together.</summary>
    public TimeSpan ProcessorTime
    {
        get
        {
            // Process caches what it has read; without the refresh a second reading could repeat
            // the first.
            process.Refresh();
            return process.TotalProcessorTime;
        }
    }

    public static async Task<ServiceProcess> StartAsync(SeededStore store, BenchOptions options)
    {
        var server = Path.Combine(AppContext.BaseDirectory, "Glimmock.Server.dll");
        var address = new Uri($"http://127.0.0.1:{FreePort()}/");
        var start = new ProcessStartInfo("dotnet")
        {
            UseShellExecute = false,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        // Any kind other than Sqlite is passed as postgres.
        var db = store.Location.Kind == Glimmock.Server.Storage.StoreKind.Sqlite ? "sqlite:" + store.Location.Target : "postgres:" + store.Location.Target;
        foreach (var argument in new[] { server, "--urls", address.ToString().TrimEnd('/'), "--data-dir", options.DataDir, "--db", db,
            "--limit-address", "0", "--limit-record", "0", "--log-file", Path.Combine(options.DataDir, "logs", "server.log") })
            start.ArgumentList.Add(argument);
        var process = Process.Start(start) ?? throw new InvalidOperationException("the service did not start");
        // The console's request lines are the service's business; drain them so it never waits on a full pipe.
        process.OutputDataReceived += (_, _) => { };
        process.ErrorDataReceived += (_, line) =>
        {
            // A null line marks the end of the stream, not output.
            if (line.Data is not null)
                Console.Error.WriteLine("service: " + line.Data);
        };
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
        var service = new ServiceProcess(process, address);
        using var client = new HttpClient { BaseAddress = address, Timeout = TimeSpan.FromSeconds(2) };
        // 300 tries with 100 ms pauses make 30 s of waiting, plus the time the requests themselves
        // take.
        for (var attempt = 0; attempt < 300; attempt++)
        {
            // Checked before each request, so a service that dies at startup is reported with its
            // exit code at once.
            if (process.HasExited)
                throw new InvalidOperationException($"the service exited with {process.ExitCode}");
            // A refused connection or a request over 2 s only means not ready yet, as does an
            // unsuccessful status.
            try
            {
                using var health = await client.GetAsync("healthz");
                if (health.IsSuccessStatusCode)
                    return service;
            }
            catch (HttpRequestException)
            {
            }
            catch (TaskCanceledException)
            {
            }
            await Task.Delay(100);
        }
        await service.DisposeAsync();
        throw new TimeoutException("the service did not answer healthz within 30 s");
    }

    private static int FreePort()
    {
        // Port 0 lets the system choose a free port, known only after Start; disposing the
        // listener frees it for the service.
        using var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        return ((IPEndPoint)probe.LocalEndpoint).Port;
    }

    public async ValueTask DisposeAsync()
    {
        if (!process.HasExited)
        {
            // Kill returns before the process is gone, hence the wait.
            process.Kill(entireProcessTree: true);
            await process.WaitForExitAsync();
        }
        process.Dispose();
    }
}
