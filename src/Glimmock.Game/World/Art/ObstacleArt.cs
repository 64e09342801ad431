/*
 * Lists what each obstacle is built from and hands the drawings of its parts to SpriteLibrary. All
 * describes an obstacle as sprite names with offsets from its root, a motion for those that move,
 * and a collider; ForIndex picks an entry by position. The pictures travel a separate path:
 * Register runs the four group methods, and Put files a drawing under its name. The name constants
 * join the two halves, so a part in All needs a drawing registered under the same constant.
 * Hazard, LitFromLeft and Inked hold the shared look.
 */
using Glimmock.Engine;

namespace Glimmock.Game.World.Art;

/// <summary>
/// The eighteen obstacles, by their obstacle index. Each stands on the floor in its own frame (see
/// <see cref="ObstacleArtInfo"/>): root at the origin, the surface at y = −placement height, facing the hero on
/// the left; hung from the ceiling it is the same art mirrored in y. Parts that move are sprites of their own.
/// Danger reads from sharp edges, a dark outline, a rim of light round the silhouette and a touch of red.
/// </summary>
public static partial class ObstacleArt
{
    /// <summary>
    /// The blade sits on the root and the housing 10 below it. That equals the saw's placement
    /// height, so the housing's pivot rests on the surface while the blade spins above it.
    /// </summary>
    public const string SawBlade = "obstacle/saw/blade";
    public const string SawHousing = "obstacle/saw/housing";
    public const string SpikeBody = "obstacle/spike/body";
    /// <summary>
    /// The base is pivoted at y −65, which is the surface, and the rock at −52, 13 out from it. The
    /// rock is a separate sprite because it falls while the base stays, and it is the ColliderPart,
    /// so the collider goes with it.
    /// </summary>
    public const string StalactiteBase = "obstacle/stalactite/base";
    public const string StalactiteRock = "obstacle/stalactite/rock";
    /// <summary>
    /// All lists the back wing before the body and the front wing after it. The wings have their
    /// own hinges, at x −8 and −14, so an offset change to one does not move the other.
    /// </summary>
    public const string BeeWingBack = "obstacle/bee/wing_back";
    public const string BeeBody = "obstacle/bee/body";
    public const string BeeWingFront = "obstacle/bee/wing_front";
    public const string CrowWingBack = "obstacle/crow/wing_back";
    public const string CrowBody = "obstacle/crow/body";
    public const string CrowWingFront = "obstacle/crow/wing_front";
    /// <summary>
    /// The wings mirror each other: hinges at x −9 and 9, flap amounts 30 and −30. Change one
    /// amount and the other needs the same change with the opposite sign, or the beat turns
    /// lopsided.
    /// </summary>
    public const string BatWingLeft = "obstacle/bat/wing_left";
    public const string BatWingRight = "obstacle/bat/wing_right";
    public const string BatBody = "obstacle/bat/body";
    /// <summary>
    /// Only the A legs are a part in All; the B legs are passed along as that part's second frame.
    /// One offset therefore serves both, so the two drawings need the same pivot or the legs jump
    /// at the swap. The dog, both boars and the zombie pair their legs the same way.
    /// </summary>
    public const string SpiderLegsA = "obstacle/spider/legs_a";
    public const string SpiderLegsB = "obstacle/spider/legs_b";
    public const string SpiderBody = "obstacle/spider/body";
    /// <summary>
    /// Kept apart from the rock, which spins about the root and would carry the dust round with it.
    /// At (34, −58) under a placement height of 65, the dust sits 7 above the surface on the side
    /// away from the hero.
    /// </summary>
    public const string StoneDust = "obstacle/stone/dust";
    public const string StoneRock = "obstacle/stone/rock";
    /// <summary>
    /// The pipe's root is 100 above the surface, so the body at y −100 has its pivot on the
    /// surface, and the cap at y 4 starts 104 above it. The cap is a sprite of its own because it
    /// alone rises.
    /// </summary>
    public const string PipeSteam = "obstacle/pipe/steam";
    public const string PipeCap = "obstacle/pipe/cap";
    public const string PipeBody = "obstacle/pipe/body";
    /// <summary>
    /// The chain's pivot is 30 below the root, while the ball and its light share the root exactly,
    /// so the light stays on the ball and can blink without it.
    /// </summary>
    public const string MineChain = "obstacle/mine/chain";
    public const string MineBall = "obstacle/mine/ball";
    public const string MineLight = "obstacle/mine/light";
    /// <summary>
    /// Hinged at (52, −10), behind the body as seen by a hero coming from the left, so that it can
    /// swing on its own.
    /// </summary>
    public const string DogTail = "obstacle/dog/tail";
    public const string DogLegsA = "obstacle/dog/legs_a";
    public const string DogLegsB = "obstacle/dog/legs_b";
    public const string DogBody = "obstacle/dog/body";
    public const string GhostBody = "obstacle/ghost/body";
    public const string GhostEyes = "obstacle/ghost/eyes";
    /// <summary>
    /// The pivot is at y −43, exactly the placement height below the root, because the hand grows
    /// by scaling y about its pivot: anywhere else it would not come out of the ground. The mound
    /// shares that point but stays still, and the collider follows the hand.
    /// </summary>
    public const string HandHand = "obstacle/hand/hand";
    public const string HandMound = "obstacle/hand/mound";
    public const string BoarLegsA = "obstacle/boar/legs_a";
    public const string BoarLegsB = "obstacle/boar/legs_b";
    public const string BoarBody = "obstacle/boar/body";
    public const string ZombieArmBack = "obstacle/zombie/arm_back";
    public const string ZombieLegsA = "obstacle/zombie/legs_a";
    public const string ZombieLegsB = "obstacle/zombie/legs_b";
    public const string ZombieBody = "obstacle/zombie/body";
    public const string ZombieArmFront = "obstacle/zombie/arm_front";
    public const string BoarWalkingLegsA = "obstacle/boar_walking/legs_a";
    public const string BoarWalkingLegsB = "obstacle/boar_walking/legs_b";
    public const string BoarWalkingBody = "obstacle/boar_walking/body";
    /// <summary>
    /// Both seasonal obstacles carry the object name "special_obstacle"; only their kind, key
    /// ("special_1", "special_2") and index tell them apart.
    /// </summary>
    public const string Special1Body = "obstacle/special_1/body";
    public const string Special1Arm = "obstacle/special_1/arm";
    public const string Special2Body = "obstacle/special_2/body";
    public const string Special2Lights = "obstacle/special_2/lights";

