/*
 * Exercises the particle emitter through its public counts, positions and colours after a known
 * number of frames. Expected values assume the default frame of 0.02 s, so 50 frames make one
 * second; one test passes its own frame length. Emitter builds the object with a lifetime long
 * enough that nothing dies unless a test shortens it. Tests that need one exact particle turn
 * PlayOnAwake off and call Emit, so the steady emission adds no others.
 */
using System.Numerics;

namespace Glimmock.Engine.Tests.Rendering;

public sealed class ParticleEmitterTests : EngineTest
{
    private static ParticleEmitter Emitter(Action<ParticleEmitter>? configure = null)
        => new GameObject("sparks").AddComponent<ParticleEmitter>(e =>
        {
            // Set before the caller's configure runs, so a test can still override it. At 100 s no
            // particle expires in the runs that keep it, and the count equals the number emitted.
            e.StartLifetime = 100f;
            configure?.Invoke(e);
        });

    /// <summary>
    /// Fractions of a particle carry over between frames: at rate 0.5, 99 frames give 0.99 and emit
    /// none, while the 100th reaches 1 and emits one.
    /// </summary>
    [Theory]
    [InlineData(10f, 50, 10)]
    [InlineData(10f, 100, 20)]
    [InlineData(25f, 50, 25)]
    [InlineData(7f, 100, 14)]
    [InlineData(0.5f, 99, 0)]
    [InlineData(0.5f, 100, 1)]
    public void Emits_at_the_rate_over_time(float rate, int frames, int expected)
    {
        var e = Emitter(x => x.EmissionRate = rate);
        StepFrames(frames);
        Assert.Equal(expected, e.ParticleCount);
    }

    [Fact]
    public void Emission_does_not_depend_on_how_time_is_sliced()
    {
        var even = Emitter(x => x.EmissionRate = 30);
        // Both runs last one second at rate 30: sixty frames of half a particle each, then ten
        // frames of three.
        StepFrames(60, 1f / 60);
        Assert.Equal(30, even.ParticleCount);
        even.Enabled = false;

        var coarse = Emitter(x => x.EmissionRate = 30);
        StepFrames(10, 0.1f);
        Assert.Equal(30, coarse.ParticleCount);
    }

    [Fact]
    public void Stopped_emitter_lets_its_particles_live_out()
    {
        //  0 s ── playing ── 1 s stop ── 1.5 s all gone
        var e = Emitter(x =>
        {
            x.EmissionRate = 20;
            x.StartLifetime = 0.5f;
        });
        StepFrames(50);
        // Births and deaths balance at 20 per second × 0.5 s = 10 particles, although 20 were
        // emitted.
        Assert.Equal(10, e.ParticleCount);

        e.Stop();
        Assert.False(e.IsPlaying);
        StepFrames(10);
        // After 0.2 s about four of the ten have expired. The wide range leaves the exact frame of
        // each death open.
        Assert.InRange(e.ParticleCount, 1, 9);
        Assert.True(e.IsAlive);
        StepFrames(16);
        // 26 frames since the stop make 0.52 s, just past the 0.5 s lifetime of the youngest
        // particle.
        Assert.Equal(0, e.ParticleCount);
        Assert.False(e.IsAlive);

        e.Play();
        StepFrames(5);
        // 0.1 s at rate 20 gives two, so the time spent stopped is not made up.
        Assert.Equal(2, e.ParticleCount);
    }

    [Fact]
    public void Capacity_caps_the_particles_and_clear_empties_them()
    {
        var e = Emitter(x =>
        {
            x.EmissionRate = 1000;
            x.MaxParticles = 5;
        });
        // At 1000 per second a frame asks for 20 particles, so the cap of 5 is reached in the
        // first one.
        StepFrames(10);
        Assert.Equal(5, e.ParticleCount);
        e.Emit(100);
        Assert.Equal(5, e.ParticleCount);

        e.Clear();
        Assert.Equal(0, e.ParticleCount);
        e.Stop();
        // Emit works on a stopped emitter, and the cleared slots can be used again.
        e.Emit(3);
        Assert.Equal(3, e.ParticleCount);
    }

    [Fact]
    public void Play_on_awake_off_waits_for_play()
    {
        var e = Emitter(x => x.PlayOnAwake = false);
        StepFrames(50);
        Assert.Equal(0, e.ParticleCount);
        e.Play();
        StepFrames(50);
        // The rate is left at its default, which this shows to be 10 per second. A result of 20
        // would mean the waiting time had been counted.
        Assert.Equal(10, e.ParticleCount);
    }

