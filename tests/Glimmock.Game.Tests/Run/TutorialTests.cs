using Glimmock.Engine;
using Glimmock.Game.Core;
using Glimmock.Game.Run;
using Glimmock.Game.Run.Scene;
using Glimmock.Game.Sounds;
using Glimmock.Game.Tests.Ui.Manager;
using Glimmock.Game.Ui;
using Glimmock.Game.Ui.Kit;
using Glimmock.Game.World;
using RunGame = Glimmock.Game.Run.Game;

namespace Glimmock.Game.Tests.Runs;

/// <summary>
/// A new profile's guided first run, played through its buttons and taps: the flip step, the obstacle step
/// (the obstacles never hit here, so each one passes), the item step, and the two ways out, its end and the skip.
/// <code>
///  load ─0.5 s─ step 1 "Tap To Flip !"  play ─2 s─ tutorial shown   tap ─0.5+0.5+0.5 s─ step 2 ─0.5 s─ Skip shown
///  2 obstacles past ─2.5 s─ fade ─0.5 s─ step 3: the items   battery, or the items gone by ─ step 5 ─1 s─ Finish
/// </code>
/// </summary>
public class TutorialTests : RunTest
{
    private static cutSceneController Tutorial => cutSceneController.main ?? throw new InvalidOperationException("no tutorial");

    private static TextLabel Caption => Tutorial.inputTextTutorial!;

    private static bool Logged(string line) => Log.Memory.Lines.Any(l => l.Message == line);

    /// <summary>A new profile in the menu, past the first launch's pan.</summary>
    private void LoadNewProfile()
    {
        NewProfile();
        Stored(RunGame.PREFS_FIRST_LAUNCH, 1);
        Load();
    }

    /// <summary>Play, and wait for the tutorial to show its flip step over the run.</summary>
    private void PlayToTheFlipStep()
    {
        PressPlay();
        StepUntil(() => Tutorial.tapToFlipTrriget is { ActiveInHierarchy: true } && Caption.Color.A == 1, 4, "the flip step over the run");
    }

    private void PlayToTheObstacleStep()
    {
        PlayToTheFlipStep();
        Tap();
        StepUntil(() => Tutorial.stepTwo, 3, "the obstacle step");
    }

    private void PlayToTheItemStep()
    {
        PlayToTheObstacleStep();
        StepUntil(() => Tutorial.step == 3 && Tutorial.TutorialItemsInScene[1].Exists(), 60, "the item step");
    }

    [Theory]
    [InlineData(-1, "Tap To Flip !")]
    [InlineData(0, "Hello !")]
    public void A_new_profile_starts_at_the_flip_step_and_only_a_stored_step_0_greets_first(int storedStep, string firstCaption)
    {
        // -1: nothing stored, as for a new profile.
        if (storedStep >= 0)
            Stored(cutSceneController.PREFS_TUTORIAL_STEP, storedStep);
        LoadNewProfile();
        StepSeconds(0.6f);

        Assert.Equal(firstCaption, Caption.Text);
        Assert.True(Logged("Tutorial step: " + (storedStep < 0 ? 1 : 0)));
        // The caption waits for the run: nothing of the tutorial shows over the menu.
        Assert.False(Caption.GameObject.ActiveInHierarchy);
        StepUntil(() => Tutorial.step == 1 && Caption.Text == cutSceneController.TapToFlipText, 4, "the flip step");

        PlayToTheFlipStep();
        Assert.False(Windows.boostsWindow!.ActiveSelf);
        Assert.True(Logic.isGameStarted);
        var side = Game.position;
        Tap();
        Assert.NotEqual(side, Game.position);
        Assert.False(Tutorial.tapToFlipTrriget!.ActiveSelf);
        StepUntil(() => Tutorial.stepTwo, 3, "the obstacle step");
        // The step's own words, then from the next frame on its counter.
        Assert.Equal(cutSceneController.AvoidObstacles, Caption.Text);
        StepFrames(1);
        Assert.Equal(cutSceneController.AvoidCounts[0], Caption.Text);
        Assert.True(PlayDirector.genObstacles);
        StepSeconds(0.6f);
        Assert.True(Tutorial.skipTutorial!.ActiveInHierarchy);
    }

    [Fact]
    public void The_flip_key_takes_the_flip_step_like_a_tap()
    {
        LoadNewProfile();
        PlayToTheFlipStep();
        var side = Game.position;

        Driver.PressKey(Key.Space);
        Driver.ReleaseKey(Key.Space);

        Assert.NotEqual(side, Game.position);
        StepUntil(() => Tutorial.stepTwo, 3, "the obstacle step");
    }

