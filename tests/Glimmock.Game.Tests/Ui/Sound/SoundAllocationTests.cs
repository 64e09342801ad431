using Glimmock.Game.Progression;
using Glimmock.Game.World;

namespace Glimmock.Game.Tests.Ui.Sound;

public class SoundAllocationTests : SoundTest
{
    [Fact]
    public void A_run_with_its_music_and_a_stream_of_effects_allocates_nothing_frame_to_frame()
    {
        // A profile that has had its 5000 m reward, a one-time event and not a step of the run.
        Stored(Achivments.PREFS_TASK_5000M, 1);
        StartRun();
        NoTeleports();
        // The first pick-up of a kind sets up its delayed calls once: one of each the run can meet.
        foreach (var kind in new[] { Bonus.BonusType.BATTERY, Bonus.BonusType.SLOW_20, Bonus.BonusType.SLOW_80 })
            Rules.onBonusCollide(kind, null);
        // The pool grows once, when effects overlap more than ever before: room for a dozen.
        for (var i = 0; i < 12; i++)
            Sounds.PlayClick();
        // The same stream first: the run is past the first of everything that happens once (its distance notices,
        // its battery bands).
        Effects(3000, out _);

        var players = Players.Count;
        var played = Effects(3000, out var allocated);

        Assert.True(Ui.GameplaySound!.IsPlaying);
        Assert.True(played > 400);
        Assert.Equal(0, allocated);
        Assert.Equal(players, Players.Count);
    }

    /// <summary>Frames with a coin every seventh, a flip every fiftieth and a level-up every three hundredth; what
    /// they allocate, leaving out the frames in which a cherry or a lighter was collected (those are written to the
    /// protected store, as they must be).</summary>
    private int Effects(int frames, out long allocated)
    {
        var played = 0;
        allocated = 0;
        var shop = ShopManager.main!;
        for (var i = 0; i < frames; i++)
        {
            var collected = shop.cherriesNumber + shop.lightersNumber;
            var word = WordState();
            var before = GC.GetAllocatedBytesForCurrentThread();
            if (i % 7 == 0)
                Sounds.PlayCoin();
            if (i % 50 == 0)
                Sounds.PlayFlip(2);
            if (i % 300 == 0)
                Sounds.PlayNewLevel();
            StepFrames(1);
            var bytes = GC.GetAllocatedBytesForCurrentThread() - before;
            if (shop.cherriesNumber + shop.lightersNumber == collected && !WordEventBetween(word, WordState()))
                allocated += bytes;
            for (var p = 0; p < Players.Count; p++)
            {
                if (Players[p].isPlay)
                {
                    played++;
                    break;
                }
            }
        }
        return played;
    }
}
