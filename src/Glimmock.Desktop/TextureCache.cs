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
internal sealed partial class TextureCache : IDisposable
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
    private readonly List<ArtSet> adopted = new();
    private readonly ArtCache? cache;
    private readonly List<ArtSet> wanted = new();
    private readonly CancellationTokenSource stop = new();
    private Task keeping = Task.CompletedTask;
    private int frames;
    private bool disposed;

    private TextureCache(ArtSet[] families, ArtSet[] locations, ArtCache? cache)
    {
        this.families = families;
        this.cache = cache;
        this.locations = locations;
        foreach (var set in families.Concat(locations))
        {
            for (var i = 0; i < set.Members.Count; i++)
                index[set.Members[i].Name] = (set, i);
        }
        locations[0].Start();
    }

    public int Count => index.Count;

    /// <summary>Every set, the families first (those known at start, then those adopted), then the locations in order.</summary>
    internal IEnumerable<ArtSet> Sets => families.Concat(adopted).Concat(locations);

    /// <summary>
    /// Takes in, as families of their own, the sprites the first scene registered while it was built (the
    /// interface's panels and buttons sized to their windows): they are kept and read like the rest, and painted
    /// on a worker thread once the first frame is on screen, so the first window that shows one only uploads it.
    /// Names registered after the first frame are painted when first drawn.
    /// </summary>
    public void AdoptLate()
    {
        if (frames > 0)
            return;
        var names = SpriteLibrary.Names.Where(n => !index.ContainsKey(n)).ToArray();
        Array.Sort(names, StringComparer.Ordinal);
        foreach (var group in names.Select(n => Member(n, SpriteLibrary.Get(n))).GroupBy(m => FamilyOf(m.Name, m.Width * m.Height), StringComparer.Ordinal))
        {
            var set = new ArtSet(group.Key, group.ToArray(), cache);
            adopted.Add(set);
            for (var i = 0; i < set.Members.Count; i++)
                index[set.Members[i].Name] = (set, i);
        }
    }

    /// <summary>
    /// Once a frame, before drawing: the location on screen is made now if it is not there yet (the frame waits
    /// for it), the one ahead is started or uploaded once ready, and any other gives its textures back.
    /// </summary>
    public void Follow(int shown, int ahead)
    {
        // Keeping every set in the cache waits until the first frame is on screen: start-up has the machine first.
        if (++frames == 2)
        {
            foreach (var set in adopted)
                set.Start();
            keeping = Task.Run(KeepAll);
        }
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
        for (var i = wanted.Count - 1; i >= 0; i--)
        {
            var set = wanted[i];
            if (set.Uploaded)
                wanted.RemoveAt(i);
            else if (set.ReadyToUpload)
            {
                set.Upload();
                wanted.RemoveAt(i);
            }
        }
    }

    /// <summary>
    /// For a sprite in the scene but not in view yet (the interface below the menu before the camera pans to it,
    /// a window sliding in): once the first frame is on screen its set is read or painted on a worker thread and
    /// uploaded when ready, so the frame that first shows it does not wait for it.
    /// </summary>
    internal void Want(string? name)
    {
        if (frames < 2 || name is null || !index.TryGetValue(name, out var at) || at.Set.Uploaded || locations.Contains(at.Set))
            return;
        if (wanted.Contains(at.Set))
            return;
        at.Set.Start();
        wanted.Add(at.Set);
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
}
