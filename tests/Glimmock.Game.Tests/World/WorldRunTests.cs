using Glimmock.Engine;
using Glimmock.Game.Progression;
using Glimmock.Game.Run;
using Glimmock.Game.Run.Scene;
using Glimmock.Game.Ui;
using Glimmock.Game.World;

namespace Glimmock.Game.Tests.World;

public class WorldRunTests : WorldTest
{
    /// <summary>A run with the world in it: the field fills, bonuses fly, the hero flips every so often.</summary>
    private int step;

    private void RunFlipping(int frames)
    {
        for (var i = 0; i < frames; i += 2)
        {
            if (step++ % 20 == 0)
                Tap();
            else
                StepFrames(2);
        }
    }

    /// <summary>
    /// Everything a long run does over and over allocates nothing: filling, showing and letting go, bobbing,
    /// pick-ups and their flights, flips. A cherry or a lighter is written to the protected store when it is
    /// picked up, and that write is the one thing left out of the count.
    /// </summary>
    [Fact]
    public void Steady_frames_of_a_run_with_the_world_allocate_nothing()
    {
        Stored(Achivments.PREFS_TASK_5000M, 1);
        StartRun();
        NoTeleports();
        // Past the first of everything that happens once: the first slow-down sets up its delayed call.
        Rules.onBonusCollide(Bonus.BonusType.SLOW_20, null);
        // The effect players' pool grows once, when effects overlap more than ever before: room for a dozen.
        for (var i = 0; i < 12; i++)
            SoundManager.main!.PlayClick();
        RunFlipping(3000);
        Assert.True(Logic.isGameStarted);

        long allocated = 0;
        var shop = ShopManager.main!;
        for (var i = 0; i < 5000; i += 2)
        {
            var collected = shop.cherriesNumber + shop.lightersNumber;
            var word = WordState();
            var before = GC.GetAllocatedBytesForCurrentThread();
            RunFlipping(2);
            var bytes = GC.GetAllocatedBytesForCurrentThread() - before;
            if (shop.cherriesNumber + shop.lightersNumber == collected && !WordEventBetween(word, WordState()))
                allocated += bytes;
        }

        Assert.True(Logic.isGameStarted);
        Assert.True(Director.objectsCounter > 200);
        Assert.Equal(0, allocated);
    }

    [Fact]
    public void Autoplay_runs_ten_minutes_of_game_time_without_an_error()
    {
        GameBoot.Autoplay = true;
        Load(GameSceneOptions.Default);
        var pilot = GameObject.FindObjectOfType<Autopilot>()!;

        StepFrames(30_000, 1f / 50);

        Assert.Equal(0, Log.Memory.Count(LogLevel.Error));
        Assert.True(pilot.runs >= 1);
        Assert.True(pilot.taps > 100, $"{pilot.taps} taps");
        // It plays, rather than crashing at once: well past the first stretch of a run.
        Assert.True(Logic._bestDistance > 500, $"best {Logic._bestDistance} m");
    }
}
