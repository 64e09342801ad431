namespace Glimmock.Engine;

/// <summary>
/// Something that plays the player's part: the window, a script, a recorded run, the autopilot. The runtime
/// reads every source at the very start of each frame, in the order they were added, into that frame's
/// <see cref="InputState"/>; a source decides from the state the last frame left. Reading allocates nothing.
/// </summary>
public interface IInputSource
{
    /// <summary>Adds this source's records for the frame about to run.</summary>
    void Read(InputState input);
}
