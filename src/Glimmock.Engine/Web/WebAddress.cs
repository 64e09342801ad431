using System.Diagnostics.CodeAnalysis;

namespace Glimmock.Engine;

/// <summary>The one check for addresses the game may visit or fetch: absolute http or https with a host.</summary>
public static class WebAddress
{
    public static bool TryParseHttp([NotNullWhen(true)] string? url, [NotNullWhen(true)] out Uri? uri)
    {
        uri = null;
        if (string.IsNullOrWhiteSpace(url))
            return false;
        // Uri would happily read "/tmp/x" as file:///tmp/x on Unix; the scheme check below turns that away.
        if (!Uri.TryCreate(url.Trim(), UriKind.Absolute, out var parsed))
            return false;
        if (parsed.Scheme != Uri.UriSchemeHttp && parsed.Scheme != Uri.UriSchemeHttps)
            return false;
        if (string.IsNullOrEmpty(parsed.Host))
            return false;
        uri = parsed;
        return true;
    }
}
