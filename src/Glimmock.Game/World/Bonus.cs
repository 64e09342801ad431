using Glimmock.Engine;

namespace Glimmock.Game.World;

/// <summary>
/// A good thing on the field. It bobs gently on its slot; when the hero runs into it, it tells the run rules
/// what it was, sends a small copy of itself flying to its counter and leaves the field.
/// </summary>
public partial class Bonus : FieldBehaviour
{
    /// <summary>The kinds of good things; the value is stored in each bonus template and handed to the run rules.</summary>
    public enum BonusType
    {
        SLOW_20 = 0,
        SLOW_30 = 1,
        SLOW_40 = 2,
        SLOW_50 = 3,
        SLOW_60 = 4,
        SLOW_70 = 5,
        SLOW_80 = 6,
        SLOW_90 = 7,
        COIN = 8,
        BATTERY = 9,
        BATTERY_One_part = 10,
        BATTERY_Two_part = 11,
        DEF = 12,
        LETTER = 13,
        CHERRY = 14,
        LIGHTER = 15,
        SPEED = 16,
        DIAMOND = 17,
        SPECIAL_BONUS_1 = 18,
        SPECIAL_BONUS_2 = 19,
        SPECIAL_BONUS_3 = 20,
        SPECIAL_BONUS_4 = 21,
        UNKNOWN = 22,
    }

    /// <summary>Behind the hero: a tutorial item here is missed, and the director may place another.</summary>
    public const float MissedX = -600;

    /// <summary>The tutorial's coin, battery and slow-down have been picked up; only a profile reset clears the coin and the slow-down.</summary>
    public static bool tutorCoin;
    public static bool tutorBattery;
    public static bool tutorSlow;

    /// <summary>Placed by the tutorial.</summary>
    public bool tutorialItem;

    public BonusType type;

    /// <summary>
    /// Ends of the bobbing range and the end it is heading for, as world heights: the run's zoom scales the
    /// bonus's slot, and a range measured there would grow and shrink (and speed up and slow down) with it.
    /// </summary>
    public float top;
    public float bot;
    public float moveTo;
    public float moveRange = 15;
    public float speed = 50;

    public Template? flyingCoin;
    public Template? flyingCherry;
    public Template? flyingLighter;
    public Template? flyingDiamond;

    /// <summary>Its own picture (hidden while a coin bursts; the seasonal panel shows it).</summary>
    public SpriteRenderer? sprite;

    private bool picked;
    private bool missedReported;
    private bool bursting;
    private int burstLeft;
    private float burstWait;
    private int burstFrame;

    public override void OnTaken()
    {
        base.OnTaken();
        tutorialItem = false;
        picked = false;
        missedReported = false;
        bursting = false;
        burstLeft = 0;
        if (sprite is not null)
            sprite.Enabled = true;
    }

    protected override void OnFirstActive()
    {
        if (tutorialItem && (type == BonusType.COIN && tutorCoin || type == BonusType.BATTERY_Two_part && tutorBattery || type == BonusType.SLOW_20 && tutorSlow))
        {
            Log.Error("Destroy " + GameObject.Name);
            FieldObject.Release(GameObject);
            return;
        }
        var y = Transform.Position.Y;
        top = y + moveRange;
        bot = y - moveRange;
        moveTo = GameRandom.Shared.Range(0, 2) == 0 ? top : bot;
    }

    protected override void Update()
    {
        if (bursting)
        {
            Burst(Time.DeltaTime);
            return;
        }
        if (!picked && !(Run.Game.instance is { isPaused: true }))
            Bob();
        if (!missedReported && Transform.Position.X < MissedX && !InView())
            Missed();
    }

    protected override void OnDisable()
    {
        // Let go by the director behind the screen: that is leaving the view too.
        if (!missedReported && !picked && Transform.Position.X < MissedX)
            Missed();
    }

    private void Bob()
    {
        var y = Transform.Position.Y;
        var step = speed * Time.DeltaTime;
        float next;
        if (MathF.Abs(moveTo - y) <= step)
        {
            next = moveTo;
            moveTo = moveTo == top ? bot : top;
        }
        else
            next = y + MathF.Sign(moveTo - y) * step;
        // The world move goes into the slot's frame (mirrored on the ceiling, scaled by the zoom); x stays as it is.
        var scaleY = Transform.Parent?.LossyScale.Y ?? 1;
        if (scaleY == 0)
            return;
        var p = Transform.LocalPosition;
        p.Y += (next - y) / scaleY;
        Transform.LocalPosition = p;
    }

    private bool InView()
    {
        var camera = Camera.Main;
        if (camera is null)
            return false;
        var v = camera.WorldToViewportPoint(Transform.Position);
        return v.X is >= -0.1f and <= 1.1f;
    }

    /// <summary>A tutorial item that went by untouched frees its kind's slot.</summary>
    private void Missed()
    {
        missedReported = true;
        var flags = ObstaclesController.main;
        if (flags is null || Camera.Main is null)
            return;
        switch (type)
        {
            case BonusType.COIN:
                flags.coinsCount = 0;
                break;
            case BonusType.BATTERY:
                flags.batteryCount = 0;
                break;
            case BonusType.SLOW_20:
                flags.slowCount = 0;
                break;
        }
    }
}
