namespace Glimmock.Server;

/// <summary>A setting the service cannot start with; the message names the setting and what was wrong.</summary>
public sealed class SettingsException : Exception
{
    public SettingsException(string message) : base(message)
    {
    }

    public SettingsException()
    {
    }

    public SettingsException(string message, Exception innerException) : base(message, innerException)
    {
    }
}
