using Glimmock.Engine;
using Raylib_cs;

namespace Glimmock.Desktop;

/// <summary>
/// The sound device, when the machine has one: the engine's sources play through it. A voice that plays once is a
/// sound alias of its clip; a looping voice is a stream the host fills from the clip itself, wrapping at its end, so
/// a loop comes round without a gap. Without a device the engine's silent output stays in place and the game runs
/// quietly, with one log line saying so.
/// </summary>
public sealed unsafe class AudioHost : IAudioOutput, IDisposable
{
    private const int OneShotVoices = 6;

    /// <summary>Frames a loop's stream takes per refill: two of them are queued, about 0.37 s, enough to ride out
    /// a slow frame; volume and pauses still act at once.</summary>
    private const int StreamFrames = 8192;

    private readonly Dictionary<AudioClipData, Sound> clips = new();
    private readonly Dictionary<AudioClipData, OneShotPool> oneShots = new();
    private readonly Dictionary<AudioSource, Voice> voices = new();
    private readonly float[] scratch = new float[StreamFrames];

    public AudioHost()
    {
        AlsaQuiet.Install();
        Raylib.InitAudioDevice();
        IsAvailable = Raylib.IsAudioDeviceReady();
        if (IsAvailable)
        {
            Raylib.SetAudioStreamBufferSizeDefault(StreamFrames);
            Audio.Output = this;
        }
        else
            Log.Info("No audio device: the game runs silently");
    }

    public bool IsAvailable { get; }

    public void Play(AudioSource source, AudioClipData clip, float volume, float pitch, bool loop, float startTime)
    {
        Stop(source);
        if (loop)
        {
            var stream = Raylib.LoadAudioStream((uint)clip.SampleRate, 32, 1);
            var voice = new Voice(default, stream, clip, (int)(startTime * clip.SampleRate) % Math.Max(1, clip.SampleCount));
            Refill(ref voice);
            Raylib.SetAudioStreamVolume(stream, Math.Clamp(volume, 0f, 1f));
            Raylib.SetAudioStreamPitch(stream, Math.Clamp(pitch, 0.1f, 4f));
            Raylib.PlayAudioStream(stream);
            voices[source] = voice;
            return;
        }
        var sound = Raylib.LoadSoundAlias(BaseSound(clip));
        voices[source] = new Voice(sound, default, null, 0);
        Apply(sound, volume, pitch);
        Raylib.PlaySound(sound);
    }

    public void Pause(AudioSource source)
    {
        if (!voices.TryGetValue(source, out var v))
            return;
        if (v.IsStream)
            Raylib.PauseAudioStream(v.Stream);
        else
            Raylib.PauseSound(v.Sound);
    }

    public void Resume(AudioSource source)
    {
        if (!voices.TryGetValue(source, out var v))
            return;
        if (v.IsStream)
            Raylib.ResumeAudioStream(v.Stream);
        else
            Raylib.ResumeSound(v.Sound);
    }

    public void Stop(AudioSource source)
    {
        if (!voices.Remove(source, out var v))
            return;
        Unload(v);
    }

    public void PlayOneShot(AudioSource source, AudioClipData clip, float volume, float pitch)
    {
        if (!oneShots.TryGetValue(clip, out var pool))
        {
            pool = new OneShotPool(BaseSound(clip));
            oneShots[clip] = pool;
        }
        pool.Play(source, volume, pitch);
    }

    public void StopAll(AudioSource source)
    {
        Stop(source);
        foreach (var pool in oneShots.Values)
            pool.StopFor(source);
    }

    public void Update(AudioSource source, float volume, float pitch, bool loop)
    {
        if (!voices.TryGetValue(source, out var v))
            return;
        if (!v.IsStream)
        {
            Apply(v.Sound, volume, pitch);
            return;
        }
        Raylib.SetAudioStreamVolume(v.Stream, Math.Clamp(volume, 0f, 1f));
        Raylib.SetAudioStreamPitch(v.Stream, Math.Clamp(pitch, 0.1f, 4f));
        if (Refill(ref v))
            voices[source] = v;
    }

