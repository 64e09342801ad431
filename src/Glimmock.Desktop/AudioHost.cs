using Glimmock.Engine;
using Raylib_cs;

namespace Glimmock.Desktop;

/// <summary>
/// The sound device, when the machine has one: the engine's sources play through it. Without a device the
/// engine's silent output stays in place and the game runs quietly, with one log line saying so.
/// </summary>
public sealed unsafe class AudioHost : IAudioOutput, IDisposable
{
    private const int OneShotVoices = 6;
    private readonly Dictionary<AudioClipData, Sound> clips = new();
    private readonly Dictionary<AudioClipData, OneShotPool> oneShots = new();
    private readonly Dictionary<AudioSource, Voice> voices = new();

    public AudioHost()
    {
        AlsaQuiet.Install();
        Raylib.InitAudioDevice();
        IsAvailable = Raylib.IsAudioDeviceReady();
        if (IsAvailable)
            Audio.Output = this;
        else
            Log.Info("No audio device: the game runs silently");
    }

    public bool IsAvailable { get; }

    public void Play(AudioSource source, AudioClipData clip, float volume, float pitch, bool loop, float startTime)
    {
        Stop(source);
        var sound = Raylib.LoadSoundAlias(BaseSound(clip));
        voices[source] = new Voice(sound, loop);
        Apply(sound, volume, pitch);
        Raylib.PlaySound(sound);
    }

    public void Pause(AudioSource source)
    {
        if (voices.TryGetValue(source, out var v))
            Raylib.PauseSound(v.Sound);
    }

    public void Resume(AudioSource source)
    {
        if (voices.TryGetValue(source, out var v))
            Raylib.ResumeSound(v.Sound);
    }

    public void Stop(AudioSource source)
    {
        if (!voices.Remove(source, out var v))
            return;
        Raylib.StopSound(v.Sound);
        Raylib.UnloadSoundAlias(v.Sound);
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
        Apply(v.Sound, volume, pitch);
        // The device has no looping sounds of its own; a looping voice starts over when it runs out.
        if (loop && !Raylib.IsSoundPlaying(v.Sound))
            Raylib.PlaySound(v.Sound);
    }

    public void Dispose()
    {
        if (!IsAvailable)
            return;
        Audio.Output = new SilentAudioOutput();
        foreach (var v in voices.Values)
            Raylib.UnloadSoundAlias(v.Sound);
        voices.Clear();
        foreach (var p in oneShots.Values)
            p.Dispose();
        oneShots.Clear();
        foreach (var s in clips.Values)
            Raylib.UnloadSound(s);
        clips.Clear();
        Raylib.CloseAudioDevice();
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

    private readonly record struct Voice(Sound Sound, bool Loop);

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
