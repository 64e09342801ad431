/*
 * Shows a panel for one pickup, sliding it in, holding it and sliding it out again. The static
 * type, specialSprite and specialBonusType choose what it shows, so they must be set before
 * ShowPanel switches the object on, because OnEnable reads them at that moment. OnEnable also
 * settles a full seasonal set and rewinds the slide, which Update then carries through its phases
 * until it switches the object off.
 */
using System.Globalization;
using System.Numerics;
using Glimmock.Engine;
using Glimmock.Game.Progression;
using Glimmock.Game.Ui;

namespace Glimmock.Game.World;

/// <summary>
/// The panel that slides in from the right with a collected cherry, lighter or seasonal item and how many the
/// player has; five of five of a seasonal kind pays 5 coins and starts that kind over.
/// </summary>
public class CollectableSkin : Behaviour
{
    public static CollectableSkin? instance;

    /// <summary>0 cherry, 1 lighter, 2 seasonal item.</summary>
    public static int type;

    public static string? specialSprite;
    public static Bonus.BonusType specialBonusType = Bonus.BonusType.UNKNOWN;

    public Anchor? anchor;
    public GameObject? cherryImage;
    public GameObject? lighterImage;
    public GameObject? cherrySkin;
    public GameObject? lightersSkin;
    public TextLabel? cherryText;
    public TextLabel? lightersText;
    public TextLabel? specialText;
    public SpriteRenderer? specialImage;
    public GameObject? skipText;
    public Template? flyingCoinPrefab;
    public Transform? coinFlyTarget;
    public Func<float, float>? coinAlphaAnimationCurve;
    public Func<float, float>? coinScaleAnimationCurve;

    /// <summary>
    /// In anchor units per second: the 310 units between OutX and InX take about 0.39 s each way,
    /// so with the 3 s hold a showing lasts just under 4 s.
    /// </summary>
    public const float SlideSpeed = 800;
    public const float OutX = 220;
    public const float InX = -90;
    public const float Hold = 3;

    private enum Phase
    {
        In,
        Hold,
        Out,
    }

    private Phase phase;
    /// <summary>
    /// Seconds spent in the Hold phase so far; the slides do not count toward it.
    /// </summary>
    private float held;

    /// <summary>
    /// Static values outlive the panel and its scene, so they are put back to their declared
    /// defaults here.
    /// </summary>
    internal static void ResetStatics()
    {
        instance = null;
        type = 0;
        specialSprite = null;
        specialBonusType = Bonus.BonusType.UNKNOWN;
    }

    protected override void Awake() => instance = this;

    /// <summary>Shows the scene's panel; <paramref name="restart"/> hides it first when it is showing, so it slides again.</summary>
    public static void ShowPanel(bool restart)
    {
        // The UI manager's reference comes first, since instance is filled only once this panel's
        // Awake has run.
        var panel = UIManager.instance?.collectableSkin ?? (instance.Exists() ? instance.GameObject : null);
        if (panel is null)
            return;
        // OnEnable runs only when the object goes from inactive to active, so without this step a
        // panel already showing would keep its old content and position.
        if (restart && panel.ActiveSelf)
            panel.SetActive(false);
        panel.SetActive(true);
    }

    protected override void OnEnable()
    {
        var shop = ShopManager.main;
        cherryImage?.SetActive(type == 0);
        cherrySkin?.SetActive(type == 0);
        cherryText?.GameObject.SetActive(type == 0);
        lighterImage?.SetActive(type == 1);
        lightersSkin?.SetActive(type == 1);
        lightersText?.GameObject.SetActive(type == 1);
        specialImage?.GameObject.SetActive(type == 2);
        specialText?.GameObject.SetActive(type == 2);
        if (type == 0 && cherryText is not null)
            cherryText.Text = (shop?.cherriesNumber ?? 0).ToString(CultureInfo.InvariantCulture) + "/20";
        else if (type == 1 && lightersText is not null)
            lightersText.Text = (shop?.lightersNumber ?? 0).ToString(CultureInfo.InvariantCulture) + "/20";
        else if (type == 2)
            ShowSpecial(shop);

        anchor?.SetIndent(new Vector2(OutX, -150));
        skipText?.SetActive(false);
        // Both fields keep their values while the object is off; left at Out, the next showing
        // would end on its first Update.
        phase = Phase.In;
        held = 0;
    }

    /// <summary>
    /// Writes the count before any reset, so a completed set still reads 5/5 while it is being
    /// paid. With 4 of 5, or with no shop, it stops after the text.
    /// </summary>
    private void ShowSpecial(ShopManager? shop)
    {
        if (specialImage is not null)
            specialImage.SpriteName = specialSprite;
        var count = shop?.GetSpecialBonusCount(specialBonusType) ?? 0;
        var max = shop?.GetSpecialBonusMaxCount(specialBonusType) ?? 5;
        if (specialText is not null)
            specialText.Text = string.Format(CultureInfo.InvariantCulture, "{0}/{1}", count, max);
        if (count < max || shop is null)
            return;
        if (flyingCoinPrefab is not null && coinFlyTarget is not null)
            FlyingCoin.TakeCoinReward(5, Transform, coinFlyTarget, flyingCoinPrefab, coinAlphaAnimationCurve, coinScaleAnimationCurve, Vector3.Zero, Vector3.Zero, 0, true);
        // Starts the kind over, so the next showing does not pay for the same set again.
        shop.ResetSpecialBonus(specialBonusType);
    }

    protected override void Update()
    {
        if (anchor is null)
            return;
        // The slide's position lives in the anchor's indent, not in a field of its own.
        var x = anchor.indent.X;
        switch (phase)
        {
            case Phase.In:
                x -= SlideSpeed * Time.DeltaTime;
                if (x <= InX)
                {
                    // A long frame can overshoot, so the panel is set exactly on its resting
                    // place.
                    x = InX;
                    phase = Phase.Hold;
                }
                anchor.SetIndent(new Vector2(x, 150));
                break;
            case Phase.Hold:
                held += Time.DeltaTime;
                if (held >= Hold)
                    phase = Phase.Out;
                break;
            default:
                x += SlideSpeed * Time.DeltaTime;
                anchor.SetIndent(new Vector2(x, 150));
                if (x >= OutX)
                {
                    // OnEnable hid this text for the showing; it has to come back before the panel
                    // goes off, as Update stops with it.
                    skipText?.SetActive(true);
                    GameObject.SetActive(false);
                }
                break;
        }
    }

    protected override void OnDestroy()
    {
        // A newer panel may already have taken the slot in its Awake, and its reference must
        // survive this one's end.
        if (instance == this)
            instance = null;
    }
}
