namespace Glimmock.Desktop;

/// <summary>A set's pages in memory, ready to upload: read from the cache or painted, with what to log about it.</summary>
internal sealed class ArtPages : IDisposable
{
    public required PixelBuffer?[] Pages { get; init; }

    /// <summary>Per member of the set: every texel opaque.</summary>
    public required bool[] Opaque { get; init; }

    /// <summary>Per member of the set: the pieces worth drawing, or null to draw it whole.</summary>
    public required SpritePiece[]?[] Pieces { get; init; }

    public int PagesRead { get; init; }

    public int SpritesPainted { get; init; }

    public double Milliseconds { get; init; }

    /// <summary>Lines for the log, said on the main thread when the set is uploaded.</summary>
    public List<string> Notes { get; } = new();

    public void Dispose()
    {
        for (var i = 0; i < Pages.Length; i++)
        {
            Pages[i]?.Dispose();
            Pages[i] = null;
        }
    }
}
