using System.Numerics;
using Glimmock.Engine;
using Glimmock.Game.Core;

namespace Glimmock.Game.World;

/// <summary>
/// The diamond label at the bottom of the run: one segment per diamond the next teleport needs. Each diamond
/// fills a segment; the last one creates the teleport far ahead. Entering it makes the next label one segment
/// longer, up to four.
/// </summary>
public partial class TeleportLabel : Behaviour
{
    public const string PREFS_FIRST_PORTAL_DONE = "frstPortalDone";

    public const int MaxSegments = 4;

    /// <summary>How far ahead of its holder's origin a complete label creates the teleport.</summary>
    public const float TeleportStartOffset = 5000;

    public static TeleportLabel? instance;

    /// <summary>A teleport has ever been created on this profile: speed bonuses may come from then on.</summary>
    public static bool isFirstPortalDone;

    /// <summary>Diamonds needed for the next teleport, 1–4.</summary>
    public int segmentsCount = 1;

    /// <summary>Diamonds collected towards it.</summary>
    public int currentSegment;

    /// <summary>A teleport has been created and not yet entered; the field stays empty meanwhile.</summary>
    public bool teleportSpawned;

    /// <summary>Setting: one segment; its own sprite is the grey diamond, child 0 the grey line, child 1 the coloured
    /// line, child 2 the coloured diamond.</summary>
    public Template? segment;

    /// <summary>Setting: the fixed left end of the label (its node and the plate behind the whole label).</summary>
    public SpriteRenderer[] firstSegment = [];

    /// <summary>Setting: the plate's picture per label length, 1–4 segments.</summary>
    public string[] plateSprites = [];

    /// <summary>Setting: the bar that fills as a teleport comes closer.</summary>
    public Transform? finalLine;

    /// <summary>Setting: the teleport icon at the right end, and its pictures: 0 forest and cemetery, 1 cave, 2 city.</summary>
    public SpriteRenderer? teleport;

    public string[] teleportSprites = [];

    /// <summary>Setting: the digit showing <see cref="segmentsCount"/>, and its pictures for 1 to 4.</summary>
    public SpriteRenderer? numberSpriteRenderer;

    public string[] numberSprites = [];

    /// <summary>Setting: the teleport to create and where.</summary>
    public Template? teleportPrefab;

    public Transform? teleportHolder;

    /// <summary>Setting: the run's interface; the label shows only while it does.</summary>
    public GameObject? gui;

    public readonly List<GameObject> segments = [];

    public SpriteRenderer[] uncoloredLines = [];
    public Transform[] coloredLines = [];
    public SpriteRenderer[] uncoloredDiamonds = [];
    public SpriteRenderer[] coloredDiamonds = [];

    /// <summary>The label's alpha as the show routine last set it.</summary>
    public float labelAlpha;

    /// <summary>A teleport that has done its work, kept to be created again without building a new one.</summary>
    private GameObject? spareTeleport;

    protected override void Awake()
    {
        instance = this;
        isFirstPortalDone = SPlayerPrefs.GetInt(PREFS_FIRST_PORTAL_DONE, 0) != 0;
    }

    protected override void Start()
    {
        Reset();
        if (teleportPrefab is not null && spareTeleport is null)
        {
            var made = Templates.Instantiate(teleportPrefab, teleportHolder);
            made.SetActive(false);
            spareTeleport = made;
        }
    }

    /// <summary>Back to a one-segment label with no teleport out.</summary>
    public void Reset()
    {
        teleportSpawned = false;
        segmentsCount = 1;
        CreateSegments();
    }

    /// <summary>After a teleport: the next one needs one diamond more, up to four.</summary>
    public void NextLocation()
    {
        if (segmentsCount < MaxSegments)
            segmentsCount++;
        CreateSegments();
    }

    /// <summary>A diamond was picked up: its segment fills and the label shows for a while.</summary>
    public void NextSegment()
    {
        // A diamond placed before the label was complete can still be picked up after: it has no segment to fill.
        if (currentSegment + pendingFills < segmentsCount)
            pendingFills++;
        BeginShow();
    }

    /// <summary>Creates the teleport ahead on the hero's side; from now on the director leaves the field empty.</summary>
    public GameObject? SpawnTeleport(float teleportStartOffset)
    {
        GameObject? made;
        if (spareTeleport.Exists())
        {
            made = spareTeleport;
            made.Transform.SetParent(teleportHolder);
            made.Transform.LocalPosition = Vector3.Zero;
        }
        else if (teleportPrefab is not null)
            made = Templates.Instantiate(teleportPrefab, teleportHolder);
        else
            made = null;
        spareTeleport = null;
        if (made is not null)
        {
            var p = made.Transform.LocalPosition;
            var up = Run.Game.instance is not { position: Run.Game.CharacterPosition.DOWN };
            made.Transform.LocalPosition = new Vector3(p.X + teleportStartOffset, up ? 430 : 130, p.Z);
            made.SetActive(true);
        }
        teleportSpawned = true;
        if (!isFirstPortalDone)
        {
            isFirstPortalDone = true;
            SPlayerPrefs.SetInt(PREFS_FIRST_PORTAL_DONE, 1, true);
            SPlayerPrefs.Save();
        }
        return made;
    }

    /// <summary>A teleport that has left the screen comes back here to wait for the next label; false when one
    /// already waits.</summary>
    public bool TakeBack(GameObject used)
    {
        if (spareTeleport.Exists())
            return false;
        used.SetActive(false);
        spareTeleport = used;
        return true;
    }

    /// <summary>A teleport went by without being entered: the label starts again at the same length, so diamonds
    /// and the field come back.</summary>
    public void TeleportMissed()
    {
        if (!teleportSpawned)
            return;
        teleportSpawned = false;
        CreateSegments();
    }

    protected override void OnDestroy()
    {
        if (instance == this)
            instance = null;
    }
}