    [Fact]
    public void Leaving_during_the_obstacle_step_comes_back_to_it_with_spikes_and_saws()
    {
        LoadNewProfile();
        PlayToTheObstacleStep();
        Runtime.NotifyApplicationQuit();
        RestartProcess();
        GameScene.Register();
        GameSounds.RegisterNow();

        Load();
        StepSeconds(0.5f);
        Assert.Equal(2, Tutorial.step);
        Assert.True(Logged("Tutorial step: 2"));
        Assert.Equal((3, 3, 4, 4), (PlayDirector.MIN_OBJECTS, PlayDirector.MAX_OBJECTS, PlayDirector.W_SPIKE, PlayDirector.W_SAW));
        Assert.Equal((true, false, false, false), (PlayDirector.genObstacles, PlayDirector.genCoin, PlayDirector.genSlow, PlayDirector.genBattery));

        PressPlay();
        StepSeconds(6);
        var kinds = FieldContent().Select(go => go.BaseName).Distinct().ToArray();
        Assert.NotEmpty(kinds);
        Assert.All(kinds, k => Assert.Contains(k, new[] { "spike", "saw" }));
    }

    [Fact]
    public void The_tutorial_battery_ends_the_item_step_at_once_before_the_coin_and_the_slow_down()
    {
        LoadNewProfile();
        PlayToTheItemStep();
        Assert.Equal(cutSceneController.CollectItems, Caption.Text);
        var money = Rules._money;
        var battery = Tutorial.TutorialItemsInScene[1]!.GetComponentsInChildren<Bonus>().Single(b => b.type == Bonus.BonusType.BATTERY_Two_part);
        StepUntil(() => battery.GameObject.ActiveInHierarchy && battery.Transform.Position.X < 1000, 20, "the battery to come near");

        battery.Transform.Position = HeroObject.Transform.Position;
        StepUntil(() => Tutorial.step == 5, 0.1f, "the item step to end");

        Assert.False(Bonus.tutorCoin || Bonus.tutorSlow);
        Assert.Equal(0, Game.TutorialCompleted);
        StepSeconds(1);
        AssertHandedOver(money);
    }

    [Fact]
    public void Items_that_go_by_untouched_still_end_the_tutorial()
    {
        LoadNewProfile();
        PlayToTheItemStep();
        var money = Rules._money;
        // A hero nothing can touch: every item scrolls past.
        HeroObject.GetComponent<Collider2D>()!.Enabled = false;

        StepUntil(() => Tutorial.step == 5, 30, "the items to go by");
        Assert.All(Tutorial.TutorialItemsInScene, g => Assert.False(g.Exists()));
        Assert.False(Bonus.tutorCoin || Bonus.tutorSlow || Bonus.tutorBattery);
        StepSeconds(1);
        AssertHandedOver(money);
    }

    [Fact]
    public void Skipping_during_the_obstacle_step_gives_the_same_gift_and_hand_over()
    {
        LoadNewProfile();
        PlayToTheObstacleStep();
        StepUntil(() => Tutorial.skipTutorial!.ActiveInHierarchy && Tutorial.skipTutorialText!.Color.A == 1, 2, "the skip button");
        var money = Rules._money;

        Press(Tutorial.skipTutorial!);

        Assert.True(Logged("Skip tutorial"));
        Assert.Contains(Log.Memory.Lines, l => l.Message.Contains("type= tutorial result= skip", StringComparison.Ordinal));
        AssertHandedOver(money);
    }

    [Fact]
    public void The_shop_s_mark_stays_away_until_the_tutorial_is_done_and_goes_when_the_shop_opens()
    {
        LoadNewProfile();
        Assert.False(Windows.shopAttentions.Single().ActiveSelf);
        PlayToTheObstacleStep();
        StepUntil(() => Tutorial.skipTutorial!.ActiveInHierarchy, 1, "the skip button");
        Press(Tutorial.skipTutorial!);
        Assert.True(Windows.shopAttentions.Single().ActiveSelf);

        // The next menu shows it, until the shop has been opened.
        Load();
        var mark = Windows.shopAttentions.Single();
        Assert.True(mark.ActiveInHierarchy);
        Press(MainMenuController.MAIN!.shopButton!);
        StepUntil(() => !mark.ActiveSelf, 2, "the mark to go");
    }

    [Fact]
    public void The_tutorial_s_frames_allocate_nothing_while_a_step_waits_for_the_player()
    {
        LoadNewProfile();
        PlayToTheFlipStep();
        StepSeconds(1);
        // The flip step waits for its tap: the hand taps on, the run goes by.
        Assert.Equal(0, StepCountingAllocations(500).Allocated);

        Tap();
        StepUntil(() => Tutorial.stepTwo, 3, "the obstacle step");
        StepSeconds(0.5f);
        // The counter and the headlight's drain, frame after frame.
        var (allocated, _) = StepCountingAllocations(40);
        Assert.True(Tutorial.stepTwo);
        Assert.Equal(0, allocated);
    }

