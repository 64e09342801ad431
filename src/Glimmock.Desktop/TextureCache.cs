using Glimmock.Engine;
using Glimmock.Game.World.Art;

namespace Glimmock.Desktop;

/// <summary>
/// Every sprite's vector art as textures, packed onto atlas pages in sets that come and go together: one per
/// family of sprites (a skin, an obstacle, the interface), made the first time one of them is drawn, so art
/// that is never shown never takes memory; and one per location's scenery, the one on screen made at start and
/// the one ahead of need read or painted on a worker thread while the game runs, then uploaded once ready; a
/// location neither shown nor ahead gives its textures back. Once the first frame is on screen, a worker thread
/// makes sure the cache holds every set, so whatever is first drawn later is read, not painted. A name registered after start is
/// painted on its own the first time something draws it.
/// </summary>
internal sealed class TextureCache : IDisposable
{
    /// <summary>Texture pixels per sprite unit: sharp up to about a 1440-pixel-high window.</summary>
    public const float Density = 2f;
    public const int MaxSide = 1024;

    /// <summary>
    /// The floor and ceiling strips are 2048 units wide and right in front of the player: at the plain cap they
    /// would be stretched past twice their pixels. The far layers and skies stay soft; that reads as depth, and
    /// giving them the same room would cost seconds at start-up and hundreds of megabytes.
    /// </summary>
    public const int SceneryMaxSide = 2048;
    public const string DotSprite = "host/soft-dot";

    /// <summary>
    /// The darkness around the hero is stretched over the whole screen and more, and it is soft everywhere: at half
    /// the plain cap it looks the same, and a renderer that samples it for every pixel of every frame reads a
    /// texture a quarter the size, which its caches hold far better.
    /// </summary>
    public const int DarknessMaxSide = 512;

    /// <summary>The hero's darkness and its beams, as the game names them.</summary>
    public const string DarknessSprite = "hero/light/mask";
    public const string BeamSprite = "hero/light/beam";
    public const string ColdBeamSprite = "hero/light/beam-cold";

    /// <summary>The beam is a few faint soft wedges across a third of the screen: at one texel a unit it looks the
    /// same, is only ever drawn enlarged (so it needs no smaller levels), and takes a third of the memory. The
    /// drifts of the sceneries (clouds, bats, fog) are layers like the others, soft and far: the same holds.</summary>
    public const float SoftDensity = 1f;

    private static readonly HashSet<string> Drifts = LocationArt.All.SelectMany(s => s.Drifts).Select(d => d.Sprite).ToHashSet(StringComparer.Ordinal);

    /// <summary>
    /// Sprites painted at up to this many texels per sprite unit are only ever drawn enlarged: the game's view is
    /// 640 units high, so on any window taller than that a unit takes more than a pixel. They need no smaller levels.
    /// </summary>
    public const float EnlargedDensity = 1f;

    /// <summary>What painting a set this large (in bytes of texture) used is collected as soon as it is kept.</summary>
    private const long LargeSet = 8 << 20;

    private readonly ArtSet[] families;
    private readonly ArtSet[] locations;
    private readonly Dictionary<string, (ArtSet Set, int Member)> index = new(StringComparer.Ordinal);
    private readonly List<ArtSet> late = new();
    private readonly CancellationTokenSource stop = new();
    private Task keeping = Task.CompletedTask;
    private int frames;
    private bool disposed;

    private TextureCache(ArtSet[] families, ArtSet[] locations)
    {
        this.families = families;
        this.locations = locations;
        foreach (var set in families.Concat(locations))
        {
            for (var i = 0; i < set.Members.Count; i++)
                index[set.Members[i].Name] = (set, i);
        }
        locations[0].Start();
    }

    public int Count => index.Count;

    /// <summary>Every set, the families first, then the locations in order.</summary>
    internal IEnumerable<ArtSet> Sets => families.Concat(locations);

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
        return new TextureCache(families.Select(f => new ArtSet(f.Key, f.Value.ToArray(), cache)).ToArray(), locationSets);
    }

    /// <summary>
    /// Once a frame, before drawing: the location on screen is made now if it is not there yet (the frame waits
    /// for it), the one ahead is started or uploaded once ready, and any other gives its textures back.
    /// </summary>
    public void Follow(int shown, int ahead)
    {
        // Keeping every set in the cache waits until the first frame is on screen: start-up has the machine first.
        if (++frames == 2)
            keeping = Task.Run(KeepAll);
        for (var l = 0; l < locations.Length; l++)
        {
            var set = locations[l];
            if (l == shown)
                set.Upload();
            else if (l == ahead)
            {
                set.Start();
                if (set.ReadyToUpload)
                    set.Upload();
            }
            else
                set.Release();
        }
    }

    /// <summary>The texture region of a sprite, making its set now if it is not there; false for a name with no art.</summary>
    internal bool TryGet(string? name, out SpriteRegion region)
    {
        region = default;
        if (name is null)
            return false;
        if (!index.TryGetValue(name, out var at))
        {
            if (!SpriteLibrary.TryGet(name, out var d))
                return false;
            // Registered after start: a page of its own, painted now and never kept.
            var own = new ArtSet(name, [Member(name, d)], cache: null);
            late.Add(own);
            index[name] = at = (own, 0);
        }
        if (!at.Set.Uploaded)
            at.Set.Upload();
        region = at.Set.Region(at.Member);
        return true;
    }

    public void Dispose()
    {
        if (disposed)
            return;
        disposed = true;
        stop.Cancel();
        keeping.Wait();
        foreach (var set in Sets.Concat(late))
            set.Dispose();
        late.Clear();
        stop.Dispose();
    }

    /// <summary>How a sprite is painted: texels per sprite unit, and the longest side in texels.</summary>
    public static (float Density, int MaxSide) PaintingOf(string name) => name switch
    {
        DarknessSprite => (Density, DarknessMaxSide),
        BeamSprite or ColdBeamSprite => (SoftDensity, MaxSide),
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
    /// "hero/light/glow"), or all of it when it has no second slash ("bonus/coin") or is large.</summary>
    internal static string FamilyOf(string name, int texels = 0)
    {
        if (texels >= OwnSetTexels)
            return name;
        var first = name.IndexOf('/', StringComparison.Ordinal);
        var second = first < 0 ? -1 : name.IndexOf('/', first + 1);
        return second < 0 ? name : name[..second];
    }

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

    // Families first, since any of them may be drawn next, then the locations; one set at a time, so only one
    // set's pages are ever in memory for it. Once all is kept, what painting used is handed back.
    private void KeepAll()
    {
        foreach (var set in Sets)
        {
            if (stop.IsCancellationRequested)
                return;
            var paintings = ArtSet.Paintings;
            try
            {
                set.Keep();
            }
            catch (Exception e) when (e is not OutOfMemoryException)
            {
                // The set is painted when it is first drawn instead, and says what is wrong then.
            }
            if (ArtSet.Paintings != paintings)
                HandBack(all: set.Bytes >= LargeSet);
        }
        if (ArtSet.Paintings > 0)
            HandBack(all: true);
    }

    // The gradients of one set are seldom another's: their tables are not kept from set to set. After a large set,
    // or when all is kept, what painting used is collected and handed back to the system.
    private static void HandBack(bool all)
    {
        if (!all)
        {
            VectorRasterizer.ReleaseCaches();
            return;
        }
        AtlasPainter.ReleaseCaches();
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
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
