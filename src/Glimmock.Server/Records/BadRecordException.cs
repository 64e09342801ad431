namespace Glimmock.Server.Records;

/// <summary>A body or a value that breaks the record's rules; the message tells the client which rule.</summary>
public sealed class BadRecordException : Exception
{
    public BadRecordException(string message) : base(message)
    {
    }

    public BadRecordException()
    {
    }

    public BadRecordException(string message, Exception innerException) : base(message, innerException)
    {
    }
}
