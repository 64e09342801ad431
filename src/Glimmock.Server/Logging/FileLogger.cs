/*
 * Formats each message on the calling thread and queues it with the provider, which does the
 * writing. Scopes are not kept, and only LogLevel.None is filtered here.
 */
namespace Glimmock.Server.Logging;

internal sealed class FileLogger(FileLoggerProvider provider, string category) : ILogger
{
    public IDisposable? BeginScope<TState>(TState state) where TState : notnull => null;

    public bool IsEnabled(LogLevel logLevel) => logLevel != LogLevel.None;

    public void Log<TState>(LogLevel logLevel, EventId eventId, TState state, Exception? exception, Func<TState, Exception?, string> formatter)
    {
        if (IsEnabled(logLevel))
            provider.Enqueue(logLevel, category, formatter(state, exception), exception);
    }
}
