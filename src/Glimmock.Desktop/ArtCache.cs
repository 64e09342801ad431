using System.Buffers.Binary;
using System.IO.Hashing;
using Glimmock.Engine;

namespace Glimmock.Desktop;

/// <summary>
/// Painted atlas pages kept between runs, one file a page, in the user's cache folder. A file carries the key of
/// the art it was painted from (a hash of the drawings and of the code that paints and packs them) and a checksum
/// of itself: a page of other art is painted again without a word, a damaged one with one log line, and a page
/// that cannot be written only costs the next start its painting.
/// </summary>
internal sealed class ArtCache
{
    public const string FolderVariable = "GLIMMOCK_CACHE_DIR";

    /// <summary>A 128-bit hash: the key of a set's art, and each file's checksum.</summary>
    public const int KeyBytes = 16;

    private const int HeaderBytes = 8 + KeyBytes + 4;
    private const int ChecksumBytes = 16;
    private static readonly byte[] Magic = "GLMKART1"u8.ToArray();

    private int writeFailures;

    public ArtCache(string folder) => Folder = folder;

    public string Folder { get; }

    /// <summary>The cache in the usual folder, or none when there is no such folder (no home).</summary>
    public static ArtCache? Open()
    {
        var folder = DefaultFolder(Environment.GetEnvironmentVariable);
        return folder is null ? null : new ArtCache(folder);
    }

