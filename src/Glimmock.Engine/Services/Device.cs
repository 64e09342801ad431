using System.Reflection;

namespace Glimmock.Engine;

/// <summary>Facts about the device and the application.</summary>
public static class Device
{
    public const string UnknownIdentifier = "00000000000000000000000000000000";

    private static string? applicationVersion;

    /// <summary>A random identifier made on first start and kept in its own file (<see cref="DeviceIdFile"/>).</summary>
    public static string UniqueIdentifier { get; set; } = UnknownIdentifier;

    /// <summary>The entry assembly's informational version (without the build's commit suffix) unless set.</summary>
    public static string ApplicationVersion
    {
        get => applicationVersion ??= EntryAssemblyVersion();
        set => applicationVersion = value;
    }

    /// <summary>Back to the unset state (tests).</summary>
    internal static void Reset()
    {
        UniqueIdentifier = UnknownIdentifier;
        applicationVersion = null;
    }

    private static string EntryAssemblyVersion()
    {
        var assembly = Assembly.GetEntryAssembly();
        var version = assembly?.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion
            ?? assembly?.GetName().Version?.ToString(3);
        if (string.IsNullOrEmpty(version))
            return "0.1.0";
        var plus = version.IndexOf('+', StringComparison.Ordinal);
        return plus > 0 ? version[..plus] : version;
    }
}
