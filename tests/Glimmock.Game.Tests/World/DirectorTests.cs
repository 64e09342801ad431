/*
 * Checks what the play director puts into the slots of a ground segment: how many slots there are,
 * which object each one brings and when a segment has to stay empty. Tests either fill a whole
 * segment with FillGround and look at its content, or draw slot after slot through Generate or
 * GenerateNext and look at the names. Between draws the director keeps countdowns such as
 * defAfter, coinAfter and speedAfter, so the order and number of draws matter. Slot limits and
 * some switches are static, and the stored profile also steers the result; values that the start
 * of a run should see are stored before StartRun.
 */
using Glimmock.Engine;
using Glimmock.Game.Core;
using Glimmock.Game.Progression;
using Glimmock.Game.Run;
using Glimmock.Game.World;

namespace Glimmock.Game.Tests.World;

public class DirectorTests : WorldTest
{
    [Fact]
    public void A_segment_filled_at_1500_m_has_five_evenly_spaced_slots()
    {
        StartRun();
        Rules._distance = 1500;

        Director.FillGround(FarSegment);

        // Five slots share a segment 2048 wide, so they stand 409.6 apart from its left edge. The
        // last at 1638.4 leaves one gap to the next segment, which keeps the spacing even across
        // the seam.
        var xs = Content(FarSegment).Select(go => go.Transform.LocalPosition.X).Order().ToArray();
        Assert.Equal([0, 409.6f, 819.2f, 1228.8f, 1638.4f], xs);
    }

    [Theory]
    // distance (m), restarts → slots per segment after the tutorial
    [InlineData(0, 0, 3)]
    [InlineData(0, 2, 4)]
    [InlineData(501, 0, 4)]
    [InlineData(1001, 0, 5)]
    [InlineData(2001, 0, 6)]
    [InlineData(4001, 0, 7)]
    public void Slots_grow_with_the_distance(float distance, int restarts, int slots)
    {
        // Stored before the run starts, so that the run begins with these restarts; two of them
        // lift the count at 0 m from 3 to 4.
        Stored(PlayDirector.RESTART_COUNT, restarts);
        StartRun();
        Rules._distance = distance;
        // Called for its effect: the result is read from the static MAX_OBJECTS.
        Director.GetMaxObstaclesCount();
        Assert.Equal(slots, PlayDirector.MAX_OBJECTS);
    }

    [Fact]
    public void A_new_profile_meets_its_first_shield_in_the_third_slot_and_its_first_coin_not_before_the_23rd()
    {
        // The scene before any run: the generator has never been asked.
        Load();
        // The names come in slot order from index 0, so index 2 is the third slot and index 22 the
        // 23rd. Should no coin come at all, IndexOf gives -1 and the last check fails as well.
        var names = Generate(60);

        // Armed to 2 on the first call: two slots go by, the third is the shield.
        Assert.Equal("def", names[2]);
        Assert.DoesNotContain("def", names.Take(2));
        // The first shield leaves its mark in the profile; with that mark set, the wait comes from
        // the upgrade range instead.
        Assert.Equal(1, SPlayerPrefs.GetIntFromCach(PlayDirector.FIRST_SESSION_DEF, 0));
        // The coin countdown is armed to 22 on the first call.
        Assert.True(names.IndexOf("coin") >= 22, $"first coin in slot {names.IndexOf("coin") + 1}");
    }

    [Fact]
    public void A_profile_that_has_seen_a_shield_waits_the_upgrade_range_for_it()
    {
        Stored(PlayDirector.FIRST_SESSION_DEF, 1);
        StartRun();
        // This one call rolls the countdown and takes a step off it: a roll of 80 reads 79 and the
        // highest, 119, reads 118.
        Generate(1);
        // Level 0 of the shield upgrade: a roll in [80, 120), less the call that armed it.
        Assert.InRange(Director.defAfter, 79, 118);
    }

    /// <summary>
    /// An edge belongs to the band below it: 90.01 gives 9 but 90 gives 4. The limit does not
    /// simply climb as the light fades; from full to empty it goes 9, 4, 9, 14, 24.
    /// </summary>
    [Theory]
    // battery level → highest roll of 100 that brings a battery
    [InlineData(100, 9)]
    [InlineData(90.01f, 9)]
    [InlineData(90, 4)]
    [InlineData(80.01f, 4)]
    [InlineData(80, 9)]
    [InlineData(40, 14)]
    [InlineData(20.01f, 14)]
    [InlineData(20, 24)]
    [InlineData(0, 24)]
    public void The_battery_chance_follows_the_headlight_bands(float level, int limit)
        => Assert.Equal(limit, PlayDirector.BatteryLimit(level));

    [Theory]
    [InlineData(0, true)]
    [InlineData(6, false)]
    public void Batteries_come_every_so_often_except_for_the_hero_who_needs_none(int skin, bool batteries)
    {
        StartRun();
        ShopManager.main!.choosenSkin = skin;
        // A level of 10 lies in the lowest band, where the chance is highest, so 400 slots without
        // a battery point to the skin and not to luck.
        Rules.batteryLevel = 10;
        // Ten seconds pass between slots: the cooldown never holds a battery back.
        var names = Generate(400, _ => Director.nextBatteryTime = Time.GameTime);
        Assert.Equal(batteries, names.Contains("battery"));
    }

