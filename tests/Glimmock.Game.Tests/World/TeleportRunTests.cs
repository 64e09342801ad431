using Glimmock.Engine;
using Glimmock.Game.Progression;
using Glimmock.Game.Run.Scene;
using Glimmock.Game.World;
using Location = Glimmock.Game.World.LocationsController.LocationType;

namespace Glimmock.Game.Tests.World;

public class TeleportRunTests : TeleportTest
{
    /// <summary>The autopilot plays a new player's game with obstacles from the menu on a fixed seed, picks up the
    /// diamond the first label needs and runs through the teleport into the city.</summary>
    [Fact]
    public void An_autopilot_run_crosses_a_teleport_into_the_city()
    {
        GameBoot.Autoplay = true;
        GameRandom.Shared.Seed(Seed);
        Load(GameSceneOptions.Default);

        StepUntil(() => Locations.currentLocation != Location.FOREST, 240, "a teleport");

        Assert.Equal(Location.CITY, Locations.currentLocation);
        Assert.Equal(1, LinesWith("location_reached properties: location = CITY"));
        Assert.Equal(2, Label.segmentsCount);
        Assert.Equal(0, Log.Memory.Count(LogLevel.Error));
    }

    /// <summary>The seed of the run above.</summary>
    public const int Seed = 2;

    /// <summary>
    /// Round the circle and then twice more: once each location's scenery has been shown and the label has its full
    /// length, the fills, teleports, fades and switches allocate nothing, but for the frames that save the location
    /// reached. The field brings nothing here, so what is counted is the teleports' own work.
    /// </summary>
    [Fact]
    public void Teleports_round_the_locations_allocate_nothing_once_each_location_has_been_seen()
    {
        Stored(Achivments.PREFS_TASK_5000M, 1);
        StartRun();
        EmptyField();
        // Past the run's own firsts too: its distance notices at 500 and 1000 m, and the battery running out.
        StepUntil(() => Rules._distance > 1010 && Rules.batteryLevel <= 0, 200, "the second distance notice and an empty battery");
        StepSeconds(1);
        for (var i = 0; i < 4; i++)
        {
            CompleteLabel();
            RunIntoTeleport();
        }
        StepSeconds(1);
        Assert.Equal(Location.FOREST, Locations.currentLocation);

        long allocated = 0;
        var saving = 0;
        for (var i = 0; i < 8; i++)
        {
            for (var d = 0; d < Label.segmentsCount; d++)
                Rules.onBonusCollide(Bonus.BonusType.DIAMOND, null);
            var from = Locations.currentLocation;
            for (var f = 0; f < 1500 && Locations.currentLocation == from; f++)
                Count(StepCountingAllocations(1), ref allocated, ref saving);
            Assert.NotEqual(from, Locations.currentLocation);
            // The fade back in, and the teleport leaving behind the hero.
            Count(StepCountingAllocations(250), ref allocated, ref saving);
            Assert.False(Windows.teleportFade!.GameObject.ActiveSelf);
            Assert.Null(Out);
        }

        Assert.Equal(Location.FOREST, Locations.currentLocation);
        Assert.Equal(0, allocated);
        Assert.Equal(8, saving);
    }

    private static void Count((long Allocated, int SavingFrames) step, ref long allocated, ref int saving)
    {
        allocated += step.Allocated;
        saving += step.SavingFrames;
    }

    /// <summary>The director places nothing from now on.</summary>
    private void EmptyField()
    {
        var d = Rules.playDirector!;
        d.p_b_slow20 = d.p_b_slow30 = d.p_b_slow40 = d.p_b_slow50 = d.p_b_slow60 = d.p_b_slow70 = d.p_b_slow80 = null;
        d.p_b_coin = d.p_b_battery = d.p_b_def = d.p_b_cherry = d.p_b_lighter = d.p_b_speed = d.p_b_diamond = null;
        d.p_e_spike = d.p_e_saw = d.p_e_stalactite = d.p_e_crow = d.p_e_bee = d.p_e_bat = d.p_e_spider = d.p_e_stone = d.p_e_pipe = null;
        d.p_e_mine = d.p_e_dog = d.p_e_ghost = d.p_e_hand = d.p_e_boar = d.p_e_zombie = d.p_e_boar_walking = d.p_e_special_1 = d.p_e_special_2 = null;
        d.p_o_letter = d.p_o_rip = d.p_o_special_1 = d.p_o_special_2 = d.p_o_special_3 = d.p_o_special_4 = null;
    }
}
