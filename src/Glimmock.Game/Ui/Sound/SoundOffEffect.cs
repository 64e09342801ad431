using Glimmock.Engine;
using Glimmock.Game.Core;

namespace Glimmock.Game.Ui.Sound;

/// <summary>The crossed-out mark over a sound switch: shown when its switch is stored off. A switch whose object's
/// name says "music" is the music switch; any other is the effects switch.</summary>
public class SoundOffEffect : Behaviour
{
    public GameObject? offEffect;

    protected override void Start()
    {
        var key = GameObject.Name.Contains("music", StringComparison.Ordinal) ? SoundManager.MusicSwitchKey : SoundManager.EffectsSwitchKey;
        var off = SPlayerPrefs.GetInt(key, 1) == 0;
        var sprite = offEffect?.GetComponent<SpriteRenderer>();
        if (sprite is not null)
            sprite.Color = Color.White.WithAlpha(off ? 1 : 0);
    }
}
