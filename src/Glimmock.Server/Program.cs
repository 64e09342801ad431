namespace Glimmock.Server;

/// <summary>
/// The leaderboard service: <c>dotnet run --project src/Glimmock.Server -- --urls http://127.0.0.1:5080
/// --data-dir DIR</c>. A bad setting is reported in one line with exit code 2.
/// </summary>
public sealed class Program
{
    private Program()
    {
    }

    public static async Task<int> Main(string[] args)
    {
        if (args.Contains("--help") || args.Contains("-h"))
        {
            Console.WriteLine("usage: Glimmock.Server [--urls URL] [--OPTION VALUE]...");
            foreach (var (name, meaning) in ServerSettings.Options)
                Console.WriteLine($"  --{name,-14} {meaning}");
            Console.WriteLine($"Each option can also come from the environment: {ServerSettings.EnvironmentPrefix}DB, {ServerSettings.EnvironmentPrefix}DATA_DIR, ...");
            return 0;
        }
        WebApplication app;
        try
        {
            app = ServerApp.Build(args);
        }
        catch (SettingsException e)
        {
            Console.Error.WriteLine("glimmock server: " + e.Message);
            return 2;
        }
        await app.RunAsync();
        return 0;
    }
}
