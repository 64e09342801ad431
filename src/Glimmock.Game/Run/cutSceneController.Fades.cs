using Glimmock.Engine;

namespace Glimmock.Game.Run;

// The caption's fades, the skip button's and the headlight's drain: delayed calls by name, one step each, so
// a pause (which the game time does not stop) only holds them where they are.
public partial class cutSceneController
{
    public const float CaptionFadeStep = 0.2f;
    public const float SkipFadeStep = 0.1f;

    /// <summary>Battery units a second that the drain takes.</summary>
    public const float HeadlightDrain = 100;

    public const string GetDolarText = "Get \"Dollar\" to save Glimmock !";
    public const string SlowDownText = "Collect \"Slow item\" for slowdown!";
    public const string GetBateryText = "Get \"Battery\" to charge headlight!";

    private static bool Paused => Game.instance is { isPaused: true };

    public void FadeUPText()
    {
        var caption = inputTextTutorial;
        if (tutorialCompleted == 1 || caption is null || caption.Color.A >= 1)
            return;
        if (FadeStep(caption, CaptionFadeStep))
            Invoke(nameof(FadeUPText), fadeDelay);
    }

    /// <summary>The caption fades out; once it has gone, the next step comes half a second later.</summary>
    public void FadeDownText()
    {
        if (step == 3)
            altPause?.SetActive(false);
        var caption = inputTextTutorial;
        if (caption is null || caption.Color.A <= 0)
            return;
        if (FadeStep(caption, -CaptionFadeStep))
        {
            Invoke(nameof(FadeDownText), fadeDelay);
            return;
        }
        step++;
        Invoke(nameof(NextStep), 0.5f);
    }

    public void EnableSkipTutorial()
    {
        skipTutorial?.SetActive(true);
        if (skipTutorialText is not null)
            skipTutorialText.Color = skipTutorialText.Color.WithAlpha(0);
        FadeUpSkip();
    }

    private void FadeUpSkip()
    {
        var text = skipTutorialText;
        if (text is null || text.Color.A >= 1)
            return;
        if (FadeStep(text, SkipFadeStep))
            Invoke(nameof(FadeUpSkip), fadeDelay);
    }

    /// <summary>One step of a fade, which a pause holds: whether the text has further to go.</summary>
    private static bool FadeStep(TextLabel text, float change)
    {
        var alpha = Math.Clamp(text.Color.A + change, 0, 1);
        // Steps of a tenth or a fifth do not add up to exactly 1 or 0 in floats.
        if (alpha > 0.99f)
            alpha = 1;
        else if (alpha < 0.01f)
            alpha = 0;
        if (!Paused)
            text.Color = text.Color.WithAlpha(alpha);
        return change > 0 ? text.Color.A < 1 : text.Color.A > 0;
    }

    /// <summary>The pause hides the caption and the skip button's words.</summary>
    public void DisableUI() => ShowUI(false);

    public void EnableUI() => ShowUI(true);

    private void ShowUI(bool shown)
    {
        inputTextTutorial?.GameObject.SetActive(shown);
        skipTutorialText?.GameObject.SetActive(shown);
    }

    /// <summary>The headlight runs down while the tutorial lasts, to show what batteries are for.</summary>
    public void FadeDownHeadLight()
    {
        var rules = Logic.MAIN;
        if (rules is null || rules.batteryLevel <= 0 || tutorialCompleted == 1)
            return;
        rules.batteryLevel = Math.Max(0, rules.batteryLevel - HeadlightDrain * Time.DeltaTime);
        Invoke(nameof(FadeDownHeadLight), 0.1f);
    }

    public void GetDolar()
    {
        Log.Info("Get dolar!");
        ExtraCaption(GetDolarText);
        InitObstacles();
    }

    public void SlowDown()
    {
        Log.Info("Get Slow!");
        ExtraCaption(SlowDownText);
        InitObstacles();
    }

    public void GetBatery()
    {
        Log.Info("Get Battery!");
        FadeDownHeadLight();
        ExtraCaption(GetBateryText);
    }

    private void ExtraCaption(string text)
    {
        Caption(text);
        FadeUPText();
    }
}
