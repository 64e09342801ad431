namespace Glimmock.Engine;

/// <summary>Attack, decay and release in seconds, sustain as a level 0..1. Short clicks want a tiny attack so they don't pop.</summary>
public readonly record struct Envelope(float Attack, float Decay, float Sustain, float Release)
{
    public static readonly Envelope Pluck = new(0.002f, 0.08f, 0.0f, 0.05f);
    public static readonly Envelope Blip = new(0.002f, 0.03f, 0.6f, 0.04f);
    public static readonly Envelope Pad = new(0.08f, 0.2f, 0.7f, 0.3f);

    /// <summary>The level at <paramref name="t"/> seconds into a note that is held for <paramref name="held"/> seconds.</summary>
    public float Level(float t, float held)
    {
        if (t < 0)
            return 0;
        if (t < held)
            return HeldLevel(t);
        var r = t - held;
        if (Release <= 0 || r >= Release)
            return 0;
        return HeldLevel(held) * (1f - r / Release);
    }

    private float HeldLevel(float t)
    {
        if (Attack > 0 && t < Attack)
            return t / Attack;
        var d = t - Attack;
        if (Decay > 0 && d < Decay)
            return 1f + (Sustain - 1f) * (d / Decay);
        return Sustain;
    }
}
