using System.Diagnostics.CodeAnalysis;
using Glimmock.Engine;

namespace Glimmock.Game.Sounds;

/// <summary>
/// Every clip the game plays, synthesized from its recipe off the main thread from the first frame on: the effects
/// first, then the music loops, each on its own worker. <see cref="Register"/> announces them all to the audio
/// library at once and hands each over on the main thread, at the start of the frame after it is made, so the
/// start never waits for sound and its own work keeps every core:
/// a music player asked for a loop that is not made yet starts it when it arrives, an effect asked for too early
/// is skipped. A made clip depends on nothing but its recipe, so it is kept for the process and a later start
/// (a test's fresh process state) gets it at once.
/// </summary>
public static class GameSounds
{
    private static readonly object gate = new();
    private static readonly Dictionary<string, Task<AudioClipData>> made = new(StringComparer.Ordinal);
    private static readonly List<string> names = [.. EffectRecipes.Names, .. MusicLoops.Names];
    private static int generation;

    // Both are touched on the main thread only.
    private static int waiting;

    static GameSounds() => ProcessState.Track(static () => generation++);

    /// <summary>The clip names, effects first, then the four music loops.</summary>
    public static IReadOnlyList<string> Names => names;

    /// <summary>True once every clip announced by <see cref="Register"/> is registered.</summary>
    public static bool AllRegistered => waiting == 0;

    public static bool IsMusic(string name) => Array.IndexOf(MusicLoops.Names, name) >= 0;

    /// <summary>Announces every clip to the audio library and starts making them with the first frame; each is
    /// registered as it is ready. Clips made before (in this process) are registered at once.</summary>
    public static void Register()
    {
        var current = generation;
        var pending = 0;
        foreach (var name in names)
        {
            if (TryGetMade(name, out var clip))
            {
                AudioLibrary.Register(clip);
                continue;
            }
            AudioLibrary.Expect(name);
            pending++;
        }
        waiting = pending;
        if (pending > 0)
            MainThread.Post(() => StartMaking(current));
    }

    /// <summary>Makes whatever is not made yet, waits for all of it and registers every clip now.</summary>
    public static void RegisterNow()
    {
        foreach (var name in names)
            AudioLibrary.Register(Make(name).Result);
    }

    /// <summary>The made clip, waiting for it if need be.</summary>
    public static AudioClipData Clip(string name) => Make(name).Result;

    /// <summary>Writes every clip into <paramref name="folder"/> as a WAV file named after it; answers the files.</summary>
    public static IReadOnlyList<string> Export(string folder)
    {
        Directory.CreateDirectory(folder);
        foreach (var name in names)
            Make(name);
        var files = new List<string>(names.Count);
        foreach (var name in names)
        {
            var path = Path.Combine(folder, name + ".wav");
            WavFile.Write(path, Clip(name));
            files.Add(path);
        }
        return files;
    }

    private static Task<AudioClipData> Make(string name)
    {
        lock (gate)
        {
            if (!made.TryGetValue(name, out var task))
            {
                // The loops take a while each: their own threads leave the pool to the effects.
                var options = IsMusic(name) ? TaskCreationOptions.LongRunning : TaskCreationOptions.None;
                task = Task.Factory.StartNew(() => Render(name), CancellationToken.None, options, TaskScheduler.Default);
                made[name] = task;
            }
            return task;
        }
    }

    private static AudioClipData Render(string name)
        => IsMusic(name) ? Synthesizer.Render(MusicLoops.Make(name)) : Synthesizer.Render(EffectRecipes.Make(name));

    private static bool TryGetMade(string name, [NotNullWhen(true)] out AudioClipData? clip)
    {
        lock (gate)
            clip = made.TryGetValue(name, out var task) && task.IsCompletedSuccessfully ? task.Result : null;
        return clip is not null;
    }

    // Runs at the first frame, posted there by Register: the start's own work (painting, building the scene) has
    // every core before it.
    private static void StartMaking(int forGeneration)
    {
        if (forGeneration != generation)
            return;
        foreach (var name in names)
        {
            if (AudioLibrary.IsExpected(name))
                Make(name).ContinueWith(t => MainThread.Post(() => Arrive(t, forGeneration)), TaskScheduler.Default);
        }
    }

    // Runs on the main thread; a clip made for a process state that has since been reset is dropped.
    private static void Arrive(Task<AudioClipData> task, int forGeneration)
    {
        if (forGeneration != generation)
            return;
        if (!task.IsCompletedSuccessfully)
        {
            Log.Error($"A sound could not be made: {task.Exception?.GetBaseException().Message}");
            return;
        }
        AudioLibrary.Register(task.Result);
        if (--waiting == 0)
            Log.Info($"All {names.Count} sounds are made ({Time.RealtimeSinceStartup:0.00} s after the start)");
    }
}
