using Glimmock.Game.World;
using Glimmock.Game.World.Art;

namespace Glimmock.Desktop;

/// <summary>
/// Which location's scenery the window needs now, and which one it will likely need next: once a teleport is out,
/// the location it leads to; otherwise the one the next run starts in (the menu shows the forest, a saved game may
/// go on elsewhere) or else the one a run drops back to after losses there. Read from the game every frame; it
/// costs a few field reads.
/// </summary>
internal static class LocationPlan
{
    // The game's list is made anew each time it is asked for; the frame asks for its length twice.
    public static readonly int Count = LocationArt.All.Length;

    /// <summary>The sprite-name prefix of a location's scenery.</summary>
    public static string Prefix(int location) => $"world/{LocationArt.All[location].Key}/";

    /// <summary>The location on screen, and the one ahead (−1 for none).</summary>
    public static (int Shown, int Ahead) Now()
    {
        var shown = Valid((int?)LocationsController.instance?.currentLocation) ?? 0;
        var teleport = TeleportLabel.instance is { teleportSpawned: true };
        return (shown, Ahead(shown, Glimmock.Game.Run.Game.instance?.currentLocationIndex, teleport));
    }

    /// <param name="teleportOut">A teleport is on its way: the gate leads on to the next location in the round.</param>
    internal static int Ahead(int shown, int? nextRun, bool teleportOut = false)
    {
        if (teleportOut)
            return (shown + 1) % Count;
        if (Valid(nextRun) is { } next && next != shown)
            return next;
        return shown > 0 ? shown - 1 : -1;
    }

    private static int? Valid(int? location) => location is { } l && l >= 0 && l < Count ? l : null;
}
