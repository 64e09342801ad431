using Glimmock.Engine;
using Glimmock.Game.Progression;
using Glimmock.Game.Run;
using Glimmock.Game.Ui;
using Glimmock.Game.Ui.Kit;
using Glimmock.Game.World;

namespace Glimmock.Game.Tests.Runs;

/// <summary>The HUD's own displays: the milestone notice, the boots icons, the record and balance labels.</summary>
public class HudDisplayTests : RunTest
{
    public enum Icon
    {
        None,
        Red,
        Blue,
    }

    private GuiController Hud => Game.guiController!;

    private BonusesUI Boots => BonusesUI.instance!;

    /// <summary>The milestone notice comes with its distance in whole metres and goes 1.3 s later; during the
    /// tutorial it never comes.</summary>
    [Theory]
    [InlineData(1, true)]
    [InlineData(0, false)]
    public void The_milestone_notice_shows_only_once_the_tutorial_is_done(int tutorialCompleted, bool shown)
    {
        if (tutorialCompleted == 0)
            NewProfile();
        StartRun();
        Assert.Equal(tutorialCompleted, Game.TutorialCompleted);

        Hud.TaskFly(500.8f);
        var notice = Hud.TaskComplidet!;
        Assert.Equal(shown, notice.ActiveSelf);
        StepSeconds(0.5f);
        Assert.Equal(shown, notice.ActiveSelf);
        if (shown)
            Assert.Equal("500 M", Hud.TaskComplidetText!.Text);
        StepSeconds(1f);
        Assert.False(notice.ActiveSelf);
    }

    /// <summary>
    /// Slots fill from the first: the red start boots while they run, then the blue final boots while they run
    /// or are armed. A slot shows only once the flag of that slot is set, whichever boots it holds: with only the
    /// final boots armed the blue icon sits in the first slot, transparent until the first flag.
    /// </summary>
    [Theory]
    // start boots run, final boots run, blue armed, flags 0 and 1 -> slot 0, its alpha, slot 1, its alpha
    [InlineData(false, false, true, false, false, Icon.Blue, 0f, Icon.None, 0f)]
    [InlineData(false, false, true, false, true, Icon.Blue, 0f, Icon.None, 0f)]
    [InlineData(false, false, true, true, false, Icon.Blue, 1f, Icon.None, 0f)]
    [InlineData(true, false, false, true, false, Icon.Red, 1f, Icon.None, 0f)]
    [InlineData(true, false, true, true, false, Icon.Red, 1f, Icon.Blue, 0f)]
    [InlineData(true, false, true, true, true, Icon.Red, 1f, Icon.Blue, 1f)]
    [InlineData(false, true, false, true, false, Icon.Blue, 1f, Icon.None, 0f)]
    [InlineData(false, false, false, true, true, Icon.None, 0f, Icon.None, 0f)]
    public void Boots_icons_fill_the_slots_from_the_first_and_show_by_their_slots_flag(
        bool startRuns, bool finalRuns, bool blueArmed, bool flag0, bool flag1, Icon slot0, float alpha0, Icon slot1, float alpha1)
    {
        StartRun();
        Game.startBootsUsing = startRuns;
        Game.finalBootsUsing = finalRuns;
        BoostsController.instance!.blueBootsUsed = blueArmed;
        Boots.showBonuse[0] = flag0;
        Boots.showBonuse[1] = flag1;
        StepFrames(2);

        AssertSlot(0, slot0, alpha0);
        AssertSlot(1, slot1, alpha1);
        Assert.Equal(0, Boots.bonusesSprites[2].Alpha);
    }

    /// <summary>Running boots pulse round 80 (the red by 8, the blue by 10); armed boots that are not running
    /// stay at 80.</summary>
    [Theory]
    [InlineData(true, false, 8f)]
    [InlineData(false, true, 10f)]
    [InlineData(false, false, 0f)]
    public void Running_boots_pulse_and_armed_ones_keep_still(bool startRuns, bool finalRuns, float amplitude)
    {
        StartRun();
        Game.startBootsUsing = startRuns;
        Game.finalBootsUsing = finalRuns;
        BoostsController.instance!.blueBootsUsed = !startRuns && !finalRuns;
        var slot = Boots.bonusesObjects[0].Transform;

        var low = float.MaxValue;
        var high = float.MinValue;
        for (var frame = 0; frame < 200; frame++)
        {
            StepFrames(1);
            Assert.Equal(slot.LocalScale.X, slot.LocalScale.Y);
            low = MathF.Min(low, slot.LocalScale.X);
            high = MathF.Max(high, slot.LocalScale.X);
        }

        Assert.Equal(BonusesUI.SlotScale - amplitude, low, 0.05f);
        Assert.Equal(BonusesUI.SlotScale + amplitude, high, 0.05f);
    }

