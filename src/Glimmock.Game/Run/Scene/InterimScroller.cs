using Glimmock.Engine;
using Glimmock.Game.World;

namespace Glimmock.Game.Run.Scene;

/// <summary>Slides a row of tiles left with the ground, at its share of the ground's speed; stands in until the field feature scrolls the world.</summary>
public class InterimScroller : Behaviour
{
    public Transform[] tiles = [];
    public float tileWidth = 2048;

    /// <summary>Share of the ground's speed: 1 for the floor, less for layers further away.</summary>
    public float factor = 1;

    /// <summary>A tile whose x falls below this goes to the far end of the row.</summary>
    public float wrapAt = -3000;

    protected override void Update()
    {
        var ground = ParallaxController.main?._ground;
        if (ground is null || !ground.canMove || ground.speed == 0)
            return;
        var dx = ground.speed * factor * Time.DeltaTime;
        var row = tileWidth * tiles.Length;
        for (var i = 0; i < tiles.Length; i++)
        {
            var t = tiles[i];
            var p = t.LocalPosition;
            p.X -= dx;
            if (p.X < wrapAt)
                p.X += row;
            t.LocalPosition = p;
        }
    }
}
