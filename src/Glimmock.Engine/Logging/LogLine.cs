namespace Glimmock.Engine;

public readonly record struct LogLine(LogLevel Level, string Message)
{
    /// <summary>The message as a person reads it: colour tags removed.</summary>
    public string Plain => RichText.StripTags(Message);
}
