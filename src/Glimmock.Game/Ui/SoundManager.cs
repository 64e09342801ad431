using Glimmock.Engine;
using Glimmock.Game.Core;
using Glimmock.Game.Ui.Sound;

namespace Glimmock.Game.Ui;

/// <summary>
/// The scene's sound effects: one named clip per action of the game, played through a pool of effect players
/// (four at the start, one more whenever all are busy, never fewer), and the music flag that decides whether
/// music, and effects already playing, are heard. The effects switch gates every effect when it starts.
/// </summary>
public partial class SoundManager : Behaviour
{
    public const int StartPlayers = 4;

    /// <summary>The stored music switch: 1 on, 0 off.</summary>
    public const string MusicSwitchKey = "SoundEnabled";

    /// <summary>The stored effects switch: 1 on, 0 off.</summary>
    public const string EffectsSwitchKey = "SFXEnabled";

    public static SoundManager? main;

    /// <summary>The effect player the pool copies.</summary>
    public Template? sfxObject;

    public ObjectsPoolScene<SfxPoolObject>? sfxObjectsPool;

    static SoundManager() => ProcessState.Track(static () => main = null);

    /// <summary>Music may play: the window manager's flag, which <see cref="PauseMusic"/> keeps.</summary>
    public static bool MusicOn => UIManager.instance?.soundEnabled ?? true;

    /// <summary>Effects may start: the window manager's effects switch.</summary>
    public static bool EffectsOn => UIManager.instance?.sfxEnabled ?? true;

    protected override void Awake()
    {
        main = this;
        SoundSettings.Apply();
    }

    protected override void Start() => MakePool();

    /// <summary>Plays <paramref name="clip"/> once at <paramref name="volume"/> on a free pooled player, unless the
    /// effects switch is off.</summary>
    public void CreateSoundObject(string? clip, float volume)
    {
        if (!EffectsOn)
            return;
        var pool = MakePool();
        pool?.GetObjectFromPool().PlaySound(clip, volume);
    }

    /// <summary>The music flag becomes true only when nothing holds the music: not asked to pause, the music switch
    /// on, and the run not paused unless the boosts window is up.</summary>
    public void PauseMusic(bool pause)
    {
        var ui = UIManager.instance;
        if (ui is null)
            return;
        var game = Run.Game.instance;
        var runPaused = game is not null && game.isPaused;
        var boostsShown = game?.boostsWindow is { ActiveInHierarchy: true };
        ui.soundEnabled = !pause && SPlayerPrefs.GetInt(MusicSwitchKey, 1) == 1 && (!runPaused || boostsShown);
    }

    private ObjectsPoolScene<SfxPoolObject>? MakePool()
    {
        if (sfxObjectsPool is null && sfxObject is not null)
            sfxObjectsPool = new ObjectsPoolScene<SfxPoolObject>(sfxObject, Transform, StartPlayers);
        return sfxObjectsPool;
    }

    protected override void OnDestroy()
    {
        if (main == this)
            main = null;
    }
}
