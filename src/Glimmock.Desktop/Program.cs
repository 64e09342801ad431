/*
 * Parses the command line, then reports its errors, prints help, exports the sounds or runs the
 * game, and returns the exit code. Errors and help go straight to the console; the log sink is
 * attached only for the last two, which run inside one try.
 */
using Glimmock.Engine;
using Glimmock.Game.Sounds;

namespace Glimmock.Desktop;

public static class Program
{
    public static int Main(string[] args)
    {
        var options = HostOptions.Parse(args);
        // Errors come before help, so a bad option given along with a help request still returns
        // 2.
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
            if (options.ExportSoundsDir is { } folder)
                return ExportSounds(folder);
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
            // Runs after either return and after the caught exception.
            Log.RemoveSink(console);
        }
    }

    // Needs no window, device or data folder: the sounds are made from their recipes alone.
    private static int ExportSounds(string folder)
    {
        // Listed file and path failures become exit code 1; others leave through Main's finally.
        try
        {
            var files = GameSounds.Export(folder);
            Log.Info($"Wrote {files.Count} sounds to {folder}");
            return 0;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            Log.Error($"Can't write the sounds to {folder}: {e.Message}");
            return 1;
        }
    }
}