    [Fact]
    public void Particles_move_fall_and_fade()
    {
        var e = Emitter(x =>
        {
            x.PlayOnAwake = false;
            x.StartSpeed = 10;
            x.Direction = 0;
            x.GravityModifier = 1;
            x.StartLifetime = 2;
            x.StartColor = new Color(1, 0.5f, 0, 0.8f);
        });
        e.Emit(1);
        StepFrames(50);
        var p = e.Particles[0];
        // Direction 0 points along +X, so one second at speed 10 covers 10 units; gravity must not
        // change that.
        Assert.Equal(10f, p.Position.X, 3);
        // A loose bound, so the test does not depend on how the fall is integrated.
        Assert.True(p.Position.Y < -4f, $"fell to {p.Position.Y}");
        var c = e.GetColor(p);
        Assert.Equal((1f, 0.5f, 0f), (c.R, c.G, c.B));
        // One second is half of the 2 s lifetime, so the starting alpha of 0.8 has faded linearly
        // to 0.4 while the other channels keep their values.
        Assert.Equal(0.4f, c.A, 3);
    }

    [Fact]
    public void Local_particles_follow_the_emitter_and_world_ones_stay_behind()
    {
        var local = Emitter(x =>
        {
            x.PlayOnAwake = false;
            x.StartSpeed = 0;
        });
        var world = Emitter(x =>
        {
            x.PlayOnAwake = false;
            x.StartSpeed = 0;
            x.SimulationSpace = ParticleSimulationSpace.World;
        });
        local.Emit(1);
        world.Emit(1);
        // Both emitters move after emitting; with zero speed, any change in a particle's place
        // comes from its emitter.
        local.Transform.LocalPosition = new Vector3(5, 0, 2);
        world.Transform.LocalPosition = new Vector3(5, 0, 2);
        StepFrames(1);

        Assert.Equal(new Vector3(5, 0, 2), local.GetWorldPosition(local.Particles[0]));
        // A world particle keeps its x and y but takes its z from the emitter, so it is still
        // drawn at the emitter's depth.
        Assert.Equal(new Vector3(0, 0, 2), world.GetWorldPosition(world.Particles[0]));
    }

    [Fact]
    public void Same_seed_sprays_the_same_way()
    {
        void Setup(ParticleEmitter x)
        {
            x.EmissionRate = 50;
            x.StartSpeed = 3;
            x.StartSpeedSpread = 2;
            x.SpreadAngle = 120;
            x.EmitterShape = new Vector2(4, 1);
            x.Seed = 1234;
        }
        var a = Emitter(Setup);
        var b = Emitter(Setup);
        var other = Emitter(x =>
        {
            Setup(x);
            x.Seed = 99;
        });
        StepFrames(30);

        Assert.Equal(a.ParticleCount, b.ParticleCount);
        // Guards the loop below, which would pass without checking anything if no particles
        // existed. 0.6 s at rate 50 gives about 30.
        Assert.True(a.ParticleCount > 10);
        for (var i = 0; i < a.ParticleCount; i++)
        {
            Assert.Equal(a.Particles[i].Position, b.Particles[i].Position);
            // Speed 3 with a spread of 2 lies between 1 and 5; the margin absorbs rounding in the
            // vector's length.
            Assert.InRange(a.Particles[i].Velocity.Length(), 1f - 1e-3f, 5f + 1e-3f);
        }
        Assert.NotEqual(a.Particles[0].Position, other.Particles[0].Position);
    }

    [Fact]
    public void Many_frames_of_emitting_and_dying_allocate_nothing()
    {
        var e = Emitter(x =>
        {
            x.EmissionRate = 200;
            x.StartLifetime = 0.3f;
            x.SpreadAngle = 360;
            x.GravityModifier = 1;
        });
        var world = Emitter(x =>
        {
            x.EmissionRate = 200;
            x.StartLifetime = 0.3f;
            x.SimulationSpace = ParticleSimulationSpace.World;
        });
        // 1.2 s is four lifetimes, so buffers have grown and births match deaths before measuring
        // starts.
        StepFrames(60);

        var before = GC.GetAllocatedBytesForCurrentThread();
        StepFrames(1000);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        // The steady count is 200 × 0.3 = 60, which proves that particles were emitted and died
        // during the measured frames.
        Assert.InRange(e.ParticleCount, 50, 70);
        Assert.InRange(world.ParticleCount, 50, 70);
    }
}
