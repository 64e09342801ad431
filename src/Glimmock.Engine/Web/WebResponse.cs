using System.Text;

namespace Glimmock.Engine;

/// <summary>
/// The outcome of a web request, handed to its callback on the main thread. A failed request (no answer,
/// timeout, refused address, an error status) still arrives here, with <see cref="IsSuccess"/> false and
/// <see cref="Error"/> saying why, so the caller can skip what it meant to do.
/// </summary>
public sealed class WebResponse
{
    private string? text;

    internal WebResponse(string url, int statusCode, byte[] bytes, string? contentType, string? charset, string error, bool timedOut)
    {
        Url = url;
        StatusCode = statusCode;
        Bytes = bytes;
        ContentType = contentType;
        Charset = charset;
        Error = error;
        TimedOut = timedOut;
    }

    public string Url { get; }

    /// <summary>The HTTP status, or 0 when no answer came.</summary>
    public int StatusCode { get; }

    /// <summary>The body as received (empty when none).</summary>
    public byte[] Bytes { get; }

    public string? ContentType { get; }

    private string? Charset { get; }

    /// <summary>Empty on success; otherwise a short reason.</summary>
    public string Error { get; }

    public bool TimedOut { get; }

    public bool IsSuccess => Error.Length == 0 && StatusCode is >= 200 and <= 299;

    /// <summary>The body decoded with its declared character set (UTF-8 when none is given).</summary>
    public string Text => text ??= Decode();

    internal static WebResponse Failed(string url, string error, bool timedOut = false) =>
        new(url, 0, Array.Empty<byte>(), null, null, error, timedOut);

    private string Decode()
    {
        if (Bytes.Length == 0)
            return string.Empty;
        var encoding = Encoding.UTF8;
        if (!string.IsNullOrEmpty(Charset))
        {
            try
            {
                encoding = Encoding.GetEncoding(Charset.Trim('"'));
            }
            catch (ArgumentException)
            {
                // An unknown character set is read as UTF-8, the common case for the stores we talk to.
            }
        }
        var body = Bytes.AsSpan();
        var bom = encoding.Preamble;
        if (bom.Length > 0 && body.StartsWith(bom))
            body = body[bom.Length..];
        return encoding.GetString(body);
    }
}
