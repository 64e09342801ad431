using System.Numerics;
using Glimmock.Engine;
using Glimmock.Game.Progression;
using Glimmock.Game.Run;
using Glimmock.Game.World;

namespace Glimmock.Game.Ui;

public partial class UIManager
{
    /// <summary>Where the boosts window's anchor puts it when it closes: far above the screen.</summary>
    public static readonly Vector2 BoostsWindowAway = new(0, 800);

    /// <summary>The labels of red boots, blue boots, shield and the free boost; each kind's buy, use and used buttons.</summary>
    public GameObject[] boostsLabels = [];
    public GameObject[] boostsBuyButtons = [];
    public GameObject[] boostsUseButtons = [];
    public GameObject[] boostsUsedButtons = [];

    /// <summary>How many of each kind the player holds, on its icon; empty for none.</summary>
    public TextLabel?[] boostsCounts = [];

    /// <summary>The "tap to run" words that pulse while the boosts window shows.</summary>
    public Transform? tapText;

    private float tapTextTime;
    private int tapTextPhase;

    /// <summary>The start-boosts window: boosts the chosen skin brings are marked used, then the window shows.</summary>
    public void ShowBoostsWindow()
    {
        if (Shown(boostsWindow))
            return;
        var boosts = BoostsController.instance;
        if (boosts is not null)
        {
            switch (ShopManager.main?.choosenSkin ?? 0)
            {
                case 1:
                    boosts.blueBootsUsed = true;
                    break;
                case 4:
                    boosts.redBootsUsed = true;
                    boosts.blueBootsUsed = true;
                    break;
                case 7:
                    boosts.redBootsUsed = true;
                    break;
                case 5:
                    boosts.shieldUsed = true;
                    break;
            }
        }
        boostsWindow?.SetActive(true);
        UpdateBoostsWindow();
        StartTapTextPulse();
    }

    /// <summary>Each kind shows "used" when armed (the shield also with skin 5), else "use" with some in stock, else "buy".</summary>
    public void UpdateBoostsWindow()
    {
        try
        {
            for (var i = 0; i < 3; i++)
            {
                Show(boostsBuyButtons, i, false);
                Show(boostsUseButtons, i, false);
                Show(boostsUsedButtons, i, false);
            }
            var boosts = BoostsController.instance;
            var skin = ShopManager.main?.choosenSkin ?? 0;
            for (var i = 0; i < 3; i++)
            {
                var (used, count) = i switch
                {
                    0 => (boosts is { redBootsUsed: true }, boosts?.redBootsCount ?? 0),
                    1 => (boosts is { blueBootsUsed: true }, boosts?.blueBootsCount ?? 0),
                    _ => (boosts is { shieldUsed: true } || skin == 5, boosts?.shieldsCount ?? 0),
                };
                ShowCount(i, count);
                if (used)
                    Show(boostsUsedButtons, i, true, "boostsUsedButtons null, i: ");
                else if (count > 0)
                    Show(boostsUseButtons, i, true, "boostsUseButtons null, i: ");
                else
                    Show(boostsBuyButtons, i, true, "boostsBuyButtons null, i: ");
            }
            ShowLabel(0, skin is not (7 or 4));
            ShowLabel(1, skin is not (4 or 1));
            ShowLabel(2, skin != 5);
            if (Services.AdsManager.isReady)
                SetUIWithFree();
            else
                SetUIWithoutFree();
        }
        catch (Exception e) when (e is IndexOutOfRangeException or NullReferenceException)
        {
            Log.Error("UpdateBoostsWindow: " + e.Message);
        }
    }

    /// <summary>Four labels across the window, the free boost's among them; each keeps its depth, just in front of
    /// the panel, so its buttons take the taps.</summary>
    public void SetUIWithFree()
    {
        ShowLabel(3, true);
        PlaceLabels(-390, -130, 130, 390);
    }

    /// <summary>Three labels across the window, no free boost.</summary>
    public void SetUIWithoutFree()
    {
        ShowLabel(3, false);
        PlaceLabels(-270, 0, 270, float.NaN);
    }

    /// <summary>The run starts: the armed boosts fly from the window to the HUD, the window goes up out of sight
    /// and the HUD (or the run itself) takes over. The rules start once, last.</summary>
    public void CloseBoostsWindow()
    {
        var game = Run.Game.instance;
        game?.guiController?.setDistanceActive(true);
        // The icons leave their labels where the player saw them, before the window goes.
        (game?.boostController ?? BoostsController.instance)?.SpawnFlyObjects();
        boostsWindow?.GetComponent<Anchor>()?.SetIndent(BoostsWindowAway);
        boostsWindow?.SetActive(false);
        if (game?.guiController?.gui is { ActiveSelf: true })
        {
            MainGameUI?.SetActive(true);
            SoundManager.main?.PauseMusic(false);
            ShowPauseButton();
            ShowSpeedLaybel();
        }
        else
            game?.StartGameAfterWindow(false);
        if (game?.cameraFlex is { } camera && camera.Transform.LocalPosition.Y != Run.Scene.GameScene.RunCameraY)
            game.DropCameraAfterBoosts();
        game?.UnPause();
        Logic.MAIN?.startGame();
    }

    private static void Show(GameObject[] buttons, int i, bool on, string? missing = null)
    {
        var go = i < buttons.Length ? buttons[i] : null;
        if (go is null)
        {
            if (missing is not null)
                Log.Warning(missing + i);
            return;
        }
        go.SetActive(on);
    }

    private void ShowCount(int i, int count)
    {
        if (i < boostsCounts.Length && boostsCounts[i] is { } label)
            label.Text = count > 0 ? "x" + count.ToString(System.Globalization.CultureInfo.InvariantCulture) : "";
    }

    private void ShowLabel(int i, bool on)
    {
        if (i < boostsLabels.Length)
            boostsLabels[i]?.SetActive(on);
    }

    private void PlaceLabels(float a, float b, float c, float d)
    {
        Span<float> xs = [a, b, c, d];
        for (var i = 0; i < boostsLabels.Length && i < xs.Length; i++)
        {
            if (boostsLabels[i] is { } label && !float.IsNaN(xs[i]))
                label.Transform.LocalPosition = new Vector3(xs[i], 40, label.Transform.LocalPosition.Z);
        }
    }

    /// <summary>The words grow from nothing after a second, up to 0.9, then breathe between 0.8 and 1.</summary>
    private void StartTapTextPulse()
    {
        if (tapText is null)
            return;
        tapText.LocalScale = new Vector3(0, 0, 1);
        tapTextTime = 0;
        tapTextPhase = 0;
    }

    private void PulseTapText()
    {
        if (tapText is null || !Shown(boostsWindow))
            return;
        var dt = Time.DeltaTime;
        switch (tapTextPhase)
        {
            case 0:
                tapTextTime += dt;
                if (tapTextTime >= 1f)
                {
                    tapTextTime = 0;
                    tapTextPhase = 1;
                }
                return;
            case 1:
                if (tapText.LocalScale.X < 0.9f)
                {
                    tapTextTime += 1.5f * dt;
                    var s = MathF.Sin(tapTextTime);
                    tapText.LocalScale = new Vector3(s, s, 1);
                    return;
                }
                tapTextTime = 0;
                tapTextPhase = 2;
                return;
            default:
                tapTextTime += 2 * dt;
                var b = 0.9f + 0.1f * MathF.Sin(tapTextTime);
                tapText.LocalScale = new Vector3(b, b, 1);
                return;
        }
    }
}
