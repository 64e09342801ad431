namespace Glimmock.Engine;

/// <summary>The desktop family the game runs on; it decides where per-user data lives.</summary>
public enum HostPlatform
{
    Linux,
    Windows,
    MacOS,
}
