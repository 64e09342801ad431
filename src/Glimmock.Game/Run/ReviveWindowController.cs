using System.Globalization;
using Glimmock.Engine;

namespace Glimmock.Game.Run;

/// <summary>The run-end window's figures: the run's distance and coins, the best distance and the balance, filled
/// each time it shows.</summary>
public class ReviveWindowController : Behaviour
{
    public static ReviveWindowController? instance;

    public TextLabel? currentDistanceTK;
    public TextLabel? bestDictanceTK;
    public TextLabel? coinsStatusTK;

    /// <summary>The coins picked up in the run.</summary>
    public TextLabel? runCoinsTK;

    static ReviveWindowController() => ProcessState.Track(static () => instance = null);

    protected override void Awake() => instance = this;

    protected override void OnEnable() => UpdateData();

    /// <summary>Whole metres followed by " M"; the balance as a plain number.</summary>
    public void UpdateData()
    {
        var rules = Logic.MAIN;
        if (currentDistanceTK is not null)
            currentDistanceTK.Text = Metres(rules?._distance ?? 0);
        if (bestDictanceTK is not null)
            bestDictanceTK.Text = "Best " + Metres(Logic._bestDistance);
        if (coinsStatusTK is not null)
            coinsStatusTK.Text = (rules?._money ?? 0).ToString(CultureInfo.InvariantCulture);
        if (runCoinsTK is not null)
            runCoinsTK.Text = "+" + (rules?.coinsCount ?? 0).ToString(CultureInfo.InvariantCulture);
    }

    private static string Metres(float distance) => ((int)distance).ToString(CultureInfo.InvariantCulture) + " M";

    protected override void OnDestroy()
    {
        if (instance == this)
            instance = null;
    }
}
