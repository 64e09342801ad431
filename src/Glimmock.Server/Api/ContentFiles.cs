using Microsoft.AspNetCore.Http.Features;
using Microsoft.AspNetCore.StaticFiles;

namespace Glimmock.Server.Api;

/// <summary>
/// <c>GET files/{escaped path}?alt=media</c>: the files of the content folder (the cross-promotion configurations
/// and pictures), addressed as the game addresses them, with the folder separators escaped
/// (<c>files/Default%2FConfig.txt</c>). The escaped path is decoded once, from the request as it was sent, and
/// must name a file inside the content folder.
/// </summary>
internal static class ContentFiles
{
    private const string Prefix = "/files/";
    private static readonly FileExtensionContentTypeProvider Types = new();

    public static void Map(IEndpointRouteBuilder app) => app.MapGet(Prefix + "{**path}", Serve);

    private static IResult Serve(HttpContext context, ServerSettings settings)
    {
        var escaped = EscapedPath(context);
        if (escaped.Length == 0)
            return ApiError.Of(StatusCodes.Status404NotFound, "no such file");
        var file = Resolve(settings.ContentDir, Uri.UnescapeDataString(escaped));
        if (file is null)
            return ApiError.Of(StatusCodes.Status400BadRequest, "the path leaves the content folder");
        if (!File.Exists(file))
            return ApiError.Of(StatusCodes.Status404NotFound, "no such file");
        if (!Types.TryGetContentType(file, out var type))
            type = "application/octet-stream";
        else if (type.StartsWith("text/", StringComparison.Ordinal))
            type += "; charset=utf-8";
        return Results.File(file, type, enableRangeProcessing: true);
    }

    /// <summary>The full path of <paramref name="relative"/> inside <paramref name="root"/>, or null when it would
    /// lie outside it (<c>..</c>, an absolute path, a NUL).</summary>
    public static string? Resolve(string root, string relative)
    {
        if (relative.Contains('\0', StringComparison.Ordinal) || Path.IsPathRooted(relative))
            return null;
        var folder = Path.TrimEndingDirectorySeparator(Path.GetFullPath(root)) + Path.DirectorySeparatorChar;
        var full = Path.GetFullPath(Path.Combine(folder, relative));
        return full.StartsWith(folder, StringComparison.Ordinal) && full.Length > folder.Length ? full : null;
    }

    // The path as sent: the server decodes every escape but %2F in Path, so read the raw target to decode exactly
    // once and keep a name such as "a%2Fb" addressable as "a%252Fb".
    private static string EscapedPath(HttpContext context)
    {
        var raw = context.Features.Get<IHttpRequestFeature>()?.RawTarget;
        var start = raw is null ? -1 : raw.IndexOf(Prefix, StringComparison.OrdinalIgnoreCase);
        if (raw is null || start < 0)
            return Uri.EscapeDataString(context.Request.RouteValues["path"] as string ?? string.Empty);
        var path = raw[(start + Prefix.Length)..];
        var query = path.IndexOf('?', StringComparison.Ordinal);
        return query < 0 ? path : path[..query];
    }
}
