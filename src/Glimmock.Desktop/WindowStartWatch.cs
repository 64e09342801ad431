namespace Glimmock.Desktop;

/// <summary>
/// Reads the window library's messages while it starts and tells when its start has failed, with the reason
/// it gave first ("X11: Failed to open display :7") rather than its closing "Failed to initialize GLFW".
/// </summary>
internal sealed class WindowStartWatch
{
    private const string ErrorPrefix = "GLFW: Error: ";
    private string? reason;

    /// <summary>Null while all is well; the reason once a message says the start failed.</summary>
    public string? Hear(string message)
    {
        if (message.StartsWith(ErrorPrefix, StringComparison.Ordinal))
        {
            // "GLFW: Error: 65544 Description: X11: The DISPLAY environment variable is missing"
            var description = message.IndexOf("Description: ", StringComparison.Ordinal);
            reason ??= description < 0 ? message[ErrorPrefix.Length..] : message[(description + "Description: ".Length)..];
            return null;
        }
        if (message.StartsWith("GLFW: Failed to initialize", StringComparison.Ordinal)
            || message.StartsWith("SYSTEM: Failed to initialize", StringComparison.Ordinal))
            return reason ?? message;
        return null;
    }
}
