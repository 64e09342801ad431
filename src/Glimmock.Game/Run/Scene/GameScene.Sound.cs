/*
 * Builds the game's sound objects: a template for one effect player, and a "Sound" object holding
 * the sound manager and four looping music sources. RegisterSound has to come before BuildSound,
 * which fetches the template by name. BuildSound makes the music objects through Music and hands
 * their sources to the window manager.
 */
using Glimmock.Engine;
using Glimmock.Game.Core.Scene;
using Glimmock.Game.Sounds;
using Glimmock.Game.Ui;
using Glimmock.Game.Ui.Sound;

namespace Glimmock.Game.Run.Scene;

public static partial class GameScene
{
    /// <summary>The effect player the sound manager's pool copies.</summary>
    public const string SfxPlayerTemplate = "sound/sfx player";

    public const string MenuMusicName = "BGSound_Menu";
    public const string ShopMusicName = "BGSound_Shop";

    private static void RegisterSound() => Templates.Register(SfxPlayerTemplate, static () =>
    {
        var go = SceneKit.Child(null, "sfx");
        go.AddComponent<AudioSource>(s =>
        {
            s.PlayOnAwake = false;
            s.Bus = AudioBus.Effects;
        });
        go.AddComponent<SfxPoolObject>();
        return go;
    });

    /// <summary>The sound manager with its pool, and the four music objects the window manager switches: the
    /// menu's playing from the start, the others off until the run, a location or the shop asks for them.</summary>
    private static void BuildSound()
    {
        var sound = SceneKit.Child(null, "Sound");
        sound.AddComponent<SoundManager>(m => m.sfxObject = Templates.Get(SfxPlayerTemplate));
        // The search includes inactive objects, so the manager is found even while its object is
        // switched off.
        var ui = GameObject.FindObjectOfType<UIManager>(includeInactive: true);
        var menu = Music(sound, MenuMusicName, MusicLoops.Menu, on: true);
        var gameplay = Music(sound, GameplaySoundVolumeController.GameplayMusicName, MusicLoops.Gameplay, on: false);
        var gameplay2 = Music(sound, GameplaySoundVolumeController.Gameplay2MusicName, MusicLoops.Gameplay2, on: false);
        var shop = Music(sound, ShopMusicName, MusicLoops.Shop, on: false);
        // The music objects already exist at this point; without a window manager only the
        // hand-over is skipped.
        if (ui is null)
            return;
        ui.MenuSound = menu;
        ui.GameplaySound = gameplay;
        ui.GameplaySound2 = gameplay2;
        ui.ShopSound = shop;
    }

    private static AudioSource Music(GameObject parent, string name, string clip, bool on)
    {
        var go = SceneKit.Child(parent.Transform, name);
        var source = go.AddComponent<AudioSource>(s =>
        {
            s.PlayOnAwake = false;
            s.Bus = AudioBus.Music;
        });
        // The clip and the loop flag go to PlayAudioClip, not to the source, whose own
        // play-on-awake is off. It needs the source made just above.
        go.AddComponent<PlayAudioClip>(p =>
        {
            p.clip = clip;
            p.loop = true;
            p.sound = true;
            p.source = source;
            p.playOnMouseDown = false;
        });
        // Set last, once both components are attached; only the menu's music is passed as on.
        go.SetActive(on);
        return source;
    }
}
