namespace Glimmock.Game.Core;

/// <summary>Whether the developers' shortcut keys work; the host switches them on, a player's game leaves them off.</summary>
public static class DevKeys
{
    public static bool Enabled;
}
