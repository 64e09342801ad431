using Glimmock.Engine;

namespace Glimmock.Game.Run;

/// <summary>A seasonal outfit piece (winter hat, scarf): worn only while the winter event is on.</summary>
public class CharacterOutfit : Behaviour
{
    protected override void Start()
    {
        if (Logic.IsSpecialEventEnabled)
            return;
        var sprites = GameObject.GetComponentsInChildren<SpriteRenderer>(includeInactive: true);
        for (var i = 0; i < sprites.Length; i++)
        {
            sprites[i].Enabled = false;
            sprites[i].SpriteName = null;
        }
        GameObject.SetActive(false);
    }
}
