using Glimmock.Engine;
using Glimmock.Game.Core;
using Glimmock.Game.Run;
using Glimmock.Game.Services;
using Glimmock.Game.Ui;

namespace Glimmock.Game.World;

/// <summary>
/// The boosts a player holds and arms before a run: red boots (a sprint at the start), blue boots (a sprint in
/// place of the first fatal crash) and the shield. It keeps their counts in the protected store, arms a kind at
/// most once a run, sells one for <see cref="BoostPrice"/> coins, grants a free one after a rewarded video and,
/// as the boosts window closes, sends the armed ones flying to the HUD.
/// </summary>
public partial class BoostsController : Behaviour
{
    public const int BoostPrice = 5;

    public const string RedBoots = "red_boots";
    public const string BlueBoots = "blue_boots";
    public const string Shield = "shield";

    public const string PREFS_RED_BOOTS_COUNT = "red_boots_count";
    public const string PREFS_BLUE_BOOTS_COUNT = "blue_boots_count";
    public const string PREFS_SHIELDS_COUNT = "shields_count";
    public const string PREFS_CAN_SHOW_TARGET_COUNTER = "shwtargetcounter";

    public static BoostsController? instance;

    public int redBootsCount;
    public int blueBootsCount;
    public int shieldsCount;

    /// <summary>Armed for the coming run.</summary>
    public bool redBootsUsed;
    public bool blueBootsUsed;
    public bool shieldUsed;

    /// <summary>A purchase fell short and the not-enough-coins window was asked for.</summary>
    public bool notEnoughtMoneyWindowOpened;

    protected override void Awake()
    {
        instance = this;
        notEnoughtMoneyWindowOpened = false;
        // Read here as well as at the start: the first launch gives its boots before this has started.
        LoadCounts();
    }

    protected override void Start()
    {
        LoadCounts();
        ResetUsingItems();
    }

    private void LoadCounts()
    {
        redBootsCount = SPlayerPrefs.GetInt(PREFS_RED_BOOTS_COUNT, 0);
        blueBootsCount = SPlayerPrefs.GetInt(PREFS_BLUE_BOOTS_COUNT, 0);
        shieldsCount = SPlayerPrefs.GetInt(PREFS_SHIELDS_COUNT, 0);
    }

    /// <summary>The buy button: one boost of the kind for <see cref="BoostPrice"/> coins, armed at once; short of
    /// coins, the not-enough-coins window says how many are missing.</summary>
    public void BuyItem(string type)
    {
        var rules = Logic.MAIN;
        var money = rules?._money ?? 0;
        if (rules is not null && money >= BoostPrice)
        {
            rules._money -= BoostPrice;
            SaveManager.SaveCurrentMoneyCount(rules._money);
            AddItem(type);
            UseItem(type);
            SoundManager.main?.PlayBuyBoost();
            return;
        }
        notEnoughtMoneyWindowOpened = true;
        UIManager.instance?.OpenEnoutMoneyWindow(BoostPrice - money, "boosts");
        SoundManager.main?.PlayBuyDeny();
    }

    /// <summary>One more boost of the kind ("red_boots", "blue_boots", "shield"); any other name changes nothing.</summary>
    public void AddItem(string type)
    {
        switch (type)
        {
            case RedBoots:
                SPlayerPrefs.SetInt(PREFS_RED_BOOTS_COUNT, ++redBootsCount, true);
                break;
            case BlueBoots:
                SPlayerPrefs.SetInt(PREFS_BLUE_BOOTS_COUNT, ++blueBootsCount, true);
                break;
            case Shield:
                SPlayerPrefs.SetInt(PREFS_SHIELDS_COUNT, ++shieldsCount, true);
                break;
        }
        SPlayerPrefs.Save();
        Log.Warning(type + " additem 1");
        UIManager.instance?.UpdateBoostsWindow();
        Log.Warning(type + " additem 2");
    }

    /// <summary>The use button: arms the kind for the coming run and takes one from its count. A kind already
    /// armed stays as it is.</summary>
    public void UseItem(string type)
    {
        var wasArmed = type switch
        {
            RedBoots => Arm(ref redBootsUsed, ref redBootsCount, PREFS_RED_BOOTS_COUNT, StartBoostTypes.StartBoots),
            BlueBoots => Arm(ref blueBootsUsed, ref blueBootsCount, PREFS_BLUE_BOOTS_COUNT, StartBoostTypes.EndBoots),
            Shield => Arm(ref shieldUsed, ref shieldsCount, PREFS_SHIELDS_COUNT, StartBoostTypes.Shield),
            _ => false,
        };
        if (wasArmed)
            return;
        SPlayerPrefs.Save();
        UIManager.instance?.UpdateBoostsWindow();
    }

    /// <summary>Arms one kind unless it already is; says whether it already was.</summary>
    private static bool Arm(ref bool used, ref int count, string key, StartBoostTypes kind)
    {
        if (used)
            return true;
        used = true;
        SPlayerPrefs.SetInt(key, --count, true);
        AnalyticsTracker.Instance.StartBoostClicked(kind);
        return false;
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