    /// <summary>Every obstacle by its index (0 saw … 15 walking boar, 16 and 17 the seasonal ones).</summary>
    public static ObstacleArtInfo[] All { get; } =
    [
        new(ObstacleKind.Saw, "saw", "saw", 10,
            [new(SawBlade, 0, 0, PartMotion.Spin, 540), new(SawHousing, 0, -10)],
            new ColliderBox(78, 46, 0, 21)),
        new(ObstacleKind.Spike, "spike", "spike", 20,
            [new(SpikeBody, 0, -20)],
            new ColliderBox(80, 38, 0, 2)),
        new(ObstacleKind.Stalactite, "stalactite", "stalactite", 65,
            [new(StalactiteBase, 0, -65), new(StalactiteRock, 0, -52, PartMotion.Fall, 180)],
            new ColliderBox(40, 80, 0, -6)) { ColliderPart = StalactiteRock },
        new(ObstacleKind.Bee, "bee", "bee", 85,
            [new(BeeWingBack, -8, 10, PartMotion.Flap, 30), new(BeeBody, 0, 0), new(BeeWingFront, -14, 10, PartMotion.Flap, 30)],
            new ColliderBox(56, 30, -2, -2)),
        new(ObstacleKind.Crow, "crow", "crow", 100,
            [new(CrowWingBack, 2, 8, PartMotion.Flap, 35), new(CrowBody, 0, 0), new(CrowWingFront, -4, 6, PartMotion.Flap, 35)],
            new ColliderBox(70, 28, -8, -2)),
        new(ObstacleKind.Bat, "bat", "bat", 120,
            [new(BatWingLeft, -9, 6, PartMotion.Flap, 30), new(BatWingRight, 9, 6, PartMotion.Flap, -30), new(BatBody, 0, 0)],
            new ColliderBox(36, 30, 0, -1)),
        new(ObstacleKind.Spider, "spider", "spider", 40,
            [new(SpiderLegsA, 0, 0, PartMotion.Frames, 8, SpiderLegsB), new(SpiderBody, 0, 0)],
            new ColliderBox(70, 40, -2, -6)),
        new(ObstacleKind.Stone, "stone", "stone", 65,
            [new(StoneDust, 34, -58, PartMotion.Pulse, 0.15f), new(StoneRock, 0, 0, PartMotion.Spin, 180)],
            new ColliderBox(88, 88, 0, 0)),
        new(ObstacleKind.Pipe, "pipe", "pipe", 100,
            [new(PipeSteam, 0, 10, PartMotion.Pulse, 0.2f), new(PipeCap, 0, 4, PartMotion.Rise, 16), new(PipeBody, 0, -100)],
            new ColliderBox(46, 110, 0, -45)),
        new(ObstacleKind.Mine, "mine", "mine", 350,
            [new(MineChain, 0, -30), new(MineBall, 0, 0), new(MineLight, 0, 0, PartMotion.Blink, 0.8f)],
            new ColliderBox(56, 56, 0, 0)),
        new(ObstacleKind.Dog, "dog", "dog", 65,
            [new(DogTail, 52, -10, PartMotion.Swing, 20), new(DogLegsA, 0, 0, PartMotion.Frames, 10, DogLegsB), new(DogBody, 0, 0)],
            new ColliderBox(108, 70, -14, -28)),
        new(ObstacleKind.Ghost, "ghost", "ghost", 80,
            [new(GhostBody, 0, 0, PartMotion.Swing, 6), new(GhostEyes, -3, 18, PartMotion.Blink, 1.5f)],
            new ColliderBox(56, 86, -2, -4)),
        new(ObstacleKind.Hand, "hand", "hand", 43,
            [new(HandHand, 0, -43, PartMotion.Rise, 86), new(HandMound, 0, -43)],
            new ColliderBox(44, 76, 0, 2)) { ColliderPart = HandHand },
        new(ObstacleKind.Boar, "boar", "boar", 45,
            [new(BoarLegsA, 0, 0, PartMotion.Frames, 10, BoarLegsB), new(BoarBody, 0, 0)],
            new ColliderBox(104, 62, -8, -10)),
        new(ObstacleKind.Zombie, "zombie", "zombie", 83,
            [new(ZombieArmBack, 8, 0, PartMotion.Swing, 12), new(ZombieLegsA, 0, 0, PartMotion.Frames, 4, ZombieLegsB), new(ZombieBody, 0, 0),
             new(ZombieArmFront, -6, -2, PartMotion.Swing, 12)],
            new ColliderBox(44, 110, -4, -28)),
        new(ObstacleKind.BoarWalking, "boar_walking", "boar_walking", 55,
            [new(BoarWalkingLegsA, 0, 0, PartMotion.Frames, 5, BoarWalkingLegsB), new(BoarWalkingBody, 0, 0)],
            new ColliderBox(112, 72, -8, -12)),
        new(ObstacleKind.Special1, "special_obstacle", "special_1", 75,
            [new(Special1Body, 0, 0), new(Special1Arm, -10, -8, PartMotion.Swing, 15)],
            new ColliderBox(50, 108, 0, -22)),
        new(ObstacleKind.Special2, "special_obstacle", "special_2", 75,
            [new(Special2Body, 0, 0), new(Special2Lights, 0, 0, PartMotion.Blink, 0.6f)],
            new ColliderBox(64, 104, 0, -22)),
    ];

