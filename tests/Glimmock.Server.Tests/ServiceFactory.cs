using Microsoft.AspNetCore.Hosting;
using Microsoft.AspNetCore.Mvc.Testing;
using Microsoft.AspNetCore.TestHost;
using Microsoft.Extensions.DependencyInjection;

namespace Glimmock.Server.Tests;

/// <summary>The service in the test host, started with the given settings (the same names as on the command
/// line) and, when given, a clock.</summary>
internal sealed class ServiceFactory(IReadOnlyDictionary<string, string> settings, TimeProvider? clock) : WebApplicationFactory<Program>
{
    protected override void ConfigureWebHost(IWebHostBuilder builder)
    {
        foreach (var (name, value) in settings)
            builder.UseSetting(name, value);
        if (clock is not null)
            builder.ConfigureTestServices(services => services.AddSingleton(clock));
    }
}
