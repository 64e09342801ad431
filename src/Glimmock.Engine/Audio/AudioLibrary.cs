using System.Diagnostics.CodeAnalysis;

namespace Glimmock.Engine;

/// <summary>Every sound the game can play, by name. Filled at start-up; sources refer to clips by name.</summary>
public static class AudioLibrary
{
    private static readonly Dictionary<string, AudioClipData> clips = new(StringComparer.Ordinal);
    private static readonly HashSet<string> warnedMissing = new(StringComparer.Ordinal);

    public static int Count => clips.Count;

    public static IReadOnlyCollection<AudioClipData> Clips => clips.Values;

    /// <summary>Adds the clip under its name; a clip of the same name is replaced.</summary>
    public static void Register(AudioClipData clip)
    {
        ArgumentNullException.ThrowIfNull(clip);
        clips[clip.Name] = clip;
    }

    public static AudioClipData? Get(string name) => clips.TryGetValue(name, out var clip) ? clip : null;

    public static bool TryGet(string name, [NotNullWhen(true)] out AudioClipData? clip) => clips.TryGetValue(name, out clip);

    public static bool Contains(string name) => clips.ContainsKey(name);

    /// <summary>The clip for a source to play; a name the library lacks is warned about once per run, not per play.</summary>
    internal static AudioClipData? Resolve(string name, GameObject user)
    {
        if (clips.TryGetValue(name, out var clip))
            return clip;
        if (warnedMissing.Add(name))
            Log.Warning($"Audio clip '{name}' is not in the audio library (played on '{user.Name}')");
        return null;
    }

    internal static void ResetStatics()
    {
        clips.Clear();
        warnedMissing.Clear();
    }
}
