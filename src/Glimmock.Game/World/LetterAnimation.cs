using Glimmock.Engine;

namespace Glimmock.Game.World;

/// <summary>
/// Carries a word tile's animated opacity onto its picture and its character, each keeping its own colour, and
/// takes the tile away once its fade has run out.
/// </summary>
public class LetterAnimation : Behaviour, IAlphaTarget
{
    /// <summary>Written by the tile's animation.</summary>
    public float alpha = 1;

    public SpriteRenderer? spriteRenderer;

    /// <summary>The character on the tile; it fades with the picture.</summary>
    public TextLabel? text;

    /// <summary>The picture's colour as last shown.</summary>
    public Color color = Color.White;

    float IAlphaTarget.Alpha
    {
        get => alpha;
        set => alpha = value;
    }

    protected override void LateUpdate()
    {
        if (spriteRenderer is not null)
        {
            color = spriteRenderer.Color.WithAlpha(alpha);
            spriteRenderer.Color = color;
        }
        if (text is not null)
            text.Color = text.Color.WithAlpha(alpha);
    }

    /// <summary>The fade of a tile that made way for the next word ended: a word's old row does not stay behind.</summary>
    public void OnHidden()
    {
        var tile = Transform.Parent;
        Destroy(tile is null ? GameObject : tile.GameObject);
    }
}
