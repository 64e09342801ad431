namespace Glimmock.Engine;

/// <summary>Facts about the device and the application.</summary>
public static class Device
{
    /// <summary>A random identifier made on first start and kept in its own file (see the services' set-up).</summary>
    public static string UniqueIdentifier { get; set; } = "00000000000000000000000000000000";

    public static string ApplicationVersion { get; set; } = "0.1.0";
}
