using System.Numerics;
using Glimmock.Engine;
using Glimmock.Game.World;

namespace Glimmock.Game.Ui;

/// <summary>
/// The boots in use, as icons on the HUD: slots filled from the first, the red start boots while they run and
/// then the blue final boots while they run or are armed, each pulsing while its boots run. A filled slot shows
/// only once <see cref="showBonuse"/> holds its flag, which the boost flying to the HUD sets on landing.
/// </summary>
public class BonusesUI : Behaviour
{
    /// <summary>A slot's size at rest; the pulse swings round it.</summary>
    public const float SlotScale = 80;

    public const float RedPulse = 8;
    public const float BluePulse = 10;

    public static BonusesUI? instance;

    public GameObject[] bonusesObjects = [];
    public SpriteRenderer[] bonusesSprites = [];

    /// <summary>Sprite names of the icons.</summary>
    public string? shield;
    public string? redBoots;
    public string? blueBoots;

    /// <summary>Set when the matching flying boost reaches the HUD: 0 the start boots, 1 the final boots.</summary>
    public bool[] showBonuse = new bool[3];

    public float timer;

    static BonusesUI() => ProcessState.Track(static () => instance = null);

    protected override void Awake() => instance = this;

    protected override void Start()
    {
        for (var i = 0; i < bonusesObjects.Length; i++)
            SetScale(i, SlotScale);
    }

    protected override void Update()
    {
        timer += 4 * Time.DeltaTime;
        for (var i = 0; i < bonusesSprites.Length; i++)
            bonusesSprites[i].Alpha = 0;

        var game = Run.Game.instance;
        if (game is null)
            return;
        var slot = 0;
        if (game.startBootsUsing)
            Fill(slot++, redBoots, RedPulse);
        var boosts = game.boostController ?? BoostsController.instance;
        if (game.finalBootsUsing || boosts is { blueBootsUsed: true })
            Fill(slot, blueBoots, game.finalBootsUsing ? BluePulse : 0);
    }

    private void Fill(int slot, string? sprite, float pulse)
    {
        if (slot >= bonusesSprites.Length)
            return;
        var icon = bonusesSprites[slot];
        icon.SpriteName = sprite;
        SetScale(slot, SlotScale + pulse * MathF.Sin(timer));
        if (slot < showBonuse.Length && showBonuse[slot])
            icon.Alpha = 1;
    }

    private void SetScale(int slot, float scale)
    {
        if (slot < bonusesObjects.Length)
            bonusesObjects[slot].Transform.LocalScale = new Vector3(scale, scale, 1);
    }

    protected override void OnDestroy()
    {
        if (instance == this)
            instance = null;
    }
}
