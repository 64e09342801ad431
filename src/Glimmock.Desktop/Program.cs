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
            Console.Error.WriteLine("usage: glimmock [--frames N] [--screenshot PATH] [--data-dir DIR] [--seed N] [--window WxH] [--resize WxH@FRAME] [--click X,Y@FRAME] [--autoplay]");
            return 2;
        }
        var console = new ConsoleLogSink();
        Log.AddSink(console);
        try
        {
            return new GameHost(options, args).Run();
        }
        finally
        {
            Log.RemoveSink(console);
        }
    }
}