    public void Dispose()
    {
        if (!IsAvailable)
            return;
        Audio.Output = new SilentAudioOutput();
        foreach (var v in voices.Values)
            Unload(v);
        voices.Clear();
        foreach (var p in oneShots.Values)
            p.Dispose();
        oneShots.Clear();
        foreach (var s in clips.Values)
            Raylib.UnloadSound(s);
        clips.Clear();
        Raylib.CloseAudioDevice();
    }

    /// <summary>Hands the stream its next stretches of the clip while it has room; answers whether it took any.</summary>
    private bool Refill(ref Voice v)
    {
        var took = false;
        var samples = v.Clip!.Samples;
        while (Raylib.IsAudioStreamProcessed(v.Stream))
        {
            for (var i = 0; i < scratch.Length; i++)
            {
                scratch[i] = samples[v.Position];
                v.Position = v.Position + 1 == samples.Length ? 0 : v.Position + 1;
            }
            fixed (float* p = scratch)
                Raylib.UpdateAudioStream(v.Stream, p, scratch.Length);
            took = true;
        }
        return took;
    }

    private static void Unload(Voice v)
    {
        if (v.IsStream)
        {
            Raylib.StopAudioStream(v.Stream);
            Raylib.UnloadAudioStream(v.Stream);
            return;
        }
        Raylib.StopSound(v.Sound);
        Raylib.UnloadSoundAlias(v.Sound);
    }

    private Sound BaseSound(AudioClipData clip)
    {
        if (clips.TryGetValue(clip, out var s))
            return s;
        var samples = clip.Samples;
        fixed (float* p = samples)
        {
            var wave = new Wave { SampleCount = (uint)samples.Length, SampleRate = (uint)clip.SampleRate, SampleSize = 32, Channels = 1, Data = p };
            s = Raylib.LoadSoundFromWave(wave);
        }
        clips[clip] = s;
        return s;
    }

    private static void Apply(Sound sound, float volume, float pitch)
    {
        Raylib.SetSoundVolume(sound, Math.Clamp(volume, 0f, 1f));
        Raylib.SetSoundPitch(sound, Math.Clamp(pitch, 0.1f, 4f));
    }

    /// <summary>A source's own voice: a sound alias, or a loop's stream with the clip it reads and where.</summary>
    private struct Voice(Sound sound, AudioStream stream, AudioClipData? clip, int position)
    {
        public readonly Sound Sound = sound;
        public readonly AudioStream Stream = stream;
        public readonly AudioClipData? Clip = clip;
        public int Position = position;

        public readonly bool IsStream => Clip is not null;
    }

    /// <summary>A few voices of one clip taken in turn, so a burst of coins overlaps instead of cutting itself off.</summary>
    private sealed class OneShotPool : IDisposable
    {
        private readonly Sound[] sounds = new Sound[OneShotVoices];
        private readonly AudioSource?[] owners = new AudioSource?[OneShotVoices];
        private int next;

        public OneShotPool(Sound source)
        {
            for (var i = 0; i < sounds.Length; i++)
                sounds[i] = Raylib.LoadSoundAlias(source);
        }

        public void Play(AudioSource owner, float volume, float pitch)
        {
            var s = sounds[next];
            owners[next] = owner;
            next = (next + 1) % sounds.Length;
            Apply(s, volume, pitch);
            Raylib.PlaySound(s);
        }

        public void StopFor(AudioSource owner)
        {
            for (var i = 0; i < sounds.Length; i++)
            {
                if (owners[i] == owner)
                {
                    Raylib.StopSound(sounds[i]);
                    owners[i] = null;
                }
            }
        }

        public void Dispose()
        {
            foreach (var s in sounds)
                Raylib.UnloadSoundAlias(s);
        }
    }
}
