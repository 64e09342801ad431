using System.Numerics;

namespace Glimmock.Engine;

/// <summary>
/// Sparks, dust and fireflies: particles born in a box around the emitter at <see cref="EmissionRate"/> per
/// second, shot along <see cref="Direction"/> within <see cref="SpreadAngle"/>, pulled by gravity and faded out
/// over their lifetime. Live particles sit in a fixed array of <see cref="MaxParticles"/>; when it is full, new
/// ones are not born. Each emitter has its own small random generator seeded from its creation order, so a
/// scene built the same way sprays the same way.
/// </summary>
public sealed partial class ParticleEmitter : Renderer
{
    private static readonly Vector2 DefaultGravity = new(0, -9.81f);

    private Particle[] particles = new Particle[100];
    private int count;
    private bool playing;
    private double emitDebt;
    private uint seed;
    private uint rng;

    public ParticleEmitter()
    {
        Seed = (uint)Sequence * 2654435761u;
    }

    /// <summary>The pull every emitter's <see cref="GravityModifier"/> scales (world units per second²).</summary>
    public static Vector2 WorldGravity { get; set; } = DefaultGravity;

    /// <summary>Start emitting as soon as the emitter wakes.</summary>
    public bool PlayOnAwake { get; set; } = true;

    /// <summary>Particles per second while playing.</summary>
    public float EmissionRate { get; set; } = 10f;

    public Color StartColor { get; set; } = Color.White;

    /// <summary>A sprite-library name to draw each particle with, or null for a soft round dot.</summary>
    public string? SpriteName { get; set; }

    /// <summary>Seconds a particle lives.</summary>
    public float StartLifetime { get; set; } = 1f;

    /// <summary>World units per second at birth.</summary>
    public float StartSpeed { get; set; } = 1f;

    /// <summary>Each particle's speed is <see cref="StartSpeed"/> plus or minus up to this much.</summary>
    public float StartSpeedSpread { get; set; }

    /// <summary>Diameter of a particle in world units.</summary>
    public float StartSize { get; set; } = 0.1f;

    /// <summary>Size of the box (centred on the emitter) in which particles are born; zero for a point.</summary>
    public Vector2 EmitterShape { get; set; }

    /// <summary>Degrees, counter-clockwise from +x, in the emitter's own frame; 90 shoots up.</summary>
    public float Direction { get; set; } = 90f;

    /// <summary>Full width in degrees of the cone particles are shot into (360: every way).</summary>
    public float SpreadAngle { get; set; }

    /// <summary>Scales <see cref="WorldGravity"/>; 0 floats, negative rises.</summary>
    public float GravityModifier { get; set; }

    public ParticleSimulationSpace SimulationSpace { get; set; } = ParticleSimulationSpace.Local;

    /// <summary>Capacity of the particle array; changing it reallocates (do it while building, not per frame).</summary>
    public int MaxParticles
    {
        get => particles.Length;
        set
        {
            value = Math.Max(0, value);
            if (value == particles.Length)
                return;
            var next = new Particle[value];
            count = Math.Min(count, value);
            Array.Copy(particles, next, count);
            particles = next;
        }
    }

    /// <summary>Restarts the random sequence; the same seed gives the same spray.</summary>
    public uint Seed
    {
        get => seed;
        set
        {
            seed = value;
            rng = value == 0 ? 0x9E3779B9u : value;
        }
    }

    public bool IsPlaying => playing;

    /// <summary>Playing, or still showing particles that are living out their time.</summary>
    public bool IsAlive => playing || count > 0;

    public int ParticleCount => count;

    /// <summary>The live particles, for the host to draw.</summary>
    public ReadOnlySpan<Particle> Particles => particles.AsSpan(0, count);

    public void Play() => playing = true;

    /// <summary>Stops emitting; particles already out live out their time.</summary>
    public void Stop()
    {
        playing = false;
        emitDebt = 0;
    }

    /// <summary>Removes every particle at once.</summary>
    public void Clear() => count = 0;

    /// <summary>Shoots <paramref name="amount"/> particles now, playing or not, as far as capacity allows.</summary>
    public void Emit(int amount)
    {
        for (var i = 0; i < amount && count < particles.Length; i++)
            Spawn();
    }

    /// <summary>Where a particle is in the world (z is the emitter's).</summary>
    public Vector3 GetWorldPosition(in Particle p)
        => SimulationSpace == ParticleSimulationSpace.World
            ? new Vector3(p.Position.X, p.Position.Y, Transform.Position.Z)
            : Transform.TransformPoint(new Vector3(p.Position, 0));

    /// <summary>Start colour times the renderer's tint, fading to transparent as the particle ages.</summary>
    public Color GetColor(in Particle p)
    {
        var c = StartColor * Color;
        return c.WithAlpha(c.A * (1 - p.NormalizedAge));
    }

    protected override void Awake()
    {
        if (PlayOnAwake)
            Play();
    }

    protected override void Update() => Step(Time.DeltaTime);

    internal static void ResetStatics() => WorldGravity = DefaultGravity;
}
