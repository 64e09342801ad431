/*
 * Checks how the static bus and master volumes combine with a source's own volume, and that
 * ProcessState.Reset restores both buses. The result is read from the source and from a
 * RecordingAudioOutput, which must agree.
 */
namespace Glimmock.Engine.Tests.Audio;

public sealed class AudioBusTests : AudioTest
{
    [Theory]
    // the source's bus, music volume, effects volume, master volume, the source's own volume: what the output hears
    [InlineData(AudioBus.Music, 0.5f, 1f, 1f, 1f, 0.5f)]
    [InlineData(AudioBus.Effects, 0.5f, 1f, 1f, 1f, 1f)]
    [InlineData(AudioBus.Effects, 1f, 0.25f, 0.5f, 0.8f, 0.1f)]
    [InlineData(AudioBus.Music, 0.5f, 0.25f, 0.5f, 0.8f, 0.2f)]
    [InlineData(AudioBus.Music, 2f, 1f, 1f, 0.5f, 0.5f)]
    [InlineData(AudioBus.Music, -1f, 1f, 1f, 0.5f, 0f)]
    public void A_source_is_heard_at_its_volume_times_its_bus_and_the_master(AudioBus bus, float music, float effects, float master, float own, float heard)
    {
        var output = new RecordingAudioOutput();
        Glimmock.Engine.Audio.Output = output;
        var source = Source(loop: true);
        source.Bus = bus;
        source.Volume = own;
        source.Play();

        Glimmock.Engine.Audio.SetBusVolume(AudioBus.Music, music);
        Glimmock.Engine.Audio.SetBusVolume(AudioBus.Effects, effects);
        Glimmock.Engine.Audio.MasterVolume = master;
        // The volumes changed after Play, so a frame has to run before the output is told of them.
        StepQuarters(1);

        // Third row: 0.8 × 0.25 × 0.5 = 0.1, with the music volume ignored. Bus volumes are held
        // to 0 to 1, so 2 counts as 1 and −1 as silence.
        Assert.Equal(heard, source.EffectiveVolume, 5);
        Assert.Equal(heard, output.LastVolume, 5);
    }

    [Fact]
    public void A_fresh_process_has_both_buses_at_full_volume()
    {
        Glimmock.Engine.Audio.SetBusVolume(AudioBus.Music, 0.1f);
        Glimmock.Engine.Audio.SetBusVolume(AudioBus.Effects, 0.2f);

        ProcessState.Reset();

        Assert.Equal(1f, Glimmock.Engine.Audio.BusVolume(AudioBus.Music));
        Assert.Equal(1f, Glimmock.Engine.Audio.BusVolume(AudioBus.Effects));
    }
}