    /// <summary>The hand-over: done for good, the counted run from nothing on a full battery, 3 coins more, the
    /// tutorial's pieces gone, and after the 3-2-1 the run goes on with the HUD and its pause button.</summary>
    private void AssertHandedOver(int moneyBefore)
    {
        Assert.True(Logged("Tutorial completed, Finish"));
        Assert.Equal(1, Game.TutorialCompleted);
        Assert.Equal(1, SPlayerPrefs.GetInt(RunGame.PREFS_TUTORIAL_COMPLETED, 0));
        Assert.Equal(moneyBefore + cutSceneController.Gift, Rules._money);
        Assert.Equal(moneyBefore + cutSceneController.Gift, SaveManager.GetMoneyCount());
        Assert.Equal(Logic.FullBattery, Rules.batteryLevel);
        Assert.Equal(0, EnemyCollider.avoidedEnemy);
        Assert.True(Tutorial.tutorialCompletedWindow);
        Assert.False(Tutorial.GameObject.ActiveSelf);
        Assert.False(Tutorial.skipTutorial!.ActiveSelf);
        Assert.False(Tutorial.altPause!.ActiveSelf);
        Assert.Equal(0, Caption.Color.A);
        Assert.True(Game.isPaused);

        StepUntil(() => !Game.isPaused, 3, "the countdown");
        Assert.True(Windows.MainGameUI!.ActiveSelf);
        Assert.True(Windows.PauseButton!.ActiveInHierarchy);
        Assert.False(Tutorial.altPause.ActiveSelf);
        Assert.True(Logic.isGameStarted);
        StepFrames(1);
        Assert.False(Tutorial.handAnimator.Exists());
    }

    [Fact]
    public void A_pause_holds_the_caption_s_fade_where_it_is()
    {
        LoadNewProfile();
        PlayToTheFlipStep();
        Tap();
        StepUntil(() => Caption.Color.A is > 0 and < 1, 1, "the caption to be fading");

        Driver.PressKey(Key.P);
        Driver.ReleaseKey(Key.P);
        Assert.True(Game.isPaused);
        var held = Caption.Color.A;
        Assert.False(Caption.GameObject.ActiveInHierarchy);
        StepSeconds(2);
        Assert.Equal(held, Caption.Color.A);
        Assert.Equal(1, Tutorial.step);

        WaitFor(Windows.pauseWindow);
        PressMain(Windows.pauseWindow);
        StepUntil(() => !Game.isPaused, 3, "the countdown");
        Assert.True(Caption.GameObject.ActiveInHierarchy);
        Assert.True(Tutorial.altPause!.ActiveInHierarchy);
        StepUntil(() => Tutorial.step == 2, 2, "the fade to go on to the obstacle step");
    }

    /// <summary>Every caption the tutorial has, the skip button and the tutorial's pause button stand inside the view
    /// and clear of each other, in a small window, the usual one, a very wide one and one narrower than 4:3.</summary>
    [Theory]
    [InlineData(640, 360)]
    [InlineData(1280, 720)]
    [InlineData(3200, 480)]
    [InlineData(600, 1000)]
    public void Every_caption_and_the_tutorial_s_buttons_lie_apart_inside_the_view(int width, int height)
    {
        Runtime.ScreenWidth = width;
        Runtime.ScreenHeight = height;
        LoadNewProfile();
        PlayToTheObstacleStep();
        StepUntil(() => Tutorial.skipTutorial!.ActiveInHierarchy, 1, "the skip button");
        var view = Boxes.View(FlexibleCamera.UICamera!.GetComponent<Camera>()!);
        var skip = Boxes.OfButton(Tutorial.skipTutorial!);
        var pause = Boxes.OfButton(Tutorial.altPause!);
        string[] captions =
        [
            cutSceneController.Hello, cutSceneController.TapToFlipText, cutSceneController.AvoidObstacles, .. cutSceneController.AvoidCounts,
            cutSceneController.CollectItems, cutSceneController.GetDolarText, cutSceneController.SlowDownText, cutSceneController.GetBateryText,
        ];

        var problems = new List<string>();
        foreach (var text in captions)
        {
            Caption.Text = text;
            var box = Boxes.Of(Caption);
            if (!Boxes.Inside(box, view, 8))
                problems.Add($"'{text}' {box} leaves the view {view}");
            if (box.Overlaps(pause))
                problems.Add($"'{text}' {box} meets the pause button {pause}");
        }
        if (!Boxes.Inside(skip, view) || !Boxes.Inside(pause, view))
            problems.Add($"a button leaves the view {view}: skip {skip}, pause {pause}");
        Assert.True(problems.Count == 0, string.Join('\n', problems));
        // The caption's words are the kit's title: at least 18 px high from 1280 × 720 up.
        Assert.Equal(KitText.TitleSize, Caption.FontSize);
    }

    /// <summary>What the ground's containers hold.</summary>
    private List<GameObject> FieldContent()
    {
        var found = new List<GameObject>();
        foreach (var segment in Game._ground!.fields)
        {
            var c = segment.GetComponent<SpawnContainer>()!;
            foreach (var holder in new[] { c.top!, c.bottom! })
            {
                for (var i = 0; i < holder.Transform.ChildCount; i++)
                    found.Add(holder.Transform.GetChild(i).GameObject);
            }
        }
        return found;
    }
}
