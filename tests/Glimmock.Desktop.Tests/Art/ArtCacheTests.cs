/*
 * Tests ArtCache on real files in a temporary folder made for each test and deleted after it. Most
 * tests write a page with Write, alter the file or the request, and check what TryRead, Holds or
 * the folder then shows. The last two cover the choice of the cache folder and the key that ties a
 * page to the art it was painted from. Texels, Poke and Cut supply page contents and damage.
 */
using System.Numerics;
using Glimmock.Engine;

namespace Glimmock.Desktop.Tests.Art;

/// <summary>Painted pages kept between runs: read back whole, or never trusted.</summary>
public sealed class ArtCacheTests : IDisposable
{
    /// <summary>
    /// The bytes 1, 2, 3 and so on, as many as a key must have.
    /// </summary>
    private static readonly byte[] Key = Enumerable.Range(1, ArtCache.KeyBytes).Select(i => (byte)i).ToArray();
    private readonly DirectoryInfo dir = Directory.CreateTempSubdirectory("glimmock-art-");

    public void Dispose() => dir.Delete(recursive: true);

    [Fact]
    public void A_written_page_reads_back_as_it_was()
    {
        var cache = new ArtCache(dir.FullName);
        var texels = Texels(4096);

        // Write returns null when the page was kept, otherwise the reason as text.
        Assert.Null(cache.Write("hero/light", 0, Key, texels));

        // The page comes back in a buffer the caller must dispose; a null damage means there was
        // nothing to complain of.
        using var read = cache.TryRead("hero/light", 0, Key, texels.Length, out var damage);
        Assert.Null(damage);
        Assert.Equal(texels, read!.Span.ToArray());
        Assert.True(cache.Holds("hero/light", 0, Key, texels.Length));
        // The slash in a set's name becomes a hyphen, so all pages lie in one folder:
        // "hero/light", page 0, is hero-light.0.page.
        Assert.True(File.Exists(Path.Combine(dir.FullName, "hero-light.0.page")));
    }

    /// <summary>
    /// Each row gives a name, a way to spoil the file and whether TryRead must report damage. The
    /// offsets follow the file format: byte 8 lies in the key, byte 200 in the texels and the last
    /// byte in the checksum, so a change of format has to move them too.
    /// </summary>
    public static TheoryData<string, Action<string>, bool> Spoilings => new()
    {
        { "a texel changed", path => Poke(path, 200), true },
        { "the checksum changed", path => Poke(path, (int)new FileInfo(path).Length - 1), true },
        { "cut short", path => Cut(path, 100), true },
        { "cut to a few bytes", path => Cut(path, 10), true },
        { "not a page at all", path => File.WriteAllBytes(path, Texels(4096 + 60)), true },
        // Painted from other art: a page of the right kind whose key is another's, painted again without a word.
        { "another key", path => Poke(path, 8), false },
        { "no file", File.Delete, false },
    };

    [Theory]
    [MemberData(nameof(Spoilings))]
    public void A_page_that_is_not_whole_or_not_of_this_art_is_not_read(string what, Action<string> spoil, bool damaged)
    {
        var cache = new ArtCache(dir.FullName);
        var texels = Texels(4096);
        cache.Write("world/cave", 1, Key, texels);
        spoil(cache.PathOf("world/cave", 1));

        using var read = cache.TryRead("world/cave", 1, Key, texels.Length, out var damage);

        Assert.Null(read);
        // "is" binds tighter than "==", so this compares the expected flag with whether any damage
        // was reported.
        Assert.True(damaged == damage is not null, $"{what}: {damage ?? "no damage said"}");
    }

    [Fact]
    public void A_page_of_another_size_is_not_read()
    {
        var cache = new ArtCache(dir.FullName);
        cache.Write("bonus/coin", 0, Key, Texels(4096));

        // The caller states the size it needs, and a sound page of 4096 bytes does not answer a
        // request for 8192. Whether that counts as damage is left open here.
        Assert.Null(cache.TryRead("bonus/coin", 0, Key, 8192, out _));
        Assert.False(cache.Holds("bonus/coin", 0, Key, 8192));
    }

