/*
 * Checks that coroutines run by GlobalRoutineHost or a RoutineHolder go on after their starter is
 * destroyed or the scene is replaced. The Tick routine raises the shared ticks counter once per
 * step.
 */
using System.Collections;
using Glimmock.Engine;
using Glimmock.Game.Core;

namespace Glimmock.Game.Tests.Core;

public class RoutineHostTests : GameTest
{
    private int ticks;

    public RoutineHostTests() => SceneManager.Register("Next", () => new GameObject("scenery"));

    private IEnumerator Tick(int times)
    {
        for (var i = 0; i < times; i++)
        {
            ticks++;
            yield return null;
        }
    }

    [Fact]
    public void A_routine_on_the_global_host_outlives_its_starter_and_scene_loads()
    {
        var starter = new GameObject("starter");
        GlobalRoutineHost.Instance.StartCoroutine(Tick(10));
        EngineObject.Destroy(starter);

        StepFrames(2);
        SceneManager.LoadSceneNow("Next");
        // The 22 frames exceed the ten steps, so a total of 10 also shows that the routine ended
        // by itself.
        StepFrames(20);

        Assert.Equal(10, ticks);
        Assert.Equal("GlobalRoutineHost", GlobalRoutineHost.Instance.GameObject.Name);
        Assert.Contains(GlobalRoutineHost.Instance.GameObject, Runtime.PersistentRoots);
    }

    [Fact]
    public void Each_routine_holder_is_its_own_surviving_host()
    {
        var one = RoutineHolder<int>.Create(Tick, 3);
        var two = RoutineHolder<int>.Create(Tick, 3);
        one.RunRoutine(Tick, 4);
        // A routine runs to its first yield when started, so three starts give 3 ticks before any
        // frame. The full total is 3 + 3 + 4 = 10.
        Assert.Equal(3, ticks);

        SceneManager.LoadSceneNow("Next");
        StepFrames(10);

        Assert.NotSame(one, two);
        Assert.Equal("RoutineHolder", one.GameObject.Name);
        Assert.Equal(10, ticks);
        Assert.False(one.IsDestroyed);
    }
}