    /// <summary><c>GLIMMOCK_CACHE_DIR</c>, then the platform's cache folder: <c>$XDG_CACHE_HOME/Glimmock</c> or
    /// <c>~/.cache/Glimmock</c> on Linux, <c>%LOCALAPPDATA%\Glimmock\Cache</c> on Windows, <c>~/Library/Caches/Glimmock</c>
    /// on macOS.</summary>
    public static string? DefaultFolder(Func<string, string?> environment)
    {
        if (NonEmpty(environment(FolderVariable)) is { } chosen)
            return chosen;
        if (OperatingSystem.IsWindows())
            return NonEmpty(environment("LOCALAPPDATA")) is { } local ? Path.Combine(local, "Glimmock", "Cache") : null;
        var home = NonEmpty(environment("HOME")) ?? NonEmpty(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile));
        if (OperatingSystem.IsMacOS())
            return home is null ? null : Path.Combine(home, "Library", "Caches", "Glimmock");
        if (NonEmpty(environment("XDG_CACHE_HOME")) is { } xdg && Path.IsPathRooted(xdg))
            return Path.Combine(xdg, "Glimmock");
        return home is null ? null : Path.Combine(home, ".cache", "Glimmock");
    }

    /// <summary>A set's names have slashes ("hero/light"); its files have dashes ("hero-light.0.page").</summary>
    public string PathOf(string set, int page) => Path.Combine(Folder, $"{set.Replace('/', '-')}.{page}.page");

    /// <summary>
    /// Reads a page into a new buffer of <paramref name="bytes"/> bytes when its file holds this key's art, whole.
    /// Null otherwise; <paramref name="damage"/> says why when the file is there but cannot be trusted.
    /// </summary>
    public PixelBuffer? TryRead(string set, int page, ReadOnlySpan<byte> key, int bytes, out string? damage)
    {
        damage = null;
        var path = PathOf(set, page);
        try
        {
            using var file = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read, 1, FileOptions.SequentialScan);
            if (file.Length != HeaderBytes + bytes + ChecksumBytes)
            {
                damage = file.Length < HeaderBytes ? "it is cut short" : Stale(file, key) ? null : "it has the wrong length";
                return null;
            }
            Span<byte> header = stackalloc byte[HeaderBytes];
            file.ReadExactly(header);
            if (!header[..8].SequenceEqual(Magic))
            {
                damage = "it is not a page of painted art";
                return null;
            }
            if (!header.Slice(8, KeyBytes).SequenceEqual(key))
                return null; // painted from other art: painted again, nothing wrong
            if (BinaryPrimitives.ReadInt32LittleEndian(header[(8 + KeyBytes)..]) != bytes)
            {
                damage = "its size does not match its art";
                return null;
            }
            var hash = new XxHash128();
            hash.Append(header);
            var buffer = new PixelBuffer(bytes);
            var texels = buffer.Span;
            file.ReadExactly(texels);
            hash.Append(texels);
            Span<byte> stored = stackalloc byte[ChecksumBytes];
            file.ReadExactly(stored);
            Span<byte> actual = stackalloc byte[ChecksumBytes];
            hash.GetCurrentHash(actual);
            if (stored.SequenceEqual(actual))
                return buffer;
            buffer.Dispose();
            damage = "its checksum does not match";
            return null;
        }
        catch (Exception e) when (e is FileNotFoundException or DirectoryNotFoundException)
        {
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            damage = e.Message;
            return null;
        }
    }

    /// <summary>Whether a page's file is there for this key's art (its contents are checked when it is read).</summary>
    public bool Holds(string set, int page, ReadOnlySpan<byte> key, int bytes)
    {
        try
        {
            using var file = new FileStream(PathOf(set, page), FileMode.Open, FileAccess.Read, FileShare.Read, 1);
            if (file.Length != HeaderBytes + bytes + ChecksumBytes)
                return false;
            Span<byte> header = stackalloc byte[HeaderBytes];
            file.ReadExactly(header);
            return header[..8].SequenceEqual(Magic) && header.Slice(8, KeyBytes).SequenceEqual(key);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }

    /// <summary>True the first time only: a cache that cannot be written is said once, not once a page.</summary>
    public bool FirstWriteFailure() => Interlocked.Increment(ref writeFailures) == 1;

    /// <summary>Writes a page through a temporary file, so a reader never sees half of one; an error text, or null.</summary>
    public string? Write(string set, int page, ReadOnlySpan<byte> key, ReadOnlySpan<byte> texels)
    {
        var path = PathOf(set, page);
        var temp = $"{path}.{Environment.ProcessId}.tmp";
        try
        {
            Directory.CreateDirectory(Folder);
            Span<byte> header = stackalloc byte[HeaderBytes];
            Magic.CopyTo(header);
            key.CopyTo(header[8..]);
            BinaryPrimitives.WriteInt32LittleEndian(header[(8 + KeyBytes)..], texels.Length);
            var hash = new XxHash128();
            hash.Append(header);
            hash.Append(texels);
            Span<byte> checksum = stackalloc byte[ChecksumBytes];
            hash.GetCurrentHash(checksum);
            using (var file = new FileStream(temp, FileMode.Create, FileAccess.Write, FileShare.None, 1))
            {
                file.Write(header);
                file.Write(texels);
                file.Write(checksum);
            }
            File.Move(temp, path, overwrite: true);
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            TryDelete(temp);
            return e.Message;
        }
    }

    /// <summary>Deletes the set's page files from <paramref name="pages"/> on, left from art that had more pages.</summary>
    public void RemoveFrom(string set, int pages)
    {
        for (var page = pages; File.Exists(PathOf(set, page)); page++)
            TryDelete(PathOf(set, page));
    }

    /// <summary>The key of a set's art: what the set holds, how it is packed, and the code that paints and packs.</summary>
    public static byte[] Key(string set, IReadOnlyList<ArtMember> members, AtlasLayout layout)
    {
        var d = new ArtDescription();
        d.Add(set);
        d.Add(typeof(VectorRasterizer).Assembly.ManifestModule.ModuleVersionId.ToString());
        d.Add(typeof(ArtCache).Assembly.ManifestModule.ModuleVersionId.ToString());
        foreach (var page in layout.Pages)
        {
            d.Add(page.Width);
            d.Add(page.Height);
            d.Add(page.Mipmapped);
        }
        for (var i = 0; i < members.Count; i++)
        {
            var place = layout.Places[i];
            d.Add(members[i].Name);
            d.Add(place.Page);
            d.Add(place.X);
            d.Add(place.Y);
            d.Add(place.Width);
            d.Add(place.Height);
            d.Add(members[i].Drawing);
        }
        return XxHash128.Hash(d.Bytes);
    }

    // A file of the right kind whose key is another's is old art, not damage, whatever its length.
    private static bool Stale(FileStream file, ReadOnlySpan<byte> key)
    {
        Span<byte> header = stackalloc byte[HeaderBytes];
        file.Position = 0;
        file.ReadExactly(header);
        return header[..8].SequenceEqual(Magic) && !header.Slice(8, KeyBytes).SequenceEqual(key);
    }

    private static string? NonEmpty(string? value) => string.IsNullOrWhiteSpace(value) ? null : value;

    private static void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Left for the next start to write over.
        }
    }
}
