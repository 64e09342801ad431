using System.Globalization;
using System.Numerics;
using Glimmock.Engine;
using Glimmock.Game.Core;
using Glimmock.Game.Services;
using Glimmock.Game.Ui;
using Glimmock.Game.Ui.Windows;

namespace Glimmock.Game.Run;

/// <summary>
/// The save-me offer after a death: buy the hero back with coins (free the first time a profile dies) or with a
/// rewarded video, before its countdown runs out. When it runs out, or the player skips, the run ends: the best
/// distance is kept, the dead hero is thrown off the screen and the chain of windows after a run begins
/// (<see cref="ShowNextWindow"/>), which ends on the run-end window.
/// </summary>
public partial class SaveMeWindowController : Behaviour
{
    public const string PREFS_FIRST_DEATH_AFTER_TUTOR = "First_Death_After_Tutor";
    public const string PREFS_RESTART_COUNT = "restart_count";
    public const string PREFS_FACEBOOK_LOGGINED = "facebook_loggined";
    public const string PREFS_SKIN_SPEEDY = "SkinSpeedy";

    /// <summary>The countdown's length when the player is short of coins and a video is offered instead.</summary>
    public const float VideoOnlyWaitTime = 5f;

    /// <summary>The countdown's length when the player is short of coins and no video is offered: the offer closes at once.</summary>
    public const float NothingToOfferWaitTime = 0.00001f;

    /// <summary>Where the skip stands beside the video offer, and where it stands with no offer.</summary>
    public static readonly Vector3 SkipBesideVideo = new(-130, -102, 0);
    public static readonly Vector3 SkipAlone = new(0, -102, 0);

    /// <summary>Where the video offer shows.</summary>
    public static readonly Vector3 AdsLabelAt = new(0, -118.5f, -0.02f);

    /// <summary>How much the window rises while the video offer shows under it.</summary>
    public const float AdsLabelIndent = 65f;

    /// <summary>The teleport marker stands this far along the bar at the full way (e = 1), from <see cref="TeleportMarkerStart"/>.</summary>
    public const float TeleportMarkerTravel = 457f;
    public const float TeleportMarkerStart = -250f;

    public static SaveMeWindowController? main;
    public static SaveMeWindowController? Instance => main;

    /// <summary>The run just ended beat the best distance.</summary>
    public static bool newRecord;

    // ---- scene settings ----
    public UIWindow? win;
    public TextLabel? coinPrice;
    public Transform? progressBar;
    public Animator? tutorialHandAnimator;
    public GameObject? clickOnAdsLabel;
    public SpriteRenderer? payBtnCoins;
    public GameObject? skipLabel;
    public Transform? teleportProgress;
    public Transform? teleportProgressHero;
    public float maxTeleportProgressScale = 1;
    public float textOffsetX = 1;

    /// <summary>Offers this window never shows.</summary>
    public GameObject? inviteFriendsLabel;
    public GameObject? installGameLabel;
    public GameObject? loginLabel;

    /// <summary>The window's anchor: it rises while the video offer shows.</summary>
    public Anchor? anchor;

    // ---- state ----
    /// <summary>Countdown length in seconds.</summary>
    public float waitTime = 2;
    public float remainTime;

    public bool timerFreezed;
    public bool windowClosed;
    public bool saveMeSkipped;
    public bool isgetSocial;

    /// <summary>The bar's scale when the window was created, and now.</summary>
    public float stdJw;
    public Vector3 stdProgressScale = Vector3.One;
    public float Jw;
    public Vector3 progressScale = Vector3.One;

    public bool canInviteFriends;
    public bool canInstallGame;

    /// <summary>The trial skin was already offered after this death.</summary>
    public bool trialCharacterOfferWasShowed;

    /// <summary>The countdown's length as the scene set it: an offer the player can pay lasts this long again.</summary>
    private float configuredWaitTime;
    private int price;

    static SaveMeWindowController() => ProcessState.Track(static () => newRecord = false);

    public int Price => price;

    /// <summary>A rewarded video is ready to show.</summary>
    public bool canClickOnAds => AdsManager.IsRewardedAdAvailable;

    protected override void Awake()
    {
        if (main is not null && main != this && main.Exists())
        {
            EngineObject.Destroy(this);
            return;
        }
        main = this;
        win ??= GetComponent<UIWindow>();
        configuredWaitTime = waitTime;
        if (progressBar is not null)
        {
            stdProgressScale = progressBar.LocalScale;
            stdJw = stdProgressScale.X;
        }
        InitStartData();
        canInviteFriends = false;
        canInstallGame = false;
    }

