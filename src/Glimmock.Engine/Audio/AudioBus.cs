namespace Glimmock.Engine;

/// <summary>The two groups whose loudness the player sets apart: short effects and the music.</summary>
public enum AudioBus
{
    Effects = 0,
    Music = 1,
}
