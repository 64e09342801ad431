/*
 * Puts the small lights on a near background tile. Layer calls Details once for each tile of a
 * layer that has details, and Details adds one sprite per slot, with an animator or flicker
 * component where its art calls for one. Sprites that switch on and off are gathered and handed to
 * a single component on the tile.
 */
using System.Numerics;
using Glimmock.Engine;
using Glimmock.Game.Core.Scene;
using Glimmock.Game.World.Art;

namespace Glimmock.Game.World.Scene;

public static partial class WorldScene
{
    /// <summary>
    /// Built on first use and then shared by every pulsing sprite; after ResetStatics the next use
    /// builds a new set.
    /// </summary>
    private static AnimatorController[]? pulses;

    /// <summary>Three paces of the same slow swell, so neighbouring crystals and wisps do not breathe in step.</summary>
    private static AnimatorController[] Pulses => pulses ??= [Pulse(0.8f), Pulse(1f), Pulse(1.3f)];

    internal static void ResetStatics() => pulses = null;

    private static AnimatorController Pulse(float pace)
    {
        const KeyInterpolation ease = KeyInterpolation.EaseInOut;
        // The last keys repeat the first (scale 1, alpha 0.75), so the loop closes without a jump.
        var clip = new AnimationClipBuilder("pulse", 2.4f).Looping()
            .Scale("", 0, 1, ease).Scale("", 1.2f, 1.14f, ease).Scale("", 2.4f, 1, ease)
            .Alpha("", 0, 0.75f, ease).Alpha("", 1.2f, 1, ease).Alpha("", 2.4f, 0.75f, ease)
            .Build();
        return new AnimatorControllerBuilder("detail pulse").State("pulse", clip, pace).Build();
    }

    /// <summary>
    /// The small lights of a near tile: lit windows and neon switched on and off, eyes switched and flickering,
    /// fireflies flickering, crystals and wisps swelling.
    /// </summary>
    private static void Details(GameObject tile, DetailArt[] details, int tileIndex)
    {
        var switched = new List<GameObject>();
        var eyes = false;
        for (var d = 0; d < details.Length; d++)
        {
            var art = details[d];
            for (var s = 0; s < art.Slots.Length; s++)
            {
                var slot = art.Slots[s];
                var go = SceneKit.Sprite(tile.Transform, "detail " + d + " " + s, new Vector3(slot, -0.5f), art.Sprite, SortOrder.Details).GameObject;
                var isEyes = art.Sprite == LocationArt.CemeteryEyes;
                if (art.Motion == PartMotion.Pulse)
                    go.AddComponent<Animator>(a => a.Controller = Pulses[(s + tileIndex) % 3]);
                else if (isEyes || art.Sprite == LocationArt.ForestFirefly)
                    go.AddComponent<CemeteryEyes>();
                // Eyes are switched whatever their motion, fireflies never, other art only when it
                // blinks.
                if (isEyes || art.Sprite != LocationArt.ForestFirefly && art.Motion == PartMotion.Blink)
                {
                    switched.Add(go);
                    eyes |= isEyes;
                }
            }
        }
        if (switched.Count == 0)
            return;
        tile.AddComponent<BockgroundDynamicObjects>(b =>
        {
            // A single eyes sprite makes the whole tile's group EYES, windows included.
            b.type = eyes ? BockgroundDynamicObjects.ObjectsType.EYES : BockgroundDynamicObjects.ObjectsType.WINDOWS;
            b.objects = [.. switched];
        });
    }
}
