/*
 * Selects the formula Synthesizer.Oscillate uses for a voice's raw samples.
 */
namespace Glimmock.Engine;

public enum Waveform
{
    Sine = 0,
    Square = 1,
    Triangle = 2,
    Saw = 3,
    Noise = 4,
}
