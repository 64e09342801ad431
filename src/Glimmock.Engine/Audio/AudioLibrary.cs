using System.Diagnostics.CodeAnalysis;

namespace Glimmock.Engine;

/// <summary>Every sound the game can play, by name. Filled at start-up; sources refer to clips by name.</summary>
public static class AudioLibrary
{
    private static readonly Dictionary<string, AudioClipData> clips = new(StringComparer.Ordinal);
    private static readonly HashSet<string> warnedMissing = new(StringComparer.Ordinal);
    private static readonly HashSet<string> expected = new(StringComparer.Ordinal);

    public static int Count => clips.Count;

    public static IReadOnlyCollection<AudioClipData> Clips => clips.Values;

    /// <summary>Adds the clip under its name; a clip of the same name is replaced.</summary>
    public static void Register(AudioClipData clip)
    {
        ArgumentNullException.ThrowIfNull(clip);
        clips[clip.Name] = clip;
        expected.Remove(clip.Name);
    }

    /// <summary>Names a clip that is still being made: a source asked to play it waits for it instead of warning,
    /// and starts once it is registered.</summary>
    public static void Expect(string name)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        if (!clips.ContainsKey(name))
            expected.Add(name);
    }

    /// <summary>The clip was announced with <see cref="Expect"/> and is not registered yet.</summary>
    public static bool IsExpected(string name) => expected.Contains(name);

    public static AudioClipData? Get(string name) => clips.TryGetValue(name, out var clip) ? clip : null;

    public static bool TryGet(string name, [NotNullWhen(true)] out AudioClipData? clip) => clips.TryGetValue(name, out clip);

    public static bool Contains(string name) => clips.ContainsKey(name);

    /// <summary>The clip for a source to play; a name the library lacks is warned about once per run, not per play,
    /// and one still expected not at all.</summary>
    internal static AudioClipData? Resolve(string name, GameObject user)
    {
        if (clips.TryGetValue(name, out var clip))
            return clip;
        if (!expected.Contains(name) && warnedMissing.Add(name))
            Log.Warning($"Audio clip '{name}' is not in the audio library (played on '{user.Name}')");
        return null;
    }

    internal static void ResetStatics()
    {
        clips.Clear();
        warnedMissing.Clear();
        expected.Clear();
    }
}
