using Glimmock.Engine;
using Glimmock.Game.Core;
using Glimmock.Game.Tests.Runs;
using Glimmock.Game.Ui;
using Glimmock.Game.Ui.Sound;

namespace Glimmock.Game.Tests.Ui.Sound;

/// <summary>The game scene with every sound made: its sound manager, pool and music objects.</summary>
public abstract class SoundTest : RunTest
{
    protected SoundManager Sounds => SoundManager.main ?? throw new InvalidOperationException("no sound manager");

    protected UIManager Ui => UIManager.instance ?? throw new InvalidOperationException("no window manager");

    protected List<SfxPoolObject> Players => Sounds.sfxObjectsPool!.objectsList;

    /// <summary>The pooled players busy with <paramref name="clip"/>.</summary>
    protected int Playing(string clip) => Players.Count(p => p.GameObject.ActiveSelf && p.source!.Clip == clip);

    protected SfxPoolObject PlayerOf(string clip) => Players.Single(p => p.GameObject.ActiveSelf && p.source!.Clip == clip);

    /// <summary>The music switch as the settings window leaves it: stored, then the flag recomputed.</summary>
    protected void MusicSwitch(bool on)
    {
        SPlayerPrefs.SetInt(SoundManager.MusicSwitchKey, on ? 1 : 0, true);
        Sounds.PauseMusic(false);
    }

    protected static int WarningsContaining(string text)
        => Log.Memory.Lines.Count(l => l.Level == LogLevel.Warning && l.Message.Contains(text, StringComparison.Ordinal));
}
