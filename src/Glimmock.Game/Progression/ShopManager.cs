using Glimmock.Engine;
using Glimmock.Game.Core;
using Glimmock.Game.World;

namespace Glimmock.Game.Progression;

/// <summary>The shop's state: the chosen skin and the collected stock. It sells nothing and has no window.</summary>
public class ShopManager : Behaviour
{
    public const string PREFS_CHOOSEN_SKIN = "ChoosenSkinIndex";

    public static ShopManager? main;

    /// <summary>0 default, 1 Ammon, 2 Furer, 3 Groovy, 4 Speedy, 5 Sigmund, 6 Space, 7 Funny.</summary>
    public int choosenSkin;

    public int cherriesNumber;
    public int lightersNumber;

    protected override void Awake()
    {
        main = this;
        choosenSkin = SPlayerPrefs.GetInt(PREFS_CHOOSEN_SKIN, 0);
        cherriesNumber = SPlayerPrefs.GetInt("cherries_number", 0);
        lightersNumber = SPlayerPrefs.GetInt("lighters_number", 0);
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
