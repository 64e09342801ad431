using System.Numerics;
using Glimmock.Engine;
using Glimmock.Game.Core;
using Glimmock.Game.Run.Scene;
using Glimmock.Game.World;
using Glimmock.Game.World.Art;
using Location = Glimmock.Game.World.LocationsController.LocationType;
using RunGame = Glimmock.Game.Run.Game;

namespace Glimmock.Game.Tests.World;

public class TeleportTests : TeleportTest
{
    /// <summary>
    /// Five teleports from the forest: the run goes round the circle, each location with only its own scenery, the
    /// speed back at 100 and the field empty under the black; the label grows by one segment per teleport and stays
    /// at four from then on; only the cemetery's teleport into the forest breaks the rules.
    /// </summary>
    [Fact]
    public void A_run_goes_round_the_four_locations_and_the_label_grows_to_four_segments()
    {
        StartRun();
        var earned = ListenForAchievements();
        var sceneries = GameObject.FindObjectOfType<Glimmock.Game.World.Scene.SceneryController>()!.sceneries;
        Location[] expected = [Location.CITY, Location.CAVE, Location.CEMETERY, Location.FOREST, Location.CITY];
        int[] lengths = [2, 3, 4, 4, 4];
        string[] rings = [TeleportArt.ForestRing, TeleportArt.CityRing, TeleportArt.CaveRing, TeleportArt.ForestRing, TeleportArt.ForestRing];

        for (var k = 0; k < expected.Length; k++)
        {
            Assert.Equal(k == 0 ? 1 : lengths[k - 1], Label.segmentsCount);
            CompleteLabel();
            // The gate wears the look of the location it stands in; the cemetery's is the forest's.
            Assert.Equal(rings[k], Out!.sprite1!.SpriteName);
            var breaks = earned.Count(n => n == Achievements.I_break_the_rules);
            var speed = RunIntoTeleport();

            Assert.Equal(expected[k], Locations.currentLocation);
            Assert.Equal(100, speed);
            Assert.Equal(lengths[k], Label.segmentsCount);
            Assert.Equal(lengths[k], Label.segments.Count);
            Assert.Equal(lengths[k], Label.coloredDiamonds.Length);
            Assert.Equal(TeleportLabelArt.Digits[lengths[k] - 1], Label.numberSpriteRenderer!.SpriteName);
            Assert.Equal(0, Label.currentSegment);
            Assert.False(Label.teleportSpawned);
            for (var l = 0; l < sceneries.Length; l++)
                Assert.All(sceneries[l], part => Assert.Equal(l == (int)expected[k], part.ActiveSelf));
            foreach (var segment in Rules.playDirector!.groungFieldMover!.fields)
            {
                var c = segment.GetComponent<SpawnContainer>()!;
                Assert.Equal(0, Shown(c.top!) + Shown(c.bottom!));
            }
            Assert.Equal(expected[k] == Location.FOREST ? 1 : 0, earned.Count(n => n == Achievements.I_break_the_rules) - breaks);
            Assert.Equal(1, LinesWith("location_reached properties: location = " + expected[k]) - (k == 4 ? 1 : 0));

            // One gameplay loop at a time, the location's own, at full volume once the teleport is behind.
            StepSeconds(1);
            var second = expected[k] is Location.CITY or Location.CEMETERY;
            Assert.Equal(!second, Windows.GameplaySound!.GameObject.ActiveSelf);
            Assert.Equal(second, Windows.GameplaySound2!.GameObject.ActiveSelf);
            Assert.Equal(1f, (second ? Windows.GameplaySound2 : Windows.GameplaySound).Volume);
        }
        Assert.True(Glimmock.Game.Run.Logic.isGameStarted);
    }

