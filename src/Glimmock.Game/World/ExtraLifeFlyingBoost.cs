using System.Numerics;
using Glimmock.Engine;

namespace Glimmock.Game.World;

/// <summary>The extra life of skin 3 flying back into the hero, in a tenth of a second at the default speed.</summary>
public class ExtraLifeFlyingBoost : Behaviour
{
    public Vector3 startPosition;
    public Vector3 endPosition;

    /// <summary>Whole paths per second.</summary>
    public float speed = 10;

    public float t;

    protected override void Start()
    {
        endPosition.Z = startPosition.Z;
        Transform.Position = startPosition;
    }

    protected override void Update()
    {
        t += Time.DeltaTime * speed;
        Transform.Position = Vector3.Lerp(startPosition, endPosition, Math.Clamp(t, 0, 1));
        if (t >= 1)
            Destroy(GameObject);
    }
}
