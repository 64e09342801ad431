using System.Runtime.CompilerServices;

namespace Glimmock.Game.Tests.Runs;

/// <summary>What a long session leaves behind: nothing of a run that is over.</summary>
public class RunMemoryTests : RunTest
{
    /// <summary>
    /// A dead hero's whole tree (its animations, sprites and behaviours) is garbage once the next run has
    /// started: death stops and saves every animation in the registry, the restart destroys the hero, and the
    /// new run's start lets go of what was destroyed.
    /// </summary>
    [Fact]
    public void A_dead_hero_is_collected_once_the_next_run_has_started()
    {
        StartRun();
        var dead = WeakHero();
        Hit();
        StepSeconds(3);
        Game.RestartAllButton("runEndMenu");
        PressRunInBoostsWindow();
        StepSeconds(1);

        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();

        Assert.False(dead.IsAlive, "the dead hero is still reachable");
    }

    /// <summary>Made out of line: a reference held in the test's own frame would keep the hero alive.</summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private WeakReference WeakHero() => new(HeroObject);
}
