/*
 * Assembles the web application in the order the framework needs: host limits and logging, then
 * service registrations, then the request pipeline and the endpoints. Settings, store and locator
 * are singletons made by factories when first asked for. The settings are read before Build
 * returns, so a SettingsException leaves through it and Main turns it into exit code 2. The
 * returned application is not yet listening; Main runs it.
 */
using Glimmock.Server.Api;
using Glimmock.Server.Geo;
using Glimmock.Server.Logging;
using Glimmock.Server.Storage;
using Microsoft.AspNetCore.HttpOverrides;
using Microsoft.Extensions.DependencyInjection.Extensions;

namespace Glimmock.Server;

/// <summary>The service put together: settings, store, logging, limits and the endpoints.</summary>
internal static class ServerApp
{
    public static WebApplication Build(string[] args)
    {
        var builder = WebApplication.CreateBuilder(args);
        builder.WebHost.ConfigureKestrel(kestrel =>
        {
            kestrel.AddServerHeader = false;
            // Records are refused past 4 KB by the endpoints themselves; this only stops a flood early.
            kestrel.Limits.MaxRequestBodySize = 64 * 1024;
        });

        // Drops the default log providers, leaving the console added next and the provider
        // registered with the services below.
        builder.Logging.ClearProviders();
        builder.Logging.AddSimpleConsole(console =>
        {
            console.SingleLine = true;
            console.UseUtcTimestamp = true;
            // Z is copied as a plain letter, so it is true only while UseUtcTimestamp is on.
            console.TimestampFormat = "yyyy-MM-ddTHH:mm:ss.fffZ ";
        });
        // The framework's own request lines carry the whole query; ours (RequestLog) mask what it does not read.
        builder.Logging.AddFilter("Microsoft.AspNetCore.Hosting.Diagnostics", LogLevel.Warning);
        builder.Logging.AddFilter("Microsoft.AspNetCore.Routing", LogLevel.Warning);
        builder.Logging.AddFilter("Microsoft.AspNetCore.Http.Result", LogLevel.Warning);
        builder.Logging.AddFilter("Microsoft.AspNetCore.StaticFiles", LogLevel.Warning);

        var services = builder.Services;
        services.AddSingleton(provider => ServerSettings.From(provider.GetRequiredService<IConfiguration>()));
        // TryAdd keeps a clock that is already registered.
        services.TryAddSingleton(TimeProvider.System);
        services.AddSingleton<IUserStore>(provider =>
        {
            var clock = provider.GetRequiredService<TimeProvider>();
            // Both layers share one clock. Disposing the cache disposes the SQL store inside it.
            return new CachingUserStore(SqlUserStore.Open(provider.GetRequiredService<ServerSettings>().Store, clock), clock);
        });
        services.AddSingleton(provider => new CountryLocator(provider.GetRequiredService<ServerSettings>().GeoIpDatabase));
        // The factory must return a provider, so the null one is used when LogFile is null.
        services.AddSingleton<ILoggerProvider>(provider => provider.GetRequiredService<ServerSettings>().LogFile is { } file
            ? new FileLoggerProvider(file)
            : Microsoft.Extensions.Logging.Abstractions.NullLoggerProvider.Instance);
        services.AddHostedService<StoreStartup>();
        RateLimits.Add(services);

        var app = builder.Build();
        var settings = app.Services.GetRequiredService<ServerSettings>();
        // Without listed proxies the forwarded headers are ignored. This runs before RequestLog so
        // that the logged address is the forwarded one.
        if (settings.KnownProxies.Count > 0)
        {
            var forwarded = new ForwardedHeadersOptions { ForwardedHeaders = ForwardedHeaders.XForwardedFor | ForwardedHeaders.XForwardedProto };
            foreach (var proxy in settings.KnownProxies)
                forwarded.KnownProxies.Add(proxy);
            app.UseForwardedHeaders(forwarded);
        }
        // Stays outside routing, limiter and endpoints, so refused requests are logged too and
        // exceptions from them become JSON errors.
        app.UseMiddleware<RequestLog>();
        app.UseRouting();
        app.UseRateLimiter();
        UserEndpoints.Map(app);
        ServiceEndpoints.Map(app);
        ContentFiles.Map(app);
        TopPage.Map(app);
        return app;
    }
}
