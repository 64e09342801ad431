/*
 * Measures the physics step in a scene with resting, overlapping and passing contacts, and expects
 * no allocation once it is warm. ContactCounter tallies the hero's contacts without logging, which
 * proves that the measured frames did real work.
 */
using System.Numerics;

namespace Glimmock.Engine.Tests.Physics;

public sealed class PhysicsAllocationTests : PhysicsTest
{
    [Fact]
    public void The_fixed_step_allocates_nothing_once_warm()
    {
        Physics2D.Gravity = new Vector2(0f, -2000f);
        Box("Floor", 0f, -50f, 4096f, 100f);
        Box("Ceiling", 0f, 600f, 4096f, 100f);
        var hero = Box("Hero", -350f, 50f, 100f, 100f);
        Body(hero);
        var counter = hero.AddComponent<ContactCounter>();
        // These three lie within the hero's width throughout, so their enters fall in the warm-up.
        for (var i = 0; i < 3; i++)
            Box($"Glow{i}", -380f + i * 30f, 50f, 40f, 40f, trigger: true);
        // One pick-up keeps running through the hero, so contacts begin and end all the time.
        var coin = Box("Coin", -250f, 50f, 20f, 20f, trigger: true);
        coin.AddComponent<Scroller>(s =>
        {
            // At 0.02 s a step this is 10 units, so the 200 of WrapBy take 20 steps.
            s.Speed = new Vector2(-500f, 0f);
            s.WrapAtX = -450f;
            s.WrapBy = 200f;
        });
        for (var i = 0; i < 200; i++)
            Box($"Scenery{i}", 1000f + i * 50f, 300f, 40f, 40f, trigger: i % 2 == 0);

        StepFrames(100);
        var entersBefore = counter.Enters;
        var exitsBefore = counter.Exits;
        var before = GC.GetAllocatedBytesForCurrentThread();
        StepFrames(300);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        // The coin laps every 20 steps: 15 contacts begun and ended while measuring.
        Assert.Equal(15, counter.Enters - entersBefore);
        Assert.Equal(15, counter.Exits - exitsBefore);
        // The floor's top is at 0 and the hero is 100 tall, so despite the gravity its centre must
        // stay at 50.
        Assert.Equal(50f, Y(hero), 1e-3f);
    }
}