    /// <summary>What a switch does, from a location or into the one the game is in already: only a real change is
    /// told to the run rules; the look, the music and the rewards come either way.</summary>
    [Theory]
    [InlineData(Location.FOREST, Location.CITY, true, 1, "Secrets Place", true)]
    [InlineData(Location.CITY, Location.CAVE, true, 2, "The world is mine", false)]
    [InlineData(Location.CAVE, Location.CEMETERY, true, 0, "Explore all the location", true)]
    [InlineData(Location.CEMETERY, Location.FOREST, true, 0, "I break the rules", false)]
    [InlineData(Location.FOREST, Location.FOREST, false, 0, null, false)]
    [InlineData(Location.CITY, Location.CITY, false, 1, "Secrets Place", true)]
    [InlineData(Location.CEMETERY, Location.CEMETERY, false, 0, "Explore all the location", true)]
    public void Setting_a_location_switches_the_look_and_music_and_tells_only_a_real_change(
        Location from, Location to, bool notice, int teleportType, string? achievement, bool interstitial)
    {
        Load();
        Locations.SetLocation(from);
        Windows.SetTeleportType(7);
        Windows.GameplaySound!.GameObject.SetActive(false);
        Windows.GameplaySound2!.GameObject.SetActive(false);
        var earned = ListenForAchievements();
        var notices = LinesWith("OnLocationChanged");
        var ads = LinesWith("no interstitial");

        Locations.SetLocation(to);

        Assert.Equal(to, Locations.currentLocation);
        Assert.Equal(notice ? 1 : 0, LinesWith("OnLocationChanged") - notices);
        Assert.Equal(teleportType, Windows.teleportType);
        Assert.Equal(TeleportLabelArt.Icons[to switch { Location.CITY => 2, Location.CAVE => 1, _ => 0 }], Label.teleport!.SpriteName);
        var second = to is Location.CITY or Location.CEMETERY;
        Assert.Equal(second, Windows.GameplaySound2.GameObject.ActiveSelf);
        Assert.Equal(!second, Windows.GameplaySound.GameObject.ActiveSelf);
        Assert.Equal(achievement is null ? [] : [achievement], earned);
        Assert.Equal(interstitial ? 1 : 0, LinesWith("no interstitial") - ads);
        StepFrames(1);
        var shown = GameObject.FindObjectOfType<Glimmock.Game.World.Scene.SceneryController>()!;
        Assert.Equal((int)to, shown.shown);
    }

    /// <summary>The cave's loop fades out as its teleport comes; under the black the cemetery's takes over alone.</summary>
    [Fact]
    public void The_music_of_the_location_left_fades_out_as_its_teleport_comes()
    {
        StartRun();
        Locations.SetLocation(Location.CAVE);
        CompleteLabel();
        var teleport = Out!;
        StepUntil(() => teleport.Transform.Position.X - HeroObject.Transform.Position.X < 1750, 30, "the teleport to come near");
        Assert.InRange(Windows.GameplaySound!.Volume, 0.3f, 0.55f);
        Assert.Equal(1f, Windows.GameplaySound2!.Volume);

        RunIntoTeleport();
        Assert.False(Windows.GameplaySound.GameObject.ActiveSelf);
        Assert.True(Windows.GameplaySound2.GameObject.ActiveSelf);
        StepSeconds(2);
        Assert.False(Windows.GameplaySound.GameObject.ActiveSelf);
        Assert.Equal(1f, Windows.GameplaySound2.Volume);
        Assert.Equal(1f, Windows.GameplaySound.Volume);
    }

    [Fact]
    public void Flipping_while_the_teleport_comes_puts_it_on_the_heros_new_side_at_once()
    {
        StartRun();
        CompleteLabel();
        StepFrames(5);
        var teleport = Out!;
        Assert.Equal(Teleport.SideY, teleport.Transform.LocalPosition.Y);
        var x = teleport.Transform.Position.X;
        Assert.True(x > 1000, $"the teleport is already at {x}");

        Tap();
        Assert.Equal(RunGame.CharacterPosition.DOWN, Game.position);
        Assert.Equal(-Teleport.SideY, teleport.Transform.LocalPosition.Y);
        // On the ceiling's side the gate is where the hero runs: held below the ceiling, not above the floor.
        Assert.True(teleport.Transform.Position.Y > GameScene.CorridorMiddle);
        Tap();
        Assert.Equal(Teleport.SideY, teleport.Transform.LocalPosition.Y);
        Assert.True(teleport.Transform.Position.Y < GameScene.CorridorMiddle);

        // Whichever side, the hero runs into it.
        Tap();
        RunIntoTeleport();
        Assert.Equal(Location.CITY, Locations.currentLocation);
    }

