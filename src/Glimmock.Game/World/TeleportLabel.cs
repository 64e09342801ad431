using Glimmock.Engine;
using Glimmock.Game.Core;

namespace Glimmock.Game.World;

/// <summary>The diamond label's state that the run reads: its segments and whether a teleport is out. It shows
/// nothing and makes no teleport.</summary>
public class TeleportLabel : Behaviour
{
    public const string PREFS_FIRST_PORTAL_DONE = "frstPortalDone";

    public static TeleportLabel? instance;

    /// <summary>A teleport has ever been created on this profile: speed bonuses may come from then on.</summary>
    public static bool isFirstPortalDone;

    public int segmentsCount = 1;
    public int currentSegment;

    /// <summary>A teleport has been created and not yet entered; the field stays empty meanwhile.</summary>
    public bool teleportSpawned;

    protected override void Awake()
    {
        instance = this;
        isFirstPortalDone = SPlayerPrefs.GetInt(PREFS_FIRST_PORTAL_DONE, 0) != 0;
    }

    public void NextSegment() => currentSegment++;

    protected override void OnDestroy()
    {
        if (instance == this)
            instance = null;
    }
}
