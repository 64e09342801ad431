using System.Numerics;
using Glimmock.Engine;

namespace Glimmock.Game.World;

/// <summary>
/// The part of an obstacle that walks, rolls or flies: it starts <see cref="offset"/> units from its anchor and
/// closes in as the hero comes, reaching the anchor just as the obstacle passes the hero. A positive offset
/// runs at the hero, a negative one away from it.
/// </summary>
public class MovingObstacle : FieldBehaviour
{
    public Transform? movingObjectTramsform;
    public float offset;
    public float offsetY = -15;
    public Transform? character;

    /// <summary>How far from the hero the obstacle was when it came onto the field.</summary>
    public float dist;

    protected override void OnFirstActive()
    {
        character = Hero();
        dist = character is null ? 0 : Transform.Position.X - character.Position.X;
        if (movingObjectTramsform is not null)
            movingObjectTramsform.LocalPosition = new Vector3(offset, 0, 0);
    }

    protected override void Update()
    {
        if (!character.Exists())
        {
            character = Hero();
            if (character is not null && dist == 0)
                dist = Transform.Position.X - character.Position.X;
            return;
        }
        if (movingObjectTramsform is null || dist == 0)
            return;
        var ratio = (Transform.Position.X - character.Position.X) / dist;
        movingObjectTramsform.LocalPosition = new Vector3(ratio * offset, offsetY, 0);
    }

    private static Transform? Hero()
    {
        var hero = Run.Game.instance?.character;
        return hero.Exists() ? hero.Transform : null;
    }
}