    /// <summary>The record shows the best distance, truncated, with its caption, and looks again every 2 s.</summary>
    [Fact]
    public void The_record_follows_the_best_distance_every_two_seconds()
    {
        StartRun();
        var record = GameObject.Find("record")!.GetComponent<TextLabel>()!;
        Assert.Equal("0" + new UIShowRecordText()._textCombine, record.Text);

        Logic._bestDistance = 1234.9f;
        var changedAfter = 0;
        while (record.Text.StartsWith('0') && changedAfter < 200)
        {
            StepFrames(1);
            changedAfter++;
        }

        Assert.InRange(changedAfter, 1, 100);
        Assert.Equal("1234 <color=#ff4f50ff>Record</color> / <color=#ff4f50ff>m</color>", record.Text);
        var text = record.Text;
        StepSeconds(5);
        Assert.Same(text, record.Text);
    }

    /// <summary>The menu's balance is the wallet's, a new text only when the balance moves.</summary>
    [Fact]
    public void The_menus_balance_follows_the_wallet()
    {
        Load();
        var balance = GameObject.Find("balance")!.GetComponent<MoneyLaybel>()!.text!;
        Assert.Equal(Rules._money.ToString(System.Globalization.CultureInfo.InvariantCulture), balance.Text);
        var text = balance.Text;
        StepFrames(10);
        Assert.Same(text, balance.Text);

        Rules._money += 25;
        StepFrames(1);
        Assert.Equal(Rules._money.ToString(System.Globalization.CultureInfo.InvariantCulture), balance.Text);
    }

    /// <summary>The die text takes the speed's place; the next speed the rules push shows as digits again.</summary>
    [Fact]
    public void After_the_die_text_the_speed_shows_as_digits_again()
    {
        StartRun();
        var speed = Hud.speed!;
        Hud.setDieText();
        Assert.Equal(GuiController.DieText, speed.digits[0].Text);
        Assert.Equal(GuiController.DieUnit, Hud.speedAdditional!.Text);

        Hud.Reset();
        Hud.setSpeed(123);
        Assert.Equal("123", speed.digits[0].Text + speed.digits[1].Text + speed.digits[2].Text);
        Assert.Equal(TextAlignment.Center, speed.digits[0].Alignment);
        Assert.Equal(GuiController.SpeedUnit, Hud.speedAdditional.Text);
    }

    /// <summary>
    /// A long run with the HUD up and every display busy (speed and distance, the battery, pulsing boots icons,
    /// the record's look every 2 s) allocates nothing frame after frame.
    /// </summary>
    [Fact]
    public void A_run_with_the_hud_busy_allocates_nothing_per_frame()
    {
        Stored(Achivments.PREFS_TASK_5000M, 1);
        StartRun();
        NoTeleports();
        Game.finalBootsUsing = true;
        Boots.showBonuse[0] = true;
        // Past the first of everything that happens once: both distance notices, every battery band, the empty
        // battery, and a slow-down's first delayed step.
        SlowDownOnce();
        StepSeconds(60);
        Assert.True(Game.guiController!.gui!.ActiveSelf);

        var distanceShown = Hud.distance!.Value;
        var (allocated, saving) = StepCountingAllocations(3000);

        Assert.Equal(0, allocated);
        Assert.InRange(saving, 0, 3);
        Assert.True(Hud.distance.Value > distanceShown, "the distance on the HUD stood still");
        Assert.Equal(1, Boots.bonusesSprites[0].Alpha);
    }

    private void AssertSlot(int slot, Icon icon, float alpha)
    {
        Assert.Equal(alpha, Boots.bonusesSprites[slot].Alpha);
        if (icon != Icon.None)
            Assert.Equal(icon == Icon.Red ? KitArt.Icon(KitIcon.Boots) : KitArt.Icon(KitIcon.BlueBoots), Boots.bonusesSprites[slot].SpriteName);
    }
}