    /// <summary>
    /// A diamond shows the label: it rises to full in half a second, stays two seconds and fades, while its
    /// segment's line and then its diamond fill. The diamond that completes it keeps it up; the bar by the icon
    /// then fills as the teleport nears.
    /// </summary>
    [Fact]
    public void The_label_shows_for_a_diamond_and_a_complete_label_stays()
    {
        Stored(TeleportLabel.PREFS_FIRST_PORTAL_DONE, 1);
        StartRun();
        NoSpeedBonuses();
        CompleteLabel();
        RunIntoTeleport();
        StepSeconds(1);
        Assert.Equal(2, Label.segmentsCount);
        var grey = Label.uncoloredDiamonds[0];
        Assert.Equal(0, grey.Alpha);

        Rules.onBonusCollide(Bonus.BonusType.DIAMOND, null);
        StepSeconds(0.3f);
        Assert.InRange(grey.Alpha, 0.5f, 0.7f);
        Assert.InRange(Label.coloredLines[0].LocalScale.X, 0.9f, 1.2f);
        Assert.Equal(0, Label.coloredDiamonds[0].Alpha);
        StepSeconds(1);
        Assert.Equal(1, grey.Alpha);
        Assert.Equal(1, Label.currentSegment);
        Assert.Equal(TeleportLabel.FullLine, Label.coloredLines[0].LocalScale.X);
        Assert.Equal(1, Label.coloredDiamonds[0].Alpha);
        Assert.False(Label.teleportSpawned);
        StepSeconds(1.5f);
        Assert.InRange(grey.Alpha, 0.1f, 0.9f);
        StepSeconds(0.5f);
        Assert.Equal(0, grey.Alpha);
        Assert.Equal(0, Label.coloredDiamonds[0].Alpha);
        // The segment not yet filled keeps its colour hidden whatever the label shows.
        Assert.Equal(0, Label.coloredDiamonds[1].Alpha);

        Rules.onBonusCollide(Bonus.BonusType.DIAMOND, null);
        StepSeconds(5);
        Assert.True(Label.teleportSpawned);
        Assert.All(Label.uncoloredDiamonds, d => Assert.Equal(1, d.Alpha));
        Assert.All(Label.coloredDiamonds, d => Assert.Equal(1, d.Alpha));
        Assert.All(Label.firstSegment, s => Assert.Equal(1, s.Alpha));
        var bar = Label.finalLine!.LocalScale.X;
        Assert.InRange(bar, 0.1f, Teleport.BarScale - 0.1f);
        StepSeconds(1);
        Assert.True(Label.finalLine.LocalScale.X > bar);
        Assert.Equal(1, grey.Alpha);
    }

    /// <summary>The label is part of the run's interface: where the HUD is hidden, so is every piece of it.</summary>
    [Fact]
    public void The_label_draws_only_with_the_run_interface()
    {
        Load();
        StepFrames(1);
        Assert.NotEmpty(Label.segments);
        Assert.False(Label.teleport!.Enabled);
        Assert.All(Label.uncoloredDiamonds, d => Assert.False(d.Enabled));
        RunFromTheMenu();
        Assert.True(Label.teleport.Enabled);
        Assert.True(Label.numberSpriteRenderer!.Enabled);
        Assert.All(Label.uncoloredDiamonds, d => Assert.True(d.Enabled));
        Assert.All(Label.firstSegment, d => Assert.True(d.Enabled));
    }

