using System.Numerics;
using Glimmock.Engine;
using Glimmock.Game.Core;
using Glimmock.Game.Run;
using Glimmock.Game.Run.Scene;
using Glimmock.Game.Sounds;
using Glimmock.Game.Ui;
using Glimmock.Game.World;
using RunGame = Glimmock.Game.Run.Game;

namespace Glimmock.Game.Tests.Runs;

/// <summary>
/// The real game scene, driven headless: a fixed summer day (no winter event unless a test picks a date), no
/// stand-in spikes, every sound made, and small helpers that read like the player's actions. The player has
/// been through the tutorial, unless a test starts from a <see cref="NewProfile"/>.
/// </summary>
public abstract class RunTest : GameTest
{
    protected static readonly DateTime Summer = new(2027, 6, 15, 12, 0, 0);

    protected RunTest()
    {
        LocalClock.SetFixed(Summer);
        GameScene.Register();
        GameSounds.RegisterNow();
        Stored(RunGame.PREFS_TUTORIAL_COMPLETED, 1);
    }

    /// <summary>A profile that has not been through the tutorial: its first run is the guided one.</summary>
    protected static void NewProfile() => Stored(RunGame.PREFS_TUTORIAL_COMPLETED, 0);

    protected RunGame Game => RunGame.instance ?? throw new InvalidOperationException("no game scene loaded");

    protected Logic Rules => Logic.MAIN ?? throw new InvalidOperationException("no game scene loaded");

    protected GameObject HeroObject => Game.character ?? throw new InvalidOperationException("no hero yet");

    protected Character Hero => HeroObject.GetComponent<Character>()!;

    protected CharacterLightController Light => HeroObject.GetComponent<CharacterLightController>()!;

    protected void Load(GameSceneOptions? options = null)
    {
        GameScene.Options = options ?? GameSceneOptions.Default with { Obstacles = false };
        SceneManager.LoadSceneNow(GameScene.Name);
        StepFrames(1);
    }

    /// <summary>As a player whose profile already holds these protected values.</summary>
    protected static void Stored(string key, int value) => SPlayerPrefs.SetInt(key, value, true);

    /// <summary>Loads the scene, presses play, then "Run!" in the boosts window where the start shows one, and lets
    /// the hero drop onto the floor: the run is live.</summary>
    protected void StartRun(GameSceneOptions? options = null)
    {
        Load(options);
        RunFromTheMenu();
    }

    /// <summary>From the menu of a loaded scene: play, "Run!" where the start shows the boosts window, and a second
    /// for the hero to drop onto the floor.</summary>
    protected void RunFromTheMenu()
    {
        PressPlay();
        if (BoostsWindowComes)
            PressRunInBoostsWindow();
        StepSeconds(1);
    }

    /// <summary>Whether a start from the menu shows the boosts window: once the tutorial is done, and not for the
    /// trial hero, whose window takes both boots and closes by itself.</summary>
    protected bool BoostsWindowComes => Game.TutorialCompleted == 1 && !Game.trialSpeedyCharacterActive;

    /// <summary>Waits for the boosts window that comes before a run to slide all the way in and presses its "Run!".</summary>
    protected void PressRunInBoostsWindow()
    {
        WaitForBoostsWindow();
        Press(Windows.boostsWindow!.Transform.Find("run")!.GameObject);
    }

    /// <summary>Steps until the boosts window that comes before a run has slid all the way in.</summary>
    protected void WaitForBoostsWindow()
        => StepUntil(() => Windows.boostsWindow is { ActiveSelf: true } w && w.GetComponent<Anchor>()!.indent == Vector2.Zero, 5, "the boosts window to slide in");

    protected void PressPlay() => Press(MainMenuController.MAIN!.playButton!);

    /// <summary>
    /// A click on a button of the interface where the player sees it (press on one frame, release on the next).
    /// First the frames pass until the double-press guard of the last button is open again, as a player's would.
    /// </summary>
    protected void Press(GameObject button)
    {
        StepUntil(() => ButtonMessage.interactable, 1, "the double-press guard to open");
        Driver.Tap(ScreenOf(button));
    }

    protected UIManager Windows => UIManager.instance ?? throw new InvalidOperationException("no game scene loaded");

    /// <summary>A player who has run before: past the first run end after the tutorial, and the trial hero taken.</summary>
    protected static void VeteranProfile()
    {
        Stored(SaveMeWindowController.PREFS_FIRST_DEATH_AFTER_TUTOR, 1);
        Stored(RunGame.PREFS_TRIAL_CHARACTER_CAN_BE_USED, 0);
    }

    /// <summary>Steps until <paramref name="window"/> shows and has finished opening.</summary>
    protected void WaitFor(GameObject? window, float maxSeconds = 5)
    {
        Assert.NotNull(window);
        StepUntil(() => window.ActiveSelf && window.GetComponent<Glimmock.Game.Ui.Windows.UIWindow>() is not { IsAnimating: true }, maxSeconds, window.Name);
    }

