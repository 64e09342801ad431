using System.Collections;
using Glimmock.Engine;
using Glimmock.Game.Core;
using Glimmock.Game.World;

namespace Glimmock.Game.Run;

public partial class Logic
{
    /// <summary>The winter event, from after 9 December to before 26 January; worked out once per process.</summary>
    public static bool IsSpecialEventEnabled
    {
        get
        {
            if (!specialEventFlagInited)
            {
                specialEventFlag = IsInSeason(LocalClock.Now);
                specialEventFlagInited = true;
            }
            return specialEventFlag;
        }
    }

    /// <summary>The seasonal specials show from the fourth run started during an event.</summary>
    public bool IsCanShowChristmasSpecials => SPlayerPrefs.GetIntFromCach(PREFS_SPECIAL_EVENT_RUNS_COUNT, 0) > CHRISTMAS_RUNS_COUNT_FOR_UNLOCK_SPECIALS;

    public static bool IsInSeason(DateTime now)
    {
        // In January the season began in December of the year before.
        var startYear = now.Month == 12 ? now.Year : now.Year - 1;
        var start = new DateTime(startYear, 12, 9);
        var end = new DateTime(startYear + 1, 1, 26);
        return now > start && now < end;
    }

    private void SetUpSeason()
    {
        if (IsSpecialEventEnabled)
        {
            // Runs for the rest of the process, across scene loads: it always looks at the current scene's emitters.
            GlobalRoutineHost.Instance.StartCoroutine(RefreshSnow());
            return;
        }
        snowParticlesEmitter?.GameObject.SetActive(false);
        snowParticlesEmitterMainMenu?.GameObject.SetActive(false);
    }

    private static IEnumerator RefreshSnow()
    {
        while (true)
        {
            var rules = MAIN;
            var run = rules?.snowParticlesEmitter;
            var menu = rules?.snowParticlesEmitterMainMenu;
            if (rules is not null && run.Exists() && menu.Exists())
            {
                var menuObject = rules.game?.menu;
                var inMenu = !menuObject.Exists() || menuObject.ActiveInHierarchy;
                var location = LocationsController.instance?.currentLocation ?? LocationsController.LocationType.FOREST;
                Switch(menu, inMenu);
                Switch(run, !inMenu && location == LocationsController.LocationType.FOREST && rules.IsCanShowChristmasSpecials);
            }
            yield return null;
        }
    }

    private static void Switch(ParticleEmitter emitter, bool on)
    {
        if (emitter.GameObject.ActiveSelf != on)
            emitter.GameObject.SetActive(on);
    }
}
