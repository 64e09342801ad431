namespace Glimmock.Engine.Tests.Audio;

/// <summary>Audio tests start from a fresh sound state too, with one-second clips to play.</summary>
public abstract class AudioTest : EngineTest
{
    protected AudioTest()
    {
        Glimmock.Engine.Audio.ResetStatics();
        AudioLibrary.Register(new AudioClipData("beep", 100, new float[100]));
        AudioLibrary.Register(new AudioClipData("coin", 100, new float[25]));
    }

    protected static AudioSource Source(string? clip = "beep", bool loop = false, bool playOnAwake = false)
        => new GameObject("speaker").AddComponent<AudioSource>(s =>
        {
            s.Clip = clip;
            s.Loop = loop;
            s.PlayOnAwake = playOnAwake;
        });

    /// <summary>Frames of a quarter second: exact in binary, so four of them are exactly one second.</summary>
    protected void StepQuarters(int n) => StepFrames(n, 0.25f);
}
