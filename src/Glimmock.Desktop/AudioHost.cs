using Glimmock.Engine;
using Raylib_cs;

namespace Glimmock.Desktop;

/// <summary>The sound device, when the machine has one; without it the game runs silently.</summary>
public sealed class AudioHost : IDisposable
{
    public AudioHost()
    {
        Raylib.InitAudioDevice();
        Available = Raylib.IsAudioDeviceReady();
        if (!Available)
            Log.Info("No audio device: the game runs silently");
    }

    public bool Available { get; }

    public void Update()
    {
    }

    public void Dispose()
    {
        if (Available)
            Raylib.CloseAudioDevice();
    }
}
