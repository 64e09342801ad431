namespace Glimmock.Engine;

/// <summary>A sound as plain data: mono samples in −1..1 at <see cref="SampleRate"/>. The game synthesizes its
/// sounds into these at start-up; the host turns them into whatever its audio library plays.</summary>
public sealed class AudioClipData
{
    private readonly float[] samples;

    /// <summary>The clip takes <paramref name="samples"/> over (no copy) and clips values outside −1..1 in place,
    /// so no host has to guard against a loud recipe.</summary>
    public AudioClipData(string name, int sampleRate, float[] samples)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        ArgumentNullException.ThrowIfNull(samples);
        if (sampleRate <= 0)
            throw new ArgumentOutOfRangeException(nameof(sampleRate), sampleRate, "a sample rate is a positive number of samples per second");
        for (var i = 0; i < samples.Length; i++)
        {
            var s = samples[i];
            samples[i] = float.IsNaN(s) ? 0f : Math.Clamp(s, -1f, 1f);
        }
        Name = name;
        SampleRate = sampleRate;
        this.samples = samples;
    }

    public string Name { get; }

    public int SampleRate { get; }

    public ReadOnlySpan<float> Samples => samples;

    public int SampleCount => samples.Length;

    /// <summary>Seconds at pitch 1.</summary>
    public float Length => (float)samples.Length / SampleRate;

    public override string ToString() => $"{Name} ({Length:0.###} s)";
}
