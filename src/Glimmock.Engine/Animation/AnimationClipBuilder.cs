using System.Numerics;

namespace Glimmock.Engine;

/// <summary>
/// Writes a clip in code. Paths are relative to the animator's object ("" for the object itself). Keys of one
/// track may come in any order; keys at equal times keep the order they were given.
/// <code>
/// var die = new AnimationClipBuilder("die")
///     .Rotation("body", 0f, 0f).Rotation("body", 0.4f, -90f, KeyInterpolation.EaseInOut)
///     .Alpha("", 0.4f, 1f).Alpha("", 0.8f, 0f)
///     .Event(0.8f, "onDieAnimationEndEvent")
///     .Build();
/// </code>
/// </summary>
public sealed class AnimationClipBuilder
{
    private readonly string name;
    private readonly List<(string Path, AnimatedProperty Property, List<Keyframe> Keys)> tracks = new();
    private readonly List<AnimationEvent> events = new();
    private float? length;
    private bool loop;

    public AnimationClipBuilder(string name, float? length = null)
    {
        this.name = name;
        if (length is not null)
            Length(length.Value);
    }

    /// <summary>Sets the length of one pass; without it the clip ends at its last key or event.</summary>
    public AnimationClipBuilder Length(float seconds)
    {
        if (!(seconds >= 0f) || !float.IsFinite(seconds))
            throw new ArgumentOutOfRangeException(nameof(seconds), seconds, "a clip's length is a finite number of seconds, 0 or more");
        length = seconds;
        return this;
    }

    public AnimationClipBuilder Looping(bool value = true)
    {
        loop = value;
        return this;
    }

    /// <summary>One key of one property; the general form behind the helpers below.</summary>
    public AnimationClipBuilder Key(string path, AnimatedProperty property, float time, float value, KeyInterpolation interpolation = KeyInterpolation.Linear)
    {
        if (!(time >= 0f) || !float.IsFinite(time))
            throw new ArgumentOutOfRangeException(nameof(time), time, "key times are seconds from the clip's start");
        // An on/off flag has nothing to interpolate: it always steps.
        if (property == AnimatedProperty.Active)
            interpolation = KeyInterpolation.Constant;
        KeysOf(path, property).Add(new Keyframe(time, value, interpolation));
        return this;
    }

    public AnimationClipBuilder Position(string path, float time, Vector3 value, KeyInterpolation interpolation = KeyInterpolation.Linear)
        => Key(path, AnimatedProperty.PositionX, time, value.X, interpolation)
            .Key(path, AnimatedProperty.PositionY, time, value.Y, interpolation)
            .Key(path, AnimatedProperty.PositionZ, time, value.Z, interpolation);

    /// <summary>Only x and y: the usual case for a 2D object, leaving its depth to the scene.</summary>
    public AnimationClipBuilder Position(string path, float time, float x, float y, KeyInterpolation interpolation = KeyInterpolation.Linear)
        => Key(path, AnimatedProperty.PositionX, time, x, interpolation)
            .Key(path, AnimatedProperty.PositionY, time, y, interpolation);

    public AnimationClipBuilder Scale(string path, float time, Vector3 value, KeyInterpolation interpolation = KeyInterpolation.Linear)
        => Key(path, AnimatedProperty.ScaleX, time, value.X, interpolation)
            .Key(path, AnimatedProperty.ScaleY, time, value.Y, interpolation)
            .Key(path, AnimatedProperty.ScaleZ, time, value.Z, interpolation);

    /// <summary>The same scale on all three axes.</summary>
    public AnimationClipBuilder Scale(string path, float time, float uniform, KeyInterpolation interpolation = KeyInterpolation.Linear)
        => Scale(path, time, new Vector3(uniform), interpolation);

    public AnimationClipBuilder Rotation(string path, float time, float degrees, KeyInterpolation interpolation = KeyInterpolation.Linear)
        => Key(path, AnimatedProperty.RotationZ, time, degrees, interpolation);

    public AnimationClipBuilder Alpha(string path, float time, float alpha, KeyInterpolation interpolation = KeyInterpolation.Linear)
        => Key(path, AnimatedProperty.Alpha, time, alpha, interpolation);

    public AnimationClipBuilder Active(string path, float time, bool active)
        => Key(path, AnimatedProperty.Active, time, active ? 1f : 0f, KeyInterpolation.Constant);

    /// <summary>Sends <paramref name="functionName"/> (with <paramref name="argument"/>, if any) to the animator's
    /// object when playback passes <paramref name="time"/>.</summary>
    public AnimationClipBuilder Event(float time, string functionName, string? argument = null)
    {
        if (!(time >= 0f) || !float.IsFinite(time))
            throw new ArgumentOutOfRangeException(nameof(time), time, "event times are seconds from the clip's start");
        if (string.IsNullOrEmpty(functionName))
            throw new ArgumentException("an event needs the name of the method it calls", nameof(functionName));
        events.Add(new AnimationEvent(time, functionName, argument));
        return this;
    }

    public AnimationClip Build()
    {
        var end = 0f;
        var builtTracks = new AnimationTrack[tracks.Count];
        for (var i = 0; i < tracks.Count; i++)
        {
            var d = tracks[i];
            // OrderBy is stable: keys given at the same time keep their order, which is how a jump is written.
            var keys = d.Keys.OrderBy(k => k.Time).ToArray();
            end = Math.Max(end, keys[^1].Time);
            builtTracks[i] = new AnimationTrack(d.Path, d.Property, keys);
        }
        var sortedEvents = events.OrderBy(e => e.Time).ToArray();
        if (sortedEvents.Length > 0)
            end = Math.Max(end, sortedEvents[^1].Time);

        var clipLength = length ?? end;
        foreach (var e in sortedEvents)
        {
            if (e.Time > clipLength)
                throw new InvalidOperationException($"clip '{name}': event {e.FunctionName} at {e.Time} s lies past the clip's end ({clipLength} s)");
        }
        return new AnimationClip(name, clipLength, loop, builtTracks, sortedEvents);
    }

    private List<Keyframe> KeysOf(string path, AnimatedProperty property)
    {
        ArgumentNullException.ThrowIfNull(path);
        foreach (var t in tracks)
        {
            if (t.Property == property && t.Path == path)
                return t.Keys;
        }
        var keys = new List<Keyframe>();
        tracks.Add((path, property, keys));
        return keys;
    }
}
