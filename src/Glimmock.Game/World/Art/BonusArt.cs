using System.Numerics;
using Glimmock.Engine;

namespace Glimmock.Game.World.Art;

/// <summary>
/// Every bonus on the field: round, warm, each in a soft halo so it reads in the dark. Pivots are in the
/// middle of the object (the halo's centre), except the marker, whose pivot is in the middle of its stone.
/// The coin turns by its frames (<see cref="CoinFrames"/>, a half turn: show them in order, then again) or by
/// squeezing <see cref="Coin"/> along x.
/// </summary>
public static partial class BonusArt
{
    public const string Coin = "bonus/coin";
    public const string Slow20 = "bonus/slow20";
    public const string Slow30 = "bonus/slow30";
    public const string Slow40 = "bonus/slow40";
    public const string Slow50 = "bonus/slow50";
    public const string Slow60 = "bonus/slow60";
    public const string Slow70 = "bonus/slow70";
    public const string Slow80 = "bonus/slow80";
    public const string Battery = "bonus/battery";
    public const string BatteryOnePart = "bonus/battery_one";
    public const string BatteryTwoPart = "bonus/battery_two";
    public const string Shield = "bonus/shield";
    public const string Cherry = "bonus/cherry";
    public const string Lighter = "bonus/lighter";
    public const string Speed = "bonus/speed";
    public const string Diamond = "bonus/diamond";
    public const string Letter = "bonus/letter";
    public const string Special1 = "bonus/special_1";
    public const string Special2 = "bonus/special_2";
    public const string Special3 = "bonus/special_3";
    public const string Special4 = "bonus/special_4";
    public const string Rip = "bonus/rip";

    /// <summary>The coin's half turn: face, turning, edge on, turning, and back to the face.</summary>
    public static readonly string[] CoinFrames = ["bonus/coin/0", "bonus/coin/1", "bonus/coin/2", "bonus/coin/3", "bonus/coin/4", "bonus/coin/5"];

    /// <summary>The slow-downs from the weakest to the strongest, as the kinds are numbered (20 first).</summary>
    public static readonly string[] Slows = [Slow20, Slow30, Slow40, Slow50, Slow60, Slow70, Slow80];

    /// <summary>The seasonal specials 1 to 4: a present, a candy cane, a snowflake and a bauble.</summary>
    public static readonly string[] Specials = [Special1, Special2, Special3, Special4];

    /// <summary>Where the letter's character goes (its centre, from the tile's pivot) and how tall it should be drawn.</summary>
    public static readonly Vector2 LetterTextOffset = new(0, 0);

    public const float LetterTextHeight = 34;

    /// <summary>Where the marker's number goes (its centre, from the marker's pivot) and how tall it should be drawn.</summary>
    public static readonly Vector2 RipTextOffset = new(0, -20);

    public const float RipTextHeight = 22;

    /// <summary>Where the marker's word BEST goes, above the number, and how tall.</summary>
    public static readonly Vector2 RipCaptionOffset = new(0, 10);

    public const float RipCaptionHeight = 16;

    /// <summary>How far under the ceiling the marker's pivot hangs when placed: its chains reach up that far.</summary>
    public const float RipHangHeight = 70;

    public static BonusArtInfo[] All { get; } =
    [
        new("coin", Coin, new ColliderBox(40, 40, 0, 0)),
        new("slow20", Slow20, new ColliderBox(52, 52, 0, 0)),
        new("slow30", Slow30, new ColliderBox(52, 52, 0, 0)),
        new("slow40", Slow40, new ColliderBox(52, 52, 0, 0)),
        new("slow50", Slow50, new ColliderBox(52, 52, 0, 0)),
        new("slow60", Slow60, new ColliderBox(52, 52, 0, 0)),
        new("slow70", Slow70, new ColliderBox(52, 52, 0, 0)),
        new("slow80", Slow80, new ColliderBox(52, 52, 0, 0)),
        new("battery", Battery, new ColliderBox(36, 56, 0, 0)),
        new("battery_one", BatteryOnePart, new ColliderBox(36, 56, 0, 0)),
        new("battery_two", BatteryTwoPart, new ColliderBox(36, 56, 0, 0)),
        new("def", Shield, new ColliderBox(54, 54, 0, 0)),
        new("cherry", Cherry, new ColliderBox(44, 48, 0, -2)),
        new("lighter", Lighter, new ColliderBox(34, 58, 0, 0)),
        new("speed", Speed, new ColliderBox(54, 50, 0, 0)),
        new("diamond", Diamond, new ColliderBox(48, 44, 0, 0)),
        new("letter", Letter, new ColliderBox(56, 56, 0, 0)),
        new("special_1", Special1, new ColliderBox(48, 48, 0, 0)),
        new("special_2", Special2, new ColliderBox(40, 56, 0, 0)),
        new("special_3", Special3, new ColliderBox(52, 52, 0, 0)),
        new("special_4", Special4, new ColliderBox(46, 52, 0, -2)),
        new("rip", Rip, new ColliderBox(70, 96, 0, 0)),
    ];

    public static void Register()
    {
        RegisterPickups();
        RegisterMarkers();
    }

    private static void Put(string name, VectorDrawing drawing) => SpriteLibrary.Register(name, drawing);

    private static readonly Color Outline = Color.FromHex("#1a0f08");

    private static T Inked<T>(this T shape, float width = 2.5f) where T : VectorShape => shape.Stroked(Outline, width);

    /// <summary>A square drawing round the origin with the pick-up's halo behind everything.</summary>
    private static Sketch Haloed(Color glow, float radius, float alpha = 0.5f)
        => new Sketch().Glow(glow.WithAlpha(alpha), 0, 0, radius);
}
