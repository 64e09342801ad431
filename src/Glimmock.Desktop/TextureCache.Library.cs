using Glimmock.Engine;

namespace Glimmock.Desktop;

/// <summary>Sorting the sprite library into sets, and how each sprite is painted.</summary>
internal sealed partial class TextureCache
{
    /// <summary>
    /// Sorts the library into sets and starts reading or painting the forest's scenery, where the menu stands,
    /// on a worker thread; nothing here needs the window, which can open meanwhile.
    /// </summary>
    public static TextureCache Start(ArtCache? cache)
    {
        RegisterDot();
        var names = SpriteLibrary.Names.ToArray();
        Array.Sort(names, StringComparer.Ordinal);
        var families = new Dictionary<string, List<ArtMember>>(StringComparer.Ordinal);
        var perLocation = new List<ArtMember>[LocationPlan.Count];
        for (var l = 0; l < perLocation.Length; l++)
            perLocation[l] = new List<ArtMember>();
        foreach (var name in names)
        {
            var member = Member(name, SpriteLibrary.Get(name));
            var location = LocationOf(name);
            if (location >= 0)
            {
                perLocation[location].Add(member);
                continue;
            }
            var family = FamilyOf(name, member.Width * member.Height);
            if (!families.TryGetValue(family, out var list))
                families[family] = list = new List<ArtMember>();
            list.Add(member);
        }
        var locationSets = new ArtSet[perLocation.Length];
        for (var l = 0; l < locationSets.Length; l++)
            locationSets[l] = new ArtSet(LocationPlan.Prefix(l).TrimEnd('/'), perLocation[l].ToArray(), cache);
        return new TextureCache(families.Select(f => new ArtSet(f.Key, f.Value.ToArray(), cache)).ToArray(), locationSets, cache);
    }

    /// <summary>How a sprite is painted: texels per sprite unit, and the longest side in texels.</summary>
    public static (float Density, int MaxSide) PaintingOf(string name) => name switch
    {
        DarknessSprite => (Density, DarknessMaxSide),
        BeamSprite or ColdBeamSprite => (SoftDensity, MaxSide),
        // The menu's glows are soft gradients wide across the screen: like the beam, one texel a unit looks the same.
        Glimmock.Game.Run.Scene.MenuArt.Glow or Glimmock.Game.Run.Scene.MenuArt.Light => (SoftDensity, MaxSide),
        _ when Drifts.Contains(name) => (SoftDensity, MaxSide),
        _ when name.StartsWith("world/", StringComparison.Ordinal) && (name.EndsWith("/floor", StringComparison.Ordinal) || name.EndsWith("/ceiling", StringComparison.Ordinal))
            => (Density, SceneryMaxSide),
        _ => (Density, MaxSide),
    };

    public static (int Width, int Height) PixelSize(VectorDrawing d, int maxSide = MaxSide, float density = Density)
    {
        var w = d.Width * density;
        var h = d.Height * density;
        var over = MathF.Max(w, h) / maxSide;
        if (over > 1)
        {
            w /= over;
            h /= over;
        }
        return (Math.Max(2, (int)MathF.Ceiling(w)), Math.Max(2, (int)MathF.Ceiling(h)));
    }

    internal static ArtMember Member(string name, VectorDrawing d)
    {
        var (density, maxSide) = PaintingOf(name);
        var (w, h) = PixelSize(d, maxSide, density);
        return new ArtMember(name, d, w, h, Mipmapped: w / d.Width > EnlargedDensity * 1.001f);
    }

    /// <summary>Sprites this large (in texels) are a set of their own: a page shared with them saves no
    /// drawing, and one that is not shown should not hold them.</summary>
    public const int OwnSetTexels = 1 << 18;

    /// <summary>The family a sprite comes with: its name up to the second slash ("hero/light" for
    /// "hero/light/glow"), or all of it when it has no second slash ("bonus/coin") or is large. The interface's
    /// button bodies are drawn for every size that any window asks for, so they come by style and look
    /// ("ui/button/primary/normal"): the menu shows a few, and the pressed look is wanted only once pressed.</summary>
    internal static string FamilyOf(string name, int texels = 0)
    {
        if (texels >= OwnSetTexels)
            return name;
        var depth = name.StartsWith(ButtonPrefix, StringComparison.Ordinal) ? 4 : 2;
        var end = -1;
        for (var i = 0; i < depth; i++)
        {
            var next = name.IndexOf('/', end + 1);
            if (next < 0)
                return name;
            end = next;
        }
        return name[..end];
    }

    private const string ButtonPrefix = "ui/button/";

    /// <summary>The location whose scenery a sprite belongs to, or −1 for one every location shows.</summary>
    internal static int LocationOf(string name)
    {
        for (var l = 0; l < LocationPlan.Count; l++)
        {
            if (name.StartsWith(LocationPlan.Prefix(l), StringComparison.Ordinal))
                return l;
        }
        return -1;
    }

    private static void RegisterDot()
    {
        if (SpriteLibrary.Contains(DotSprite))
            return;
        SpriteLibrary.Register(DotSprite, new VectorDrawing(16, 16)
            .Add(new CircleShape
            {
                Center = new System.Numerics.Vector2(8, 8),
                Radius = 8,
                Fill = Fill.Radial(new System.Numerics.Vector2(8, 8), 8, Engine.Color.White, Engine.Color.White.WithAlpha(0)),
            }));
    }
}