    /// <summary>Presses the window's close cross.</summary>
    protected void PressClose(GameObject? window) => Press(window!.Transform.Find("close")!.GameObject);

    /// <summary>Presses the window's wide main button.</summary>
    protected void PressMain(GameObject? window) => Press(window!.Transform.Find("main")!.GameObject);

    /// <summary>Where an object of the interface shows on the screen.</summary>
    protected static Vector2 ScreenOf(GameObject go)
    {
        var p = FlexibleCamera.UICamera!.GetComponent<Camera>()!.WorldToScreenPoint(go.Transform.Position);
        return new Vector2(p.X, p.Y);
    }

    /// <summary>A click in the middle of the window: press on one frame, release on the next.</summary>
    protected void Tap() => Driver.Tap();

    protected void StepSeconds(float seconds) => StepFrames((int)MathF.Round(seconds / 0.02f));

    /// <summary>Steps frames until <paramref name="done"/> holds, failing after <paramref name="maxSeconds"/> of game time.</summary>
    protected void StepUntil(Func<bool> done, float maxSeconds, string what)
    {
        for (var i = 0; i < maxSeconds / 0.02f; i++)
        {
            if (done())
                return;
            StepFrames(1);
        }
        Assert.Fail("timed out waiting for " + what);
    }

    /// <summary>The hero's side, its gravity and its mirror agree; once it has landed it rests at that side's height.</summary>
    protected void AssertHeroSide(RunGame.CharacterPosition side, bool landed = true)
    {
        Assert.Equal(side, Game.position);
        var up = side == RunGame.CharacterPosition.UP;
        Assert.Equal(up ? -Logic.GRAVITY : Logic.GRAVITY, Physics2D.Gravity.Y);
        Assert.Equal(up ? 1f : -1f, HeroObject.Transform.LocalScale.Y);
        if (landed)
            Assert.Equal(up ? RunGame.DownFlipHeight : RunGame.UpFlipHeight, HeroObject.Transform.LocalPosition.Y, 0.5f);
    }

    /// <summary>An obstacle right where the hero is: the next physics step reports the hit.</summary>
    protected GameObject ObstacleOnHero()
    {
        var spike = new GameObject("test spike");
        spike.Transform.Position = HeroObject.Transform.Position;
        spike.AddComponent<BoxCollider2D>(b =>
        {
            b.IsTrigger = true;
            b.Size = new Vector2(40, 40);
        });
        spike.AddComponent<EnemyCollider>();
        return spike;
    }

    /// <summary>
    /// Steps <paramref name="frames"/> frames and adds up what they allocate, leaving out the frames that save the
    /// profile: a cherry or a lighter is stored the moment it is picked up, as enciphered text, which is an event
    /// of the run (the field brings one by chance), not a step of it; the word's events are left out the same way
    /// (<see cref="WordEventBetween"/>). Returns the bytes and the other saving frames.
    /// </summary>
    protected (long Allocated, int SavingFrames) StepCountingAllocations(int frames)
    {
        long allocated = 0;
        var saving = 0;
        for (var i = 0; i < frames; i++)
        {
            var flushes = Store.FlushCount;
            var word = WordState();
            var before = GC.GetAllocatedBytesForCurrentThread();
            StepFrames(1);
            var bytes = GC.GetAllocatedBytesForCurrentThread() - before;
            if (WordEventBetween(word, WordState()))
                continue;
            if (Store.FlushCount != flushes)
                saving++;
            else
                allocated += bytes;
        }
        return (allocated, saving);
    }

    /// <summary>What the word row is doing: the letters still missing, and whether a finished word is making way.</summary>
    protected static (int Missing, bool Ending) WordState()
        => (SPlayerPrefs.GetIntFromCach(Word.WORD_REQUIRED_LETTERS, 0), GameObject.Find(Word.ObjectName)?.GetComponent<Word>() is { ending: true });

    /// <summary>
    /// A letter found (written to the protected store, like a cherry) or a finished word making way (its coins fly,
    /// its tiles pop, the next word's row is made): events of the run, which allocation counts leave out. A letter
    /// that lights nothing is a step of the run and stays counted.
    /// </summary>
    protected static bool WordEventBetween((int Missing, bool Ending) before, (int Missing, bool Ending) after)
        => before.Missing != after.Missing || before.Ending || after.Ending;

    /// <summary>Diamonds fill the label but open no teleport: the run stays in its location, at the speed its own
    /// rules give it.</summary>
    protected static void NoTeleports() => TeleportLabel.instance!.Enabled = false;

    /// <summary>A slow-down picked up, as its bonus's contact would: its steps are delayed calls, and the first one
    /// a behaviour makes pays for the call's cached delegate.</summary>
    protected void SlowDownOnce() => Rules.onBonusCollide(Bonus.BonusType.SLOW_20, null);

    /// <summary>Straight to the hit handling, as an obstacle's contact would.</summary>
    protected void Hit() => Rules.onEnemyCollide();
}
