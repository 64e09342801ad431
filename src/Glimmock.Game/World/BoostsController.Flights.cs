using System.Numerics;
using Glimmock.Engine;
using Glimmock.Game.Services;
using Glimmock.Game.Ui;

namespace Glimmock.Game.World;

// The free boost a rewarded video brings, and the icons that carry the armed boosts from the window to the HUD.
public partial class BoostsController
{
    /// <summary>Where an icon leaves its label: a little above the label's middle, in front of the window.</summary>
    public static readonly Vector3 FlyStart = new(0, 25, -0.5f);

    /// <summary>The flying icons (their names hold "Start", "End" and "Shield", which their flights read).</summary>
    public Template? redBootsFly;
    public Template? blueBootsFly;
    public Template? shieldFly;

    private static readonly string[] candidates = new string[3];

    /// <summary>The free boost's button: a rewarded video, then one of the kinds not yet armed, at random.</summary>
    public void FreeBoost()
    {
        AnalyticsTracker.Instance.ShowVideoAdClicked(GamePlaceTypes.RunStart);
        var ads = AdsManager.Instance;
        if (ads is null)
        {
            Log.Warning("FreeBoost: no adverts in the scene");
            return;
        }
        ads.ShowRewardedAd(GrantFreeBoost, null);
    }

    private void GrantFreeBoost()
    {
        // The video may end after the scene it was asked in has gone.
        if (!GameObject.Exists())
            return;
        UIManager.instance?.SetUIWithoutFree();
        var n = 0;
        if (!redBootsUsed)
            candidates[n++] = RedBoots;
        if (!blueBootsUsed)
            candidates[n++] = BlueBoots;
        if (!shieldUsed)
            candidates[n++] = Shield;
        if (n == 0)
            return;
        var kind = candidates[GameRandom.Shared.Range(0, n)];
        Log.Warning("FreeBoost 1 " + kind);
        AddItem(kind);
        Log.Info("FreeBoost 2");
        UseItem(kind);
        Log.Info("FreeBoost 3");
        AnalyticsTracker.Instance.StartBoostClicked(StartBoostTypes.FreeBoost);
    }

    /// <summary>The boosts window closes: each armed kind's icon leaves its label in the window (red boots, blue
    /// boots, shield) and flies to the HUD by itself.</summary>
    public void SpawnFlyObjects()
    {
        var labels = UIManager.instance?.boostsLabels;
        if (redBootsUsed)
            Fly(redBootsFly, labels, 0);
        if (blueBootsUsed)
            Fly(blueBootsFly, labels, 1);
        if (shieldUsed)
            Fly(shieldFly, labels, 2);
    }

    private static void Fly(Template? template, GameObject[]? labels, int i)
    {
        if (template is null)
            return;
        var label = labels is not null && i < labels.Length ? labels[i] : null;
        var at = label is null ? FlyStart : label.Transform.TransformPoint(FlyStart);
        FieldObject.SpawnAt(template, at, 0);
    }
}
