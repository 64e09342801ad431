/*
 * Turns each run event into a name and a property text, "key = value; " or "empty" when there is
 * nothing to add, and passes both through Track to the analytics manager, which logs them. Enum
 * values appear by their member names, so renaming one changes the logged text. The shared
 * instance is made on first use and lasts until ResetStatics drops it; the next read then makes a
 * new one.
 */
namespace Glimmock.Game.Services;

/// <summary>Builds the named analytics events of the run and hands them to the analytics manager.</summary>
public sealed class AnalyticsTracker
{
    private static AnalyticsTracker? instance;

    public static AnalyticsTracker Instance => instance ??= new AnalyticsTracker();

    internal static void ResetStatics() => instance = null;

    public void RestartClicked(GamePlaceTypes place) => Track("restart_clicked", "place = " + place + "; ");

    public void ShopClicked(GamePlaceTypes place) => Track("shop_clicked", "place = " + place + "; ");

    public void SocialButtonClicked(SocialButtonTypes social) => Track("social_button_clicked", "social = " + social + "; ");

    public void SaveMeShow() => Track("save_me_show", "empty");

    public void ShowVideoAdClicked(GamePlaceTypes place) => Track("video_ad_show_clicked", "place = " + place + "; ");

    public void TutorialCompleted() => Track("tutorial_completed", "empty");

    public void LevelCompleted(int level) => Track("level_completed", "level = " + level + "; ");

    public void SaveMeSuccess(SaveMeSuccessTypes type) => Track("save_me_success", "type = " + type + "; ");

    public void LocationReached(World.LocationsController.LocationType location) => Track("location_reached", "location = " + location + "; ");

    public void StartBoostClicked(StartBoostTypes boost) => Track("start_boost_clicked", "boost = " + boost + "; ");

    /// <summary>
    /// The distance becomes part of the event name: 500 gives "run_500m", while zero and negative
    /// distances send nothing.
    /// </summary>
    public void RunMetersN(int metersCount)
    {
        if (metersCount <= 0)
            return;
        Track(string.Format("run_{0}m", metersCount), "empty");
    }

    private static void Track(string name, string properties) => AnalyticsManager.Instance.TrackEvent(name, properties);
}
