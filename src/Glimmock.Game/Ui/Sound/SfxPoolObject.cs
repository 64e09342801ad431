using Glimmock.Engine;
using Glimmock.Game.Core;

namespace Glimmock.Game.Ui.Sound;

/// <summary>
/// One pooled effect player: free while its object is inactive. It plays one clip, follows the music flag while
/// it does (held while the game's sound is held, resumed where it stopped), and frees itself when the clip's
/// length of game time has passed, whether or not it was held meanwhile.
/// </summary>
public class SfxPoolObject : Behaviour, IPoolObject
{
    public AudioSource? source;
    public bool isPlay;

    /// <summary>Game time when the clip's length has passed.</summary>
    private double endsAt;

    public bool canBeUsed => !GameObject.ActiveSelf;

    public void Init()
    {
        source ??= GetComponent<AudioSource>();
        GameObject.SetActive(false);
    }

    /// <summary>An empty clip, or one still being made, plays nothing and leaves the player free.</summary>
    public void PlaySound(string? clip, float volume)
    {
        if (string.IsNullOrEmpty(clip) || source is null || AudioLibrary.IsExpected(clip))
            return;
        source.Clip = clip;
        source.Volume = volume;
        GameObject.SetActive(true);
        source.Play();
        isPlay = true;
        endsAt = Time.GameTimeAsDouble + (AudioLibrary.Get(clip)?.Length ?? 0f);
    }

    protected override void Update()
    {
        if (Time.GameTimeAsDouble >= endsAt - 1e-6)
        {
            if (source is not null)
                source.Clip = null;
            isPlay = false;
            GameObject.SetActive(false);
            return;
        }
        if (source is null)
            return;
        var on = SoundManager.MusicOn;
        if (!on && isPlay)
        {
            source.Pause();
            isPlay = false;
        }
        else if (on && !isPlay)
        {
            source.UnPause();
            isPlay = true;
        }
    }
}
