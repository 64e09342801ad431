using Glimmock.Engine;
using Glimmock.Game.World;

namespace Glimmock.Game.Run;

/// <summary>
/// The headlight: the light sprites and the darkness mask around the hero follow the light level, changing
/// smoothly over 0.1 s; a battery pick-up refills the battery in small steps. The change is stepped by Update
/// rather than a routine: the level changes all run long and must not leave garbage behind.
/// </summary>
public class CharacterLightController : Behaviour
{
    public const float ChangeTime = 0.1f;
    public const float RefillStepDelay = 0.01f;

    /// <summary>The most recently created hero's light.</summary>
    public static CharacterLightController? instance;

    public GameObject? lightMask;
    public SpriteRenderer? maskRenderer;
    public SpriteRenderer[] lights = [];

    /// <summary>Mask alpha at light level 0 and at level 100.</summary>
    public float minMaskAlfa = 0.6f;
    public float maxMaskAlfa;

    /// <summary>Battery percent added per refill step.</summary>
    public float batteryFadeSpeed = 1.2f;

    public float currentBatteryLevel;
    public int fadeUpValue;

    /// <summary>A refill is running; the run rules hold the drain meanwhile.</summary>
    public bool lightUpdate;

    private bool changing;
    private float changeFrom;
    private float changeTo;
    private double changeStart;
    private float shownLevel;

    /// <summary>The level the lights and the mask show right now.</summary>
    public float ShownLevel => shownLevel;

    public bool IsChanging => changing;

    protected override void Awake()
    {
        instance = this;
        if (lightMask is not null)
            maskRenderer ??= lightMask.GetComponent<SpriteRenderer>();
        setLightLevel(10);
    }

    public void setLightLevel(float level)
    {
        // The run rules ask for their band's level every fixed step. Taking each of those as a new change would
        // restart the change before it could move at all, so the level it is already heading for is no news.
        if (level == currentBatteryLevel || (changing && level == changeTo))
            return;
        // A new request takes over from wherever the light is at this moment.
        changing = true;
        changeFrom = shownLevel;
        changeTo = level;
        changeStart = Time.GameTimeAsDouble;
    }

    /// <summary>
    /// Shows <paramref name="level"/> at once, with no change to watch: a hero made for a run is lit for the
    /// battery it starts with before its first frame is drawn, rather than from the mask's bare picture.
    /// </summary>
    public void ShowLevelAtOnce(float level)
    {
        changing = false;
        currentBatteryLevel = level;
        shownLevel = level;
        Apply(level);
    }

    protected override void Update()
    {
        if (!changing)
            return;
        var t = (float)(Time.GameTimeAsDouble - changeStart);
        shownLevel = changeFrom + Math.Clamp(t / ChangeTime, 0f, 1f) * (changeTo - changeFrom);
        Apply(shownLevel);
        if (t > ChangeTime)
        {
            currentBatteryLevel = changeTo;
            changing = false;
        }
    }

    private void Apply(float level)
    {
        var k = Math.Clamp(level / 100f, 0f, 1f);
        var lightAlpha = 0.3f + 0.7f * k;
        for (var i = 0; i < lights.Length; i++)
            lights[i].Alpha = lightAlpha;
        if (maskRenderer is null)
            return;
        var mask = minMaskAlfa + k * (maxMaskAlfa - minMaskAlfa);
        var location = LocationsController.instance?.currentLocation;
        // The city's windows and the cave's crystals light the night a little by themselves.
        if (location is LocationsController.LocationType.CITY or LocationsController.LocationType.CAVE)
            mask *= 0.85f;
        maskRenderer.Alpha = mask;
    }

    /// <summary>A battery pick-up: the battery climbs towards <paramref name="val"/> in small steps.</summary>
    public void FadeUpOnBonus(int val)
    {
        fadeUpValue = val;
        lightUpdate = true;
        RefillStep();
    }

    private void RefillStep()
    {
        var rules = Logic.MAIN;
        if (rules is null || rules.batteryLevel >= fadeUpValue)
        {
            lightUpdate = false;
            return;
        }
        rules.batteryLevel += batteryFadeSpeed;
        Invoke(nameof(RefillStep), RefillStepDelay);
    }

    public void start() => SetActiveMask(true);

    /// <summary>A dead hero is fully lit.</summary>
    public void stop()
    {
        if (lightMask.Exists())
            lightMask.SetActive(false);
        setLightLevel(100);
    }

    public void SetActiveMask(bool active) => lightMask?.SetActive(active);

    protected override void OnDestroy()
    {
        if (instance == this)
            instance = null;
    }
}
