using System.Diagnostics;
using Glimmock.Engine;
using Raylib_cs;

namespace Glimmock.Desktop;

/// <summary>
/// Sprites that come and go together (one family of sprites, or one location's scenery), packed onto atlas
/// pages. The pages are read from the cache or painted (on a worker thread when asked ahead of need), uploaded
/// on the main thread, the only one with the OpenGL context, and their memory handed back as soon as the
/// textures hold them.
/// </summary>
internal sealed partial class ArtSet : IDisposable
{
    private readonly ArtMember[] members;
    private readonly ArtCache? cache;
    private readonly SpriteRegion[] regions;

    // Reading or painting the pages, and keeping them in the cache, is done by one thread at a time.
    private readonly Lock gate = new();
    private byte[]? key;
    private Task<ArtPages>? work;
    private Texture2D[]? textures;

    /// <param name="cache">Where the pages are kept between runs; null to paint them every time.</param>
    public ArtSet(string name, ArtMember[] members, ArtCache? cache)
    {
        Name = name;
        this.members = members;
        this.cache = cache;
        Layout = AtlasLayout.Pack(Array.ConvertAll(members, m => (m.Width, m.Height, m.Mipmapped)));
        regions = new SpriteRegion[members.Length];
    }

    public string Name { get; }

    public IReadOnlyList<ArtMember> Members => members;

    public AtlasLayout Layout { get; }

    public bool Uploaded => textures is not null;

    public bool ReadyToUpload => work is { IsCompleted: true };

    /// <summary>Texture memory the set takes while uploaded.</summary>
    public long Bytes
    {
        get
        {
            long total = 0;
            foreach (var page in Layout.Pages)
                total += AtlasPainter.PageBytes(page, out _);
            return total;
        }
    }

    /// <summary>Starts reading or painting the pages on a worker thread, unless that is done or under way.</summary>
    public void Start()
    {
        if (work is null && textures is null)
            work = Task.Run(() => MakePages());
    }

    /// <summary>Makes the textures: with the pages made ahead when they are (waiting for them if they are on
    /// their way), or read or painted here and now.</summary>
    public void Upload()
    {
        if (textures is not null)
            return;
        using var pages = work is null ? MakePages() : work.GetAwaiter().GetResult();
        work = null;
        var sw = Stopwatch.StartNew();
        textures = new Texture2D[Layout.Pages.Count];
        for (var p = 0; p < textures.Length; p++)
        {
            textures[p] = MakeTexture(Layout.Pages[p], pages.Pages[p]!);
            // Handed back page by page: the set is never in memory twice over.
            pages.Pages[p]!.Dispose();
        }
        for (var i = 0; i < members.Length; i++)
        {
            var place = Layout.Places[i];
            var page = Layout.Pages[place.Page];
            regions[i] = new SpriteRegion(textures[place.Page].Id,
                place.X / (float)page.Width, place.Y / (float)page.Height,
                (place.X + place.Width) / (float)page.Width, (place.Y + place.Height) / (float)page.Height,
                pages.Opaque[i], pages.Pieces[i]);
        }
        foreach (var note in pages.Notes)
            Log.Warning(note);
        var how = pages.SpritesPainted == 0 ? "read from the cache"
            : pages.PagesRead == 0 ? "painted"
            : $"{pages.PagesRead} pages read from the cache, {pages.SpritesPainted} sprites painted";
        Log.Info($"Art '{Name}': {members.Length} sprites on {textures.Length} pages, {Bytes / 1e6:0.0} MB, {how} in {pages.Milliseconds:0} ms, uploaded in {sw.Elapsed.TotalMilliseconds:0} ms");
    }

    public SpriteRegion Region(int member) => regions[member];

    /// <summary>Lets the textures go; the set can be made again later.</summary>
    public void Release()
    {
        if (textures is null)
            return;
        foreach (var t in textures)
            Raylib.UnloadTexture(t);
        textures = null;
    }

    public void Dispose()
    {
        Release();
        if (work is null)
            return;
        // Pages made for nobody: their memory is handed back all the same.
        try
        {
            work.GetAwaiter().GetResult().Dispose();
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            Log.Warning($"Art '{Name}' could not be made: {e.Message}");
        }
        work = null;
    }

    private static unsafe Texture2D MakeTexture(AtlasPage page, PixelBuffer texels)
    {
        AtlasPainter.PageBytes(page, out var levels);
        var image = new Image { Data = texels.Pointer, Width = page.Width, Height = page.Height, Mipmaps = levels, Format = PixelFormat.UncompressedR8G8B8A8 };
        var texture = Raylib.LoadTextureFromImage(image);
        // Enlarged only: one level, plainly filtered; shrunk: between the two nearest levels.
        Raylib.SetTextureFilter(texture, page.Mipmapped ? TextureFilter.Trilinear : TextureFilter.Bilinear);
        Raylib.SetTextureWrap(texture, TextureWrap.Clamp);
        return texture;
    }
}
