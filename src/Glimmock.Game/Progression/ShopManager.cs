using Glimmock.Engine;
using Glimmock.Game.Core;
using Glimmock.Game.Ui.Kit;
using Glimmock.Game.World;

namespace Glimmock.Game.Progression;

/// <summary>The shop's state: the chosen skin, the collected stock, whether the starter pack is owned, and which of
/// the shop window's four tabs shows. It sells nothing.</summary>
public class ShopManager : Behaviour
{
    public const string PREFS_CHOOSEN_SKIN = "ChoosenSkinIndex";

    public static ShopManager? main;

    /// <summary>0 default, 1 Ammon, 2 Furer, 3 Groovy, 4 Speedy, 5 Sigmund, 6 Space, 7 Funny.</summary>
    public int choosenSkin;

    public int cherriesNumber;
    public int lightersNumber;

    /// <summary>The starter pack is owned.</summary>
    public bool fullVersionBought;

    /// <summary>The mission slot the skip-task window skips.</summary>
    public int skipTaskNum;

    /// <summary>Settings: each tab's objects, and one underline per tab (0 coins, 1 free, 2 skins, 3 upgrades)
    /// that runs under the tabs not chosen.</summary>
    public GameObject[] coinsObjects = [];
    public GameObject[] freeObjects = [];
    public GameObject[] skinsObjects = [];
    public GameObject[] upgradeObjects = [];
    public GameObject[] underlines = [];

    /// <summary>Setting: the tab buttons in the underlines' order; the chosen one is lit.</summary>
    public KitButton[] tabs = [];

    protected override void Awake()
    {
        main = this;
        choosenSkin = SPlayerPrefs.GetInt(PREFS_CHOOSEN_SKIN, 0);
        cherriesNumber = SPlayerPrefs.GetInt("cherries_number", 0);
        lightersNumber = SPlayerPrefs.GetInt("lighters_number", 0);
        fullVersionBought = SPlayerPrefs.GetInt("full_version_bought", 0) != 0;
    }

    public void SetActiveCoins() => SetActiveTab(0);

    public void SetActiveFree() => SetActiveTab(1);

    public void SetActiveSkins() => SetActiveTab(2);

    public void SetActiveUpgrades() => SetActiveTab(3);

    /// <summary>Shows one tab's objects and hides the other three lists; every underline shows but the chosen tab's.</summary>
    private void SetActiveTab(int tab)
    {
        Show(coinsObjects, tab == 0);
        Show(freeObjects, tab == 1);
        Show(skinsObjects, tab == 2);
        Show(upgradeObjects, tab == 3);
        for (var i = 0; i < underlines.Length; i++)
            underlines[i]?.SetActive(i != tab);
        for (var i = 0; i < tabs.Length; i++)
        {
            if (tabs[i].Exists())
                tabs[i].Selected = i == tab;
        }
    }

    private static void Show(GameObject[] objects, bool on)
    {
        foreach (var go in objects)
            go?.SetActive(on);
    }

    /// <summary>A cherry ("cherry") or a lighter ("lighter") for the collection.</summary>
    public void AddItem(string type)
    {
        if (type == "cherry")
            SPlayerPrefs.SetInt("cherries_number", ++cherriesNumber, true);
        else if (type == "lighter")
            SPlayerPrefs.SetInt("lighters_number", ++lightersNumber, true);
        else
            return;
        SPlayerPrefs.Save();
    }

    /// <summary>One more seasonal item of the kind, up to five.</summary>
    public void AddSpecialBonus(Bonus.BonusType type)
    {
        var key = type + "_christmas";
        var count = SPlayerPrefs.GetInt(key, 0);
        if (count >= 5)
            return;
        SPlayerPrefs.SetInt(key, count + 1, true);
        SPlayerPrefs.SetInt(key + "_total", SPlayerPrefs.GetInt(key + "_total", 0) + 1, true);
        SPlayerPrefs.Save();
    }

    public static string GetSpecialBonusName(Bonus.BonusType type) => type + "_christmas";

    /// <summary>How many of a seasonal kind the player holds towards its reward.</summary>
    public int GetSpecialBonusCount(Bonus.BonusType type) => SPlayerPrefs.GetInt(GetSpecialBonusName(type), 0);

    public int GetSpecialBonusMaxCount(Bonus.BonusType type) => 5;

    public void ResetSpecialBonus(Bonus.BonusType type)
    {
        SPlayerPrefs.SetInt(GetSpecialBonusName(type), 0, true);
        SPlayerPrefs.Save();
    }

    protected override void OnDestroy()
    {
        if (main == this)
            main = null;
    }
}