    [Fact]
    public void Pages_beyond_the_set_s_count_are_taken_away()
    {
        var cache = new ArtCache(dir.FullName);
        for (var p = 0; p < 4; p++)
            cache.Write("world/city", p, Key, Texels(64));

        // The number is the first page to go, which is also the count kept: of pages 0 to 3, pages
        // 2 and 3 are deleted.
        cache.RemoveFrom("world/city", 2);

        // Sorted because the file system promises no order.
        Assert.Equal(["world-city.0.page", "world-city.1.page"], dir.GetFiles().Select(f => f.Name).Order());
    }

    [Fact]
    public void A_cache_that_cannot_be_written_says_why_and_leaves_nothing_behind()
    {
        // A file stands where the cache folder should be, so the write fails whatever rights the
        // user has.
        var blocked = Path.Combine(dir.FullName, "a-file");
        File.WriteAllText(blocked, "not a folder");
        var cache = new ArtCache(blocked);

        Assert.NotNull(cache.Write("run/hud", 0, Key, Texels(64)));
        Assert.Equal("not a folder", File.ReadAllText(blocked));
    }

    /// <summary>
    /// A chosen folder is used as it stands, while the other two get a Glimmock folder below them.
    /// An empty variable counts as unset, and a relative XDG path is passed over for the home
    /// folder.
    /// </summary>
    public static TheoryData<string, string?[], string?> Folders => new()
    {
        // GLIMMOCK_CACHE_DIR, XDG_CACHE_HOME, HOME → the folder on Linux
        { "chosen", ["/tmp/chosen", "/x", "/home/a"], "/tmp/chosen" },
        { "XDG", [null, "/var/cache/a", "/home/a"], "/var/cache/a/Glimmock" },
        { "XDG not absolute", [null, "relative", "/home/a"], "/home/a/.cache/Glimmock" },
        { "home", ["", null, "/home/a"], "/home/a/.cache/Glimmock" },
    };

    [Theory]
    [MemberData(nameof(Folders))]
    public void The_cache_folder_is_the_one_chosen_or_the_platform_s(string what, string?[] variables, string? folder)
    {
        // The expected folders are Linux ones, so nothing is compared on other systems.
        if (!OperatingSystem.IsLinux())
            return;
        // Passed in place of the real variable lookup, so the test need not change the process's
        // own environment.
        string? Environment(string name) => name switch
        {
            ArtCache.FolderVariable => variables[0],
            "XDG_CACHE_HOME" => variables[1],
            "HOME" => variables[2],
            _ => null,
        };

        Assert.True(folder == ArtCache.DefaultFolder(Environment), what);
    }

    [Fact]
    public void Art_that_changes_in_any_way_that_paints_differently_gets_another_key()
    {
        ArtMember[] Members(float radius, int width) => [new("a", new VectorDrawing(10, 10).Add(new CircleShape { Center = new Vector2(5, 5), Radius = radius, Fill = Fill.Solid(Color.Red) }), width, 20, true)];
        // The layout is packed afresh from the members, as the key is made from the set's name,
        // its members and their layout.
        byte[] KeyOf(string set, ArtMember[] members) => ArtCache.Key(set, members, AtlasLayout.Pack(members.Select(m => (m.Width, m.Height, m.Mipmapped)).ToArray()));

        var key = KeyOf("s", Members(4, 20));
        // Built from new objects, so the key has to come from what the art holds and not from
        // which instance it is.
        Assert.Equal(key, KeyOf("s", Members(4, 20)));
        Assert.NotEqual(key, KeyOf("s", Members(4.5f, 20)));
        Assert.NotEqual(key, KeyOf("s", Members(4, 22)));
        Assert.NotEqual(key, KeyOf("t", Members(4, 20)));
    }

    /// <summary>
    /// The cast keeps the low byte, so values wrap: 8 gives 248 and 9 gives 23. As 31 is odd, 256
    /// texels in a row all differ before the pattern repeats.
    /// </summary>
    private static byte[] Texels(int count) => Enumerable.Range(0, count).Select(i => (byte)(i * 31)).ToArray();

    private static void Poke(string path, int at)
    {
        var bytes = File.ReadAllBytes(path);
        // XOR with a value other than zero changes the byte whatever it held.
        bytes[at] ^= 0x5A;
        File.WriteAllBytes(path, bytes);
    }

    private static void Cut(string path, int length)
    {
        using var file = new FileStream(path, FileMode.Open);
        file.SetLength(length);
    }
}
