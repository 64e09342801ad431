using Glimmock.Engine;
using Glimmock.Game.Core;

namespace Glimmock.Game.World;

/// <summary>The boosts a player holds and arms before a run: their counts and flags. Nothing is bought here.</summary>
public class BoostsController : Behaviour
{
    public static BoostsController? instance;

    public int redBootsCount;
    public int blueBootsCount;
    public int shieldsCount;

    /// <summary>Armed for the coming run.</summary>
    public bool redBootsUsed;
    public bool blueBootsUsed;
    public bool shieldUsed;

    protected override void Awake()
    {
        instance = this;
        redBootsCount = SPlayerPrefs.GetInt("red_boots_count", 0);
        blueBootsCount = SPlayerPrefs.GetInt("blue_boots_count", 0);
        shieldsCount = SPlayerPrefs.GetInt("shields_count", 0);
    }

    /// <summary>One more boost of the kind ("red_boots", "blue_boots", "shield").</summary>
    public void AddItem(string type)
    {
        switch (type)
        {
            case "red_boots":
                SPlayerPrefs.SetInt("red_boots_count", ++redBootsCount, true);
                break;
            case "blue_boots":
                SPlayerPrefs.SetInt("blue_boots_count", ++blueBootsCount, true);
                break;
            case "shield":
                SPlayerPrefs.SetInt("shields_count", ++shieldsCount, true);
                break;
            default:
                Log.Warning("Unknown boost: " + type);
                return;
        }
        SPlayerPrefs.Save();
    }

    /// <summary>Disarms every kind (a restart).</summary>
    public void ResetUsingItems()
    {
        redBootsUsed = false;
        blueBootsUsed = false;
        shieldUsed = false;
    }

    protected override void OnDestroy()
    {
        if (instance == this)
            instance = null;
    }
}
