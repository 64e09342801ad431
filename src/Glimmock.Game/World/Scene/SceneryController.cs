using Glimmock.Engine;

namespace Glimmock.Game.World.Scene;

/// <summary>
/// Shows the scenery of the current location and hides the other three: each location has its own sky, layers,
/// drifts and ground strips, built once with the scene. It follows <see cref="LocationsController.currentLocation"/>,
/// so whoever changes the location changes the look.
/// </summary>
public class SceneryController : Behaviour
{
    /// <summary>Setting: per location (0 forest … 3 cemetery), everything that belongs to its look.</summary>
    public GameObject[][] sceneries = [];

    /// <summary>The location on screen; −1 before the first pass.</summary>
    public int shown = -1;

    protected override void Awake() => Show(Current());

    protected override void Update()
    {
        var location = Current();
        if (location != shown)
            Show(location);
    }

    public void Show(int location)
    {
        if (location < 0 || location >= sceneries.Length)
            return;
        shown = location;
        for (var l = 0; l < sceneries.Length; l++)
        {
            var parts = sceneries[l];
            for (var i = 0; i < parts.Length; i++)
                parts[i].SetActive(l == location);
        }
    }

    private static int Current()
    {
        var locations = LocationsController.instance;
        if (locations is null)
            return 0;
        var l = (int)locations.currentLocation;
        return l is >= 0 and <= 3 ? l : 0;
    }
}