    [Fact]
    public void Speed_bonuses_wait_for_the_first_teleport_and_for_the_boots_to_end()
    {
        StartRun();
        Assert.DoesNotContain("speed", Generate(300));

        TeleportLabel.isFirstPortalDone = true;
        Game.bootsUsing = true;
        // One slot is drawn before the countdown is read, so that anything this first draw does to
        // it is not mistaken for movement later.
        Generate(1);
        var held = Director.speedAfter;
        var names = Generate(300);
        Assert.DoesNotContain("speed", names);
        // Its countdown stands still while the boots run.
        Assert.Equal(held, Director.speedAfter);

        // With the boots off the held countdown runs on, and 300 slots must be enough to reach a
        // speed bonus.
        Game.bootsUsing = false;
        Assert.Contains("speed", Generate(300));
    }

    [Fact]
    public void Letters_and_diamonds_keep_at_least_twenty_slots_apart()
    {
        Stored(PlayDirector.WORD_REQUIRED_LETTERS, 5);
        StartRun();
        new GameObject("word").AddComponent<Word>();
        var letters = 0;
        var diamonds = 0;
        // Slots are drawn one at a time because the other kind's countdown has to be read right
        // after each letter or diamond. A slot can be empty, and the name is taken before the
        // object goes back to the pool.
        for (var i = 0; i < 600; i++)
        {
            var go = Director.GenerateNext(out _);
            var name = go?.BaseName;
            FieldObject.Release(go);
            if (name == "diamond")
            {
                diamonds++;
                // With 19 left, 19 more slots go by and the letter comes in the 20th at the
                // earliest.
                Assert.True(Director.letterAfter >= 19, $"letter due in {Director.letterAfter} after a diamond");
            }
            else if (name == "letter")
            {
                letters++;
                Assert.True(Director.diamondAfter >= 19, $"diamond due in {Director.diamondAfter} after a letter");
            }
        }
        // Without enough of both kinds the distance checks in the loop would hardly have run, and
        // the test would pass without proving anything.
        Assert.True(letters > 3 && diamonds > 3, $"{letters} letters, {diamonds} diamonds");
    }

    [Fact]
    public void No_letter_comes_while_no_word_is_being_collected()
    {
        StartRun();
        // As while a finished word makes way for the next one: no letter is missing.
        Stored(Word.WORD_REQUIRED_LETTERS, 0);
        Assert.DoesNotContain("letter", Generate(300));
    }

    [Fact]
    public void While_a_teleport_is_out_every_recycled_segment_stays_empty_and_no_countdown_moves()
    {
        StartRun();
        var label = new GameObject("label").AddComponent<TeleportLabel>();
        label.teleportSpawned = true;
        // Taken before the fill, since an empty segment alone is not enough: drawing objects and
        // dropping them would also leave it empty but would use up the countdowns.
        var counter = Director.objectsCounter;
        var coin = Director.coinAfter;

        Director.FillGround(FarSegment);

        Assert.Empty(Content(FarSegment));
        Assert.Equal(counter, Director.objectsCounter);
        Assert.Equal(coin, Director.coinAfter);
    }

    [Fact]
    public void A_run_starts_with_an_empty_stretch_before_the_first_filled_segment()
    {
        // The run starts by the player's own buttons, and FillGround is not called here, so the
        // content is what the start itself laid out.
        Load();
        PressPlay();
        PressRunInBoostsWindow();
        StepFrames(2);
        Assert.True(Logic.isGameStarted);
        foreach (var segment in Ground.fields)
        {
            if (segment.Transform.Position.X < 2000)
                Assert.Empty(Content(segment));
            else
                Assert.NotEmpty(Content(segment));
        }
    }

    [Fact]
    public void Tutorial_content_that_would_pop_up_inside_the_screen_is_removed_at_once()
    {
        NewProfile();
        StartRun();
        Game.TutorialCompleted = 0;
        PlayDirector.genObstacles = true;
        // Equal limits pin the segment to eight slots, so finding fewer than eight at the end
        // shows that some were removed.
        PlayDirector.MIN_OBJECTS = PlayDirector.MAX_OBJECTS = 8;
        // A segment starting just off the left edge of the screen: its slots run across the whole screen.
        var segment = Ground.fields[0];
        segment.Transform.Position = new System.Numerics.Vector3(-1200, segment.Transform.Position.Y, 0);
        var edge = Camera.Main!.ViewportToWorldPoint(new System.Numerics.Vector3(1, 0.5f, 0)).X;

        Director.FillGround(segment, 1);

        var kept = Content(segment);
        // Needed before the next check, which would pass on an empty list.
        Assert.NotEmpty(kept);
        Assert.All(kept, go => Assert.True(go.Transform.Position.X >= edge));
        Assert.True(kept.Count < 8);
    }

    [Fact]
    public void When_a_run_is_over_the_speed_spacing_starts_again()
    {
        StartRun();
        // A value outside the range, so one found inside it later must be a new roll. The upper
        // bound is one less than speedAfterMax because InRange includes both ends.
        Director.speedAfter = -5;
        Hit();
        StepSeconds(3);
        Assert.InRange(Director.speedAfter, Director.speedAfterMin, Director.speedAfterMax - 1);
    }
}
