namespace Glimmock.Engine;

/// <summary>Receives every log line. Sinks that show text to people strip the rich-text colour tags.</summary>
public interface ILogSink
{
    void Write(LogLevel level, string message);
}
