namespace Glimmock.Engine;

/// <summary>
/// One animated property of one object: the object is found from the animator's object by <see cref="Path"/>
/// ("" is the animator's own object, "body/hand" a grandchild). Keys are sorted by time; two keys at the same time
/// make an instant jump.
/// </summary>
public sealed class AnimationTrack
{
    private readonly Keyframe[] keys;

    internal AnimationTrack(string path, AnimatedProperty property, Keyframe[] keys)
    {
        if (keys.Length == 0)
            throw new ArgumentException("a track needs at least one key", nameof(keys));
        Path = path;
        Property = property;
        this.keys = keys;
    }

    public string Path { get; }

    public AnimatedProperty Property { get; }

    public IReadOnlyList<Keyframe> Keys => keys;

    /// <summary>The track's value at <paramref name="time"/> seconds; before the first key and after the last the
    /// nearest key holds.</summary>
    public float Evaluate(float time)
    {
        var k = keys;
        if (time < k[0].Time)
            return k[0].Value;
        var last = k.Length - 1;
        if (time >= k[last].Time)
            return k[last].Value;

        // The last key at or before the time: with duplicate times the later key wins, so the jump happens on time.
        int lo = 0, hi = last;
        while (hi - lo > 1)
        {
            var mid = (lo + hi) >> 1;
            if (k[mid].Time <= time)
                lo = mid;
            else
                hi = mid;
        }
        var a = k[lo];
        var b = k[lo + 1];
        var span = b.Time - a.Time;
        if (a.Interpolation == KeyInterpolation.Constant || span <= 0f)
            return a.Value;
        var u = (time - a.Time) / span;
        if (a.Interpolation == KeyInterpolation.EaseInOut)
            u = u * u * (3f - 2f * u);
        return a.Value + (b.Value - a.Value) * u;
    }
}
