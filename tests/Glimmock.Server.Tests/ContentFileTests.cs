/*
 * Asks a running service for files by escaped path and checks the status, the body and the content
 * type. Each test starts its own host, then writes files under the data folder the host's store
 * names, so the service must find files that appear while it runs. The theory takes one row of the
 * request table per run and lays out the same folder for each, while the other test compares raw
 * bytes.
 */
using System.Net;

namespace Glimmock.Server.Tests;

/// <summary>The cross-promotion files, on a real socket (the escaped path is read as the client sent it).</summary>
public sealed class ContentFileTests
{
    // (path as sent, status, body when served)
    public static TheoryData<string, HttpStatusCode, string?> Requests => new()
    {
        { "files/Default.txt?alt=media", HttpStatusCode.OK, """{"Promos":["Night Run"]}""" },
        { "files/Night%20Run%2FConfig.txt?alt=media", HttpStatusCode.OK, """{"Android_Url":"https://example.org/app"}""" },
        { "files/odd%252Fname.txt?alt=media", HttpStatusCode.OK, "literal" },
        // Decoded once, "..%2Fsecret.txt" is a name inside the folder, and there is none.
        { "files/..%252Fsecret.txt?alt=media", HttpStatusCode.NotFound, null },
        { "files/missing.txt?alt=media", HttpStatusCode.NotFound, null },
        { "files/Night%20Run?alt=media", HttpStatusCode.NotFound, null },
        { "files/..%2Fsecret.txt?alt=media", HttpStatusCode.BadRequest, null },
        { "files/Night%20Run%2F..%2F..%2Fsecret.txt?alt=media", HttpStatusCode.BadRequest, null },
        { "files/%2Fetc%2Fpasswd?alt=media", HttpStatusCode.BadRequest, null },
        { "files/%2E%2E%2Fsecret.txt?alt=media", HttpStatusCode.BadRequest, null },
        { "files/a%00b?alt=media", HttpStatusCode.BadRequest, null },
    };

    [Theory]
    [MemberData(nameof(Requests))]
    public async Task Files_are_served_from_the_content_folder_and_nowhere_else(string path, HttpStatusCode status, string? body)
    {
        await using var service = await ServiceHost.StartAsync(TestStore.Sqlite, kestrel: true);
        var content = Path.Combine(service.Store.DataDir, "content");
        Directory.CreateDirectory(Path.Combine(content, "Night Run"));
        await File.WriteAllTextAsync(Path.Combine(content, "Default.txt"), """{"Promos":["Night Run"]}""");
        await File.WriteAllTextAsync(Path.Combine(content, "Night Run", "Config.txt"), """{"Android_Url":"https://example.org/app"}""");
        // The name on disk holds a percent sign. The request sends odd%252Fname.txt, which decodes
        // once to odd%2Fname.txt; decoding twice would look for name.txt in a folder called odd.
        await File.WriteAllTextAsync(Path.Combine(content, "odd%2Fname.txt"), "literal");
        await File.WriteAllTextAsync(Path.Combine(service.Store.DataDir, "secret.txt"), "outside");

        using var response = await service.Client.GetAsync(path);

        Assert.Equal(status, response.StatusCode);
        var text = await response.Content.ReadAsStringAsync();
        // Holds for refused requests too, whose body is otherwise not compared because their row
        // has null.
        Assert.DoesNotContain("outside", text, StringComparison.Ordinal);
        if (body is not null)
            Assert.Equal(body, text);
    }

    [Fact]
    public async Task A_picture_keeps_its_bytes_and_type()
    {
        await using var service = await ServiceHost.StartAsync(TestStore.Sqlite, kestrel: true);
        // 0x89 and 0xFF here are not valid UTF-8, so serving the file through a text decoder would
        // change the bytes.
        byte[] png = [0x89, (byte)'P', (byte)'N', (byte)'G', 0x0D, 0x0A, 0x1A, 0x0A, 0, 0, 0, 0, 0xFF];
        Directory.CreateDirectory(Path.Combine(service.Store.DataDir, "content", "Night Run"));
        await File.WriteAllBytesAsync(Path.Combine(service.Store.DataDir, "content", "Night Run", "promo.png"), png);

        using var response = await service.Client.GetAsync("files/Night%20Run%2Fpromo.png?alt=media");

        Assert.Equal(HttpStatusCode.OK, response.StatusCode);
        Assert.Equal("image/png", response.Content.Headers.ContentType?.MediaType);
        Assert.Equal(png, await response.Content.ReadAsByteArrayAsync());
        await File.WriteAllTextAsync(Path.Combine(service.Store.DataDir, "content", "Default.txt"), "{}");
        using var text = await service.Client.GetAsync("files/Default.txt?alt=media");
        // Compares the whole header, since the charset matters for text and MediaType would leave
        // it out.
        Assert.Equal("text/plain; charset=utf-8", text.Content.Headers.ContentType?.ToString());
    }
}
