using Glimmock.Engine;

namespace Glimmock.Game.World;

/// <summary>The diamond label that leads to the next teleport. The label and the teleport come with the locations feature.</summary>
public class TeleportLabel : Behaviour
{
    public static TeleportLabel? instance;

    public int segmentsCount = 1;
    public int currentSegment;

    protected override void Awake() => instance = this;

    public void NextSegment() => currentSegment++;

    protected override void OnDestroy()
    {
        if (instance == this)
            instance = null;
    }
}