    /// <summary>
    /// A teleport the hero slips past is gone once far behind; the run stays where it is, and the label starts
    /// again at the same length, so diamonds and the field come back instead of an empty corridor for ever.
    /// </summary>
    [Fact]
    public void A_teleport_passed_without_contact_goes_and_the_label_starts_again()
    {
        StartRun();
        CompleteLabel();
        var teleport = Out!.GameObject;
        var tag = HeroObject.Tag;
        HeroObject.Tag = "Untagged";
        StepUntil(() => teleport.Transform.Position.X < GameScene.HeroColumnX - 200, 30, "the teleport to pass the hero");
        HeroObject.Tag = tag;
        StepUntil(() => !teleport.ActiveInHierarchy, 10, "the teleport to go");

        Assert.Equal(Location.FOREST, Locations.currentLocation);
        Assert.False(Label.teleportSpawned);
        Assert.Equal(1, Label.segmentsCount);
        Assert.Equal(0, Label.currentSegment);
        Assert.Null(Out);
        Assert.NotNull(Rules.playDirector!.GenerateNext(out _) ?? Rules.playDirector.GenerateNext(out _) ?? Rules.playDirector.GenerateNext(out _));

        // The next complete label brings the kept teleport back, and it works.
        CompleteLabel();
        Assert.Same(teleport, Out!.GameObject);
        RunIntoTeleport();
        Assert.Equal(Location.CITY, Locations.currentLocation);
    }

    /// <summary>A diamond still lying in the field when the label is complete has no segment left to fill.</summary>
    [Fact]
    public void A_diamond_picked_up_with_the_label_complete_changes_nothing()
    {
        StartRun();
        CompleteLabel();
        Rules.onBonusCollide(Bonus.BonusType.DIAMOND, null);
        StepSeconds(3);
        Assert.Equal(1, Label.currentSegment);
        Assert.True(Label.teleportSpawned);
        Assert.Equal(1, Label.uncoloredDiamonds[0].Alpha);
    }

    [Fact]
    public void The_first_teleport_is_remembered_and_lets_speed_bonuses_come()
    {
        StartRun();
        Assert.False(TeleportLabel.isFirstPortalDone);
        var flushes = Store.FlushCount;
        CompleteLabel();
        Assert.True(TeleportLabel.isFirstPortalDone);
        Assert.Equal(1, SPlayerPrefs.GetInt(TeleportLabel.PREFS_FIRST_PORTAL_DONE));
        Assert.True(Store.FlushCount > flushes);
    }

    /// <summary>The developer's keys 1 to 4 switch the location, and only where they are switched on.</summary>
    [Theory]
    [InlineData(Key.Digit1, Location.FOREST)]
    [InlineData(Key.Digit2, Location.CAVE)]
    [InlineData(Key.Digit3, Location.CITY)]
    [InlineData(Key.Digit4, Location.CEMETERY)]
    public void The_developer_keys_switch_locations_only_when_on(Key key, Location location)
    {
        StartRun();
        Locations.SetLocation(Location.CITY == location ? Location.CAVE : Location.CITY);
        var before = Locations.currentLocation;
        Driver.PressKey(key);
        Driver.Step();
        Driver.ReleaseKey(key);
        Driver.Step();
        Assert.Equal(before, Locations.currentLocation);

        GameBoot.DevKeys = true;
        Driver.PressKey(key);
        Driver.Step();
        Driver.ReleaseKey(key);
        Assert.Equal(location, Locations.currentLocation);
    }

    private static int Shown(GameObject container)
    {
        var n = 0;
        for (var i = 0; i < container.Transform.ChildCount; i++)
            n += container.Transform.GetChild(i).GameObject.ActiveSelf ? 1 : 0;
        return n;
    }

    private void NoSpeedBonuses() => Rules.playDirector!.p_b_speed = null;

    [Fact]
    public void The_teleport_sits_on_the_heros_line_inside_the_corridor()
    {
        StartRun();
        CompleteLabel();
        StepFrames(1);
        var t = Out!;
        var box = t.GetComponent<BoxCollider2D>()!.Bounds;
        var hero = HeroObject.GetComponent<BoxCollider2D>()!.Bounds;
        Assert.True(box.YMin < hero.YMax && hero.YMin < box.YMax, $"the teleport {box} misses the hero's line {hero}");
        Assert.Equal(new Vector3(0, -t.lookLift, 0), t.look!.LocalPosition);
    }
}
