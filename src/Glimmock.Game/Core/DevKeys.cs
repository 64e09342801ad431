namespace Glimmock.Game.Core;

/// <summary>Whether the developer's test keys work in this process; off for players.</summary>
public static class DevKeys
{
    public static bool Enabled;
}
