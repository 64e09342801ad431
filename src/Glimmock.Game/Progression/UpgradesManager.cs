/*
 * Copies the saved upgrade levels into fields on Awake; the boots sprints read theirs through the
 * static instance, counting 0 when there is none.
 */
using Glimmock.Engine;
using Glimmock.Game.Core;

namespace Glimmock.Game.Progression;

/// <summary>The four upgrade levels, 0 to 5, as the profile holds them.</summary>
public class UpgradesManager : Behaviour
{
    public static UpgradesManager? instance;

    /// <summary>
    /// Level 2 gives the speed bonus a sprint of 2 * 120 + 220 = 460.
    /// </summary>
    public int redBootsCurrent;
    public int blueBootsCurrent;
    public int coinsCurrent;
    public int shieldCurrent;

    protected override void Awake()
    {
        instance = this;
        redBootsCurrent = SPlayerPrefs.GetInt("red_boots_upgrade", 0);
        blueBootsCurrent = SPlayerPrefs.GetInt("blue_boots_upgrade", 0);
        coinsCurrent = SPlayerPrefs.GetInt("coins_upgrade", 0);
        shieldCurrent = SPlayerPrefs.GetInt("shield_upgrade", 0);
    }

    protected override void OnDestroy()
    {
        // A manager destroyed after a newer one awoke must not clear the newer one's reference.
        if (instance == this)
            instance = null;
    }
}
