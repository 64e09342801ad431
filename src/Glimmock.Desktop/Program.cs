using Glimmock.Engine;

namespace Glimmock.Desktop;

public static class Program
{
    public static int Main(string[] args)
    {
        var options = HostOptions.Parse(args);
        if (options.Errors.Count > 0)
        {
            foreach (var e in options.Errors)
                Console.Error.WriteLine($"glimmock: {e}");
            Console.Error.WriteLine(HostOptions.Usage);
            return 2;
        }
        if (options.Help)
        {
            Console.Out.Write(HostOptions.HelpText);
            return 0;
        }
        var console = new ConsoleLogSink();
        Log.AddSink(console);
        try
        {
            return new GameHost(options).Run();
        }
        catch (DataFolderInUseException e)
        {
            // Said before any window opens; the copy already running keeps the folder to itself.
            Console.Error.WriteLine(e.Message);
            return 1;
        }
        finally
        {
            Log.RemoveSink(console);
        }
    }
}
