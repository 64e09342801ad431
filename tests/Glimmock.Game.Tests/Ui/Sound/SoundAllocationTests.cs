using Glimmock.Game.Progression;

namespace Glimmock.Game.Tests.Ui.Sound;

public class SoundAllocationTests : SoundTest
{
    [Fact]
    public void A_run_with_its_music_and_a_stream_of_effects_allocates_nothing_frame_to_frame()
    {
        // A profile that has had its 5000 m reward, a one-time event and not a step of the run.
        Stored(Achivments.PREFS_TASK_5000M, 1);
        StartRun();
        // The pool grows once, when effects overlap more than ever before: room for eight.
        for (var i = 0; i < 8; i++)
            Sounds.PlayClick();
        // The same stream first: the run is past the first of everything that happens once (its distance notices,
        // its battery bands).
        Effects(3000);

        var players = Players.Count;
        var before = GC.GetAllocatedBytesForCurrentThread();
        var played = Effects(3000);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.True(Ui.GameplaySound!.IsPlaying);
        Assert.True(played > 400);
        Assert.Equal(0, allocated);
        Assert.Equal(players, Players.Count);
    }

    /// <summary>Frames with a coin every seventh, a flip every fiftieth and a level-up every three hundredth.</summary>
    private int Effects(int frames)
    {
        var played = 0;
        for (var i = 0; i < frames; i++)
        {
            if (i % 7 == 0)
                Sounds.PlayCoin();
            if (i % 50 == 0)
                Sounds.PlayFlip(2);
            if (i % 300 == 0)
                Sounds.PlayNewLevel();
            StepFrames(1);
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
