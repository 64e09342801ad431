using Glimmock.Engine;
using Glimmock.Game.Run;

namespace Glimmock.Game.World;

/// <summary>The location a run is in; the scenery follows <c>currentLocation</c>.</summary>
public class LocationsController : Behaviour
{
    public enum LocationType
    {
        FOREST = 0,
        CITY = 1,
        CAVE = 2,
        CEMETERY = 3,
        UNKNOWN = 4,
    }

    public static LocationsController? instance;

    public LocationType currentLocation = LocationType.FOREST;

    protected override void Awake() => instance = this;

    public void SetLocation(int locationIndex) => SetLocation((LocationType)locationIndex);

    public void SetLocation(LocationType location)
    {
        // The run rules hear of every real change before it happens.
        if (location != currentLocation)
            Logic.OnLocationChanged(location);
        currentLocation = location;
        Ui.Sound.LocationMusic.Switch(location);
    }

    protected override void OnDestroy()
    {
        if (instance == this)
            instance = null;
    }
}