    /// <summary>The offer opens: the hand on a first death, the teleport's progress, the video offer, the coin
    /// button's colour and the countdown's length, then the first of its two countdowns.</summary>
    protected override void OnEnable()
    {
        tutorialHandAnimator?.GameObject.SetActive(SPlayerPrefs.GetInt(Game.PREFS_FIRST_DEATH, 1) == 1);
        trialCharacterOfferWasShowed = false;
        timerFreezed = false;

        ShowTeleportProgress();

        var restarts = SPlayerPrefs.GetInt(PREFS_RESTART_COUNT, 0);
        var r = restarts == 0 ? -1 : canClickOnAds ? 1 : GameRandom.Shared.Range(0, 3);
        var video = r == 1 && canClickOnAds;
        if (clickOnAdsLabel is not null)
        {
            clickOnAdsLabel.Transform.LocalPosition = AdsLabelAt;
            clickOnAdsLabel.SetActive(video);
        }
        anchor?.SetIndent(new Vector2(0, video ? AdsLabelIndent : 0));

        if (skipLabel is not null)
        {
            skipLabel.SetActive(true);
            // Beside the video offer when there is one, otherwise in the middle under the countdown.
            skipLabel.Transform.LocalPosition = video ? SkipBesideVideo : SkipAlone;
        }
        var ui = UIManager.instance;
        if (ui is not null)
            ui.IsMoreGamesPauseVisible = false;
        var rules = Logic.MAIN;
        var due = rules?.deathPrice ?? price;
        var money = rules?._money ?? 0;
        Log.Info("DP: " + due + "   M: " + money);

        if (money < due)
        {
            if (payBtnCoins is not null)
                payBtnCoins.Color = Color.Red;
            waitTime = video ? VideoOnlyWaitTime : NothingToOfferWaitTime;
        }
        else
        {
            if (payBtnCoins is not null)
                payBtnCoins.Color = Color.White;
            // A shortage earlier in this scene shortened the countdown; an offer the player can pay gets its full length.
            waitTime = configuredWaitTime;
        }
        // Started once this opening's length is known, so even an offer shown without the HUD's second countdown
        // never runs on a length an earlier offer left.
        StartCountdown();
        AnalyticsTracker.Instance.SaveMeShow();
    }

    /// <summary>The bar shows how far the diamonds have brought the next teleport; the hero marks the place.</summary>
    private void ShowTeleportProgress()
    {
        var label = World.TeleportLabel.instance;
        var e = label.Exists() ? label.currentSegment / (float)(label.segmentsCount + 1) : 0f;
        if (teleportProgress is not null)
        {
            var s = teleportProgress.LocalScale;
            teleportProgress.LocalScale = new Vector3(e * maxTeleportProgressScale, s.Y, s.Z);
        }
        if (teleportProgressHero is not null)
        {
            var p = teleportProgressHero.LocalPosition;
            teleportProgressHero.LocalPosition = new Vector3(e * TeleportMarkerTravel + TeleportMarkerStart, p.Y, p.Z);
        }
    }

    protected override void OnDisable()
    {
        if (progressBar is not null)
        {
            progressScale = progressBar.LocalScale;
            Jw = progressScale.X;
        }
        skipLabel?.SetActive(false);
    }

    /// <summary>Shows the price; a price of three digits moves the number a little to the right each time.</summary>
    public void SetPrice(int value)
    {
        price = value;
        if (coinPrice is null)
            return;
        coinPrice.Text = value.ToString(CultureInfo.InvariantCulture);
        if (value is >= 128 and <= 1023)
        {
            var p = coinPrice.Transform.LocalPosition;
            coinPrice.Transform.LocalPosition = new Vector3(p.X + textOffsetX, p.Y, p.Z);
        }
    }

    /// <summary>The second countdown of an opening, over the same remaining time as the first.</summary>
    public void StartWaiting() => StartCountdown();

    /// <summary>A restart: the countdowns stop and the bar takes its first scale back.</summary>
    public void ResetWindow()
    {
        StopAllCoroutines();
        RestoreBar();
    }

    /// <summary>The bar's values as the window was created; the bar itself is left as it is.</summary>
    public void InitStartData()
    {
        Jw = stdJw;
        progressScale = stdProgressScale;
    }

    private void RestoreBar()
    {
        InitStartData();
        if (progressBar is not null)
            progressBar.LocalScale = stdProgressScale;
    }

    protected override void OnDestroy()
    {
        if (main == this)
            main = null;
    }
}
