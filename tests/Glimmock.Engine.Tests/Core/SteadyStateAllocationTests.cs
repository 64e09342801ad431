/*
 * Guards against per-frame garbage: 300 moving parents with blinking children run until warm, then
 * a thousand frames must leave the thread's allocation counter where it was. Mover drives
 * transforms, a coroutine and delayed invokes, while Blinker switches itself off and on.
 */
using System.Collections;
using System.Numerics;

namespace Glimmock.Engine.Tests.Core;

public class SteadyStateAllocationTests : EngineTest
{
    [Fact]
    public void A_thousand_frames_of_a_busy_scene_allocate_nothing()
    {
        for (var i = 0; i < 300; i++)
        {
            var go = new GameObject("mover" + i);
            var child = new GameObject("child", go.Transform);
            go.AddComponent<Mover>();
            child.AddComponent<Blinker>();
        }
        // Warm-up: first calls fill caches and grow lists to their working size.
        StepFrames(100);

        var before = GC.GetAllocatedBytesForCurrentThread();
        // These frames are shorter than the 0.02 s fixed step, so some of them run no fixed step,
        // unlike in the warm-up.
        StepFrames(1000, 1f / 60f);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
    }

    private sealed class Mover : Behaviour
    {
        /// <summary>
        /// One wait object is yielded again and again, as a new one per tick would count as an
        /// allocation.
        /// </summary>
        private readonly WaitForSeconds tick = new(0.1f);
        private float phase;

        protected override void Start() => StartCoroutine(Ticker());

        protected override void Update()
        {
            phase += Time.DeltaTime;
            Transform.LocalPosition = new Vector3(MathF.Sin(phase) * 100, 0, 0);
            _ = Transform.GetChild(0).Position;
        }

        protected override void FixedUpdate() => Transform.LocalRotation += 1;

        private IEnumerator Ticker()
        {
            while (true)
            {
                yield return tick;
                yield return null;
                // The guard keeps invokes from piling up when one is still pending.
                if (!IsInvoking(nameof(Noop)))
                    Invoke(nameof(Noop), 0.05f);
            }
        }

        private void Noop()
        {
        }
    }

    private sealed class Blinker : Behaviour
    {
        private int frames;

        /// <summary>
        /// The 100 warm-up frames already include toggles at 30, 60 and 90.
        /// </summary>
        protected override void LateUpdate()
        {
            // Toggling a sibling-free child on and off exercises the live lists without growing them.
            if (++frames % 30 == 0)
                Enabled = false;
        }

        protected override void OnDisable() => Enabled = true;
    }
}
