using System.Diagnostics;
using Glimmock.Engine;
using Raylib_cs;

namespace Glimmock.Desktop;

/// <summary>
/// Every sprite's vector art painted once into a texture. Start-up paints the whole library in parallel;
/// a name registered later is painted the first time something draws it.
/// </summary>
public sealed unsafe class TextureCache : IDisposable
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

    private readonly Dictionary<string, Texture2D> textures = new(StringComparer.Ordinal);

    public int Count => textures.Count;

    public void PaintLibrary()
    {
        if (!SpriteLibrary.Contains(DotSprite))
        {
            SpriteLibrary.Register(DotSprite, new VectorDrawing(16, 16)
                .Add(new CircleShape
                {
                    Center = new System.Numerics.Vector2(8, 8),
                    Radius = 8,
                    Fill = Fill.Radial(new System.Numerics.Vector2(8, 8), 8, Engine.Color.White, Engine.Color.White.WithAlpha(0)),
                }));
        }
        var names = new List<string>();
        var requests = new List<RasterRequest>();
        foreach (var name in SpriteLibrary.Names)
        {
            if (textures.ContainsKey(name))
                continue;
            var d = SpriteLibrary.Get(name);
            var (w, h) = PixelSize(d, MaxSideOf(name));
            names.Add(name);
            requests.Add(new RasterRequest(d, w, h));
        }
        var sw = Stopwatch.StartNew();
        var pixels = VectorRasterizer.RenderMany(requests);
        var levels = new int[pixels.Length];
        Parallel.For(0, pixels.Length, i => pixels[i] = MipChain.Build(pixels[i], requests[i].PixelWidth, requests[i].PixelHeight, out levels[i]));
        var painted = sw.Elapsed.TotalMilliseconds;
        for (var i = 0; i < names.Count; i++)
            textures[names[i]] = Upload(pixels[i], requests[i].PixelWidth, requests[i].PixelHeight, levels[i]);
        Log.Info($"Painted {names.Count} sprites in {painted:0} ms (uploaded in {sw.Elapsed.TotalMilliseconds - painted:0} ms)");
    }

    /// <summary>The texture of a sprite, painting it now if it is new; false for a name with no art.</summary>
    public bool TryGet(string? name, out Texture2D texture)
    {
        if (name is null)
        {
            texture = default;
            return false;
        }
        if (textures.TryGetValue(name, out texture))
            return true;
        if (!SpriteLibrary.TryGet(name, out var d))
            return false;
        var (w, h) = PixelSize(d, MaxSideOf(name));
        var chain = MipChain.Build(VectorRasterizer.Render(d, w, h), w, h, out var mips);
        texture = Upload(chain, w, h, mips);
        textures[name] = texture;
        return true;
    }

    public void Dispose()
    {
        foreach (var t in textures.Values)
            Raylib.UnloadTexture(t);
        textures.Clear();
    }

    public static int MaxSideOf(string name)
        => name.StartsWith("world/", StringComparison.Ordinal) && (name.EndsWith("/floor", StringComparison.Ordinal) || name.EndsWith("/ceiling", StringComparison.Ordinal))
            ? SceneryMaxSide
            : MaxSide;

    public static (int Width, int Height) PixelSize(VectorDrawing d, int maxSide = MaxSide)
    {
        var w = d.Width * Density;
        var h = d.Height * Density;
        var over = MathF.Max(w, h) / maxSide;
        if (over > 1)
        {
            w /= over;
            h /= over;
        }
        return (Math.Max(2, (int)MathF.Ceiling(w)), Math.Max(2, (int)MathF.Ceiling(h)));
    }

    private static Texture2D Upload(byte[] chain, int w, int h, int mipmaps)
    {
        fixed (byte* p = chain)
        {
            var image = new Image { Data = p, Width = w, Height = h, Mipmaps = mipmaps, Format = PixelFormat.UncompressedR8G8B8A8 };
            var tex = Raylib.LoadTextureFromImage(image);
            Raylib.SetTextureFilter(tex, TextureFilter.Trilinear);
            Raylib.SetTextureWrap(tex, TextureWrap.Clamp);
            return tex;
        }
    }
}