    /// <summary>
    /// The index is the position in All, and the entry's Kind is not consulted, so reordering the
    /// list changes what an index returns. Valid values are 0 to 17; others throw
    /// IndexOutOfRangeException.
    /// </summary>
    public static ObstacleArtInfo ForIndex(int index) => All[index];

    // The outline every creature and trap gets: one ink for the whole world keeps the silhouettes bold.
    private static readonly Color Outline = Color.FromHex("#0b0a10");

    /// <summary>
    /// All holds names and numbers only, so reading it registers nothing; the drawings come from
    /// this call.
    /// </summary>
    public static void Register()
    {
        RegisterTraps();
        RegisterFlyers();
        RegisterWalkers();
        RegisterSeasonal();
    }

    /// <summary>
    /// Takes the name as given, with no check against All, so a constant from above keeps the two
    /// in step.
    /// </summary>
    private static void Put(string name, VectorDrawing drawing) => SpriteLibrary.Register(name, drawing);

    /// <summary>How wide the band of light round every hazard's silhouette is, outside its ink.</summary>
    public const float RimWidth = 2.5f;

    /// <summary>A hazard's sketch: whatever it draws gets the rim of warm, reddened light round its silhouette.</summary>
    private static Sketch Hazard() => new Sketch().Rim(ArtPalette.HazardRim, RimWidth);

    /// <summary>A body lit from the hero's side (the left) and falling into shade on the right.</summary>
    private static Fill LitFromLeft(float x0, float x1, Color color, float light = 0.25f, float shade = 0.45f)
        => Ink.Across(x0, x1, ArtPalette.Shade(color, -light), ArtPalette.Shade(color, shade));

    /// <summary>
    /// Returns the shape's own type, so a chained call keeps its members. The ink straddles the
    /// edge: at width 3 it reaches 1.5 outside. The rim's band is then 3 + 2 × 2.5 = 8 wide and
    /// reaches 4, leaving 2.5 of light showing. A shape left without ink gets a rim only if its
    /// fill is nearly opaque.
    /// </summary>
    private static T Inked<T>(this T shape, float width = 3) where T : VectorShape => shape.Stroked(Outline, width);
}
