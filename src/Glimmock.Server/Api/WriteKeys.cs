using System.Security.Cryptography;
using System.Text;

namespace Glimmock.Server.Api;

/// <summary>
/// A record's write key: 32 random bytes, given to the client once (in the answer to the POST that made the
/// record) and kept only as its SHA-256. The key carries its own strength, so one plain hash is enough; the check
/// compares the hashes in constant time so the answer's timing tells nothing about a guess.
/// </summary>
internal static class WriteKeys
{
    /// <summary>The response header that carries a new record's key.</summary>
    public const string Header = "Glimmock-Write-Key";

    private const int MaxKeyLength = 128;

    public static string NewKey()
    {
        Span<byte> bytes = stackalloc byte[32];
        RandomNumberGenerator.Fill(bytes);
        return Convert.ToBase64String(bytes).TrimEnd('=').Replace('+', '-').Replace('/', '_');
    }

    public static string Hash(string key) => Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(key)));

    public static bool Matches(string key, string storedHash)
    {
        Span<byte> given = stackalloc byte[32];
        SHA256.HashData(Encoding.UTF8.GetBytes(key), given);
        Span<byte> stored = stackalloc byte[32];
        if (Convert.FromHexString(storedHash, stored, out _, out var written) != System.Buffers.OperationStatus.Done || written != 32)
            return false;
        return CryptographicOperations.FixedTimeEquals(given, stored);
    }

    /// <summary>The key of an <c>Authorization: Bearer KEY</c> header, or null when there is none or it is not of
    /// that form.</summary>
    public static string? FromRequest(HttpRequest request)
    {
        var header = request.Headers.Authorization.ToString();
        const string scheme = "Bearer ";
        if (!header.StartsWith(scheme, StringComparison.OrdinalIgnoreCase))
            return null;
        var key = header[scheme.Length..].Trim();
        return key.Length is > 0 and <= MaxKeyLength ? key : null;
    }
}
