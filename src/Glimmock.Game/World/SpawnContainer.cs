using Glimmock.Engine;

namespace Glimmock.Game.World;

/// <summary>
/// The two carriers of a ground segment's content. Both are mirrored in y and sit on their surface, so +h in
/// the top one hangs a thing h below the ceiling and −h in the bottom one stands it h above the floor.
/// </summary>
public class SpawnContainer : Behaviour
{
    /// <summary>Setting: container 1, on the ceiling.</summary>
    public GameObject? top;

    /// <summary>Setting: container 0, on the floor.</summary>
    public GameObject? bottom;
}
