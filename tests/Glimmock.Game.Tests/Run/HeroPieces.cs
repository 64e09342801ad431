using System.Numerics;
using Glimmock.Engine;
using Glimmock.Game.Run;
using Glimmock.Game.Tests.World.Art;

namespace Glimmock.Game.Tests.Runs;

/// <summary>The hero as the player sees its figure: the pieces it is drawn with, without its light, its darkness or its shields.</summary>
public static class HeroPieces
{
    /// <summary>Every skin's index, for tests that look at each hero.</summary>
    public static TheoryData<int> Skins() => new() { 0, 1, 2, 3, 4, 5, 6, 7 };

    public static List<SpriteRenderer> Of(GameObject hero)
    {
        var character = hero.GetComponent<Character>()!;
        var light = hero.GetComponent<CharacterLightController>()!;
        var clone = hero.GetComponentInChildren<Shadow>(true)!;
        var notFigure = new HashSet<SpriteRenderer>(light.lights) { light.maskRenderer!, character.speedDefence! };
        notFigure.UnionWith(clone.GameObject.GetComponentsInChildren<SpriteRenderer>(true));
        return hero.GetComponentsInChildren<SpriteRenderer>(true)
            .Where(r => r.IsActiveAndEnabled && r.SpriteName is not null && r.Alpha > 0 && !notFigure.Contains(r))
            .ToList();
    }

    /// <summary>The world box of everything the figure paints.</summary>
    public static (Vector2 Min, Vector2 Max) PaintedBox(GameObject hero)
    {
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        foreach (var r in Of(hero))
        {
            if (!PaintedArea.WorldBox(r, out var a, out var b))
                continue;
            min = Vector2.Min(min, a);
            max = Vector2.Max(max, b);
        }
        return (min, max);
    }
}
