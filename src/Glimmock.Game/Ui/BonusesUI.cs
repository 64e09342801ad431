using Glimmock.Engine;

namespace Glimmock.Game.Ui;

/// <summary>The HUD's boots and shield flags that the flying boosts set; no icon shows them.</summary>
public class BonusesUI : Behaviour
{
    public static BonusesUI? instance;

    /// <summary>Set when the matching flying boost reaches the HUD: 0 the start boots, 1 the final boots.</summary>
    public bool[] showBonuse = new bool[3];

    static BonusesUI() => ProcessState.Track(static () => instance = null);

    protected override void Awake() => instance = this;

    protected override void OnDestroy()
    {
        if (instance == this)
            instance = null;
    }
}
