namespace Glimmock.Engine;

/// <summary>Writes "[Level] message" with the colour tags stripped; errors go to standard error.</summary>
public sealed class ConsoleLogSink : ILogSink
{
    private readonly TextWriter? output;
    private readonly TextWriter? errors;

    /// <summary>Writers default to the console's, looked up at each line so a redirected console is followed.</summary>
    public ConsoleLogSink(TextWriter? output = null, TextWriter? errors = null)
    {
        this.output = output;
        this.errors = errors;
    }

    // The console sink is the one place in the engine that is meant to talk to the console.
#pragma warning disable RS0030
    public void Write(LogLevel level, string message)
    {
        var writer = level >= LogLevel.Error ? errors ?? Console.Error : output ?? Console.Out;
        writer.WriteLine(Format(level, message));
    }
#pragma warning restore RS0030

    internal static string Format(LogLevel level, string message) => $"[{level}] {RichText.StripTags(message)}";
}
