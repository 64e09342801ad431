namespace Glimmock.Server.Api;

/// <summary>Reads a request's body up to the limit; a record never needs more, so anything larger is refused
/// before it is parsed.</summary>
internal static class RequestBody
{
    public const int Limit = 4096;

    /// <summary>The body, or null when it is larger than <see cref="Limit"/>.</summary>
    public static async Task<ReadOnlyMemory<byte>?> ReadAsync(HttpRequest request, CancellationToken cancel)
    {
        if (request.ContentLength > Limit)
            return null;
        var buffer = new byte[Limit + 1];
        var length = 0;
        while (length < buffer.Length)
        {
            var read = await request.Body.ReadAsync(buffer.AsMemory(length), cancel);
            if (read == 0)
                break;
            length += read;
        }
        return length > Limit ? null : buffer.AsMemory(0, length);
    }
}
