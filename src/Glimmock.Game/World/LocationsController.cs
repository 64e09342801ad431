using Glimmock.Engine;
using Glimmock.Game.Run;
using Glimmock.Game.Services;
using Glimmock.Game.Ui;
using Glimmock.Game.World.Scene;

namespace Glimmock.Game.World;

/// <summary>
/// The location a run is in, and the switch between them: the scenery, the teleport's look, the gameplay music,
/// and what entering a location earns. Teleports go forest → city → cave → cemetery → forest.
/// </summary>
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

    /// <summary>Setting: the four locations' sceneries.</summary>
    public SceneryController? scenery;

    protected override void Awake() => instance = this;

    /// <summary>Where a teleport in <paramref name="location"/> leads.</summary>
    public static LocationType Next(LocationType location) => location == LocationType.CEMETERY ? LocationType.FOREST : location + 1;

    public void SetLocation(int locationIndex) => SetLocation((LocationType)locationIndex);

    /// <summary>Everything but the change notice runs even when <paramref name="location"/> is the current one.</summary>
    public void SetLocation(LocationType location)
    {
        scenery?.Show((int)location);
        if (currentLocation == LocationType.CEMETERY && location == LocationType.FOREST)
            Earn(Achievements.I_break_the_rules);
        // The run rules hear of every real change before it happens.
        if (location != currentLocation)
            Logic.OnLocationChanged(location);
        currentLocation = location;

        UIManager.instance?.SetTeleportType(location switch
        {
            LocationType.CITY => 1,
            LocationType.CAVE => 2,
            _ => 0,
        });
        Ui.Sound.LocationMusic.Switch(location);
        // A run that starts in another location shows that location's teleport on the label from the start.
        TeleportLabel.instance?.ShowTeleportIcon();

        switch (location)
        {
            case LocationType.CAVE:
                Earn(Achievements.The_world_is_mine);
                break;
            case LocationType.CITY:
                AdsManager.Instance?.ShowInterstitialAd(null);
                Earn(Achievements.Secrets_Place);
                break;
            case LocationType.CEMETERY:
                Earn(Achievements.Explore_all_the_location);
                AdsManager.Instance?.ShowInterstitialAd(null);
                break;
        }
    }

    private static void Earn(string achievement) => Achievements_Master.Instance?.CallEventEarnAchievement(achievement);

    protected override void OnDestroy()
    {
        if (instance == this)
            instance = null;
    }
}
