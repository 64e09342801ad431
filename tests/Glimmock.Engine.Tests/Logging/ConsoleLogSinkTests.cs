/*
 * Logs one line per level through Log into a ConsoleLogSink backed by string writers, then checks
 * which writer got which line.
 */
namespace Glimmock.Engine.Tests;

public sealed class ConsoleLogSinkTests : EngineTest
{
    [Fact]
    public void Lines_are_tagged_with_their_level_stripped_of_colour_and_errors_go_to_stderr()
    {
        using var output = new StringWriter();
        using var errors = new StringWriter();
        var sink = new ConsoleLogSink(output, errors);
        Log.AddSink(sink);
        try
        {
            Log.Info("Score <color=green>12</color>");
            Log.Warning("<b>Low</b> fuel");
            Log.Error("Lost <color=#ff0000>connection</color>");
        }
        finally
        {
            // Log is shared, so the sink must come off even after a failure, before its writers
            // are disposed.
            Log.RemoveSink(sink);
        }

        Assert.Equal($"[Info] Score 12{Environment.NewLine}[Warning] Low fuel{Environment.NewLine}", output.ToString());
        Assert.Equal($"[Error] Lost connection{Environment.NewLine}", errors.ToString());
    }
}
