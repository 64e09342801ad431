using System.Data.Common;
using System.Diagnostics;
using System.Text;
using Glimmock.Server.Api;

namespace Glimmock.Server.Logging;

/// <summary>
/// One line per request: method, path, the query with only the parameters the service itself reads (any other
/// value is masked, so a client that puts a token in the query leaves no trace of it), status, time and client
/// address. Headers are never logged, so neither a write key asked with nor one handed out reaches the log. A
/// request that fails is answered with a JSON error: 503 when the database does not answer, 500 otherwise.
/// </summary>
internal sealed partial class RequestLog(RequestDelegate next, ILogger<RequestLog> log)
{
    private static readonly string[] ShownParameters = ["orderBy", "equalTo", "limitToLast", "country", "alt"];

    public async Task InvokeAsync(HttpContext context)
    {
        var start = Stopwatch.GetTimestamp();
        try
        {
            await next(context);
        }
        catch (Exception e) when (!context.Response.HasStarted && !context.RequestAborted.IsCancellationRequested)
        {
            var database = e is DbException or TimeoutException;
            Failed(log, Target(context.Request), e);
            await ApiError.WriteAsync(context, database ? StatusCodes.Status503ServiceUnavailable : StatusCodes.Status500InternalServerError,
                database ? "the database does not answer; try again later" : "the service failed; try again later");
        }
        finally
        {
            var milliseconds = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
            Served(log, context.Request.Method, Target(context.Request), context.Response.StatusCode,
                milliseconds.ToString("0.0", System.Globalization.CultureInfo.InvariantCulture),
                context.Connection.RemoteIpAddress?.ToString() ?? "-");
        }
    }

    /// <summary>The path and query as the log shows them.</summary>
    public static string Target(HttpRequest request)
    {
        var text = new StringBuilder(request.PathBase.Value).Append(request.Path.Value);
        var separator = '?';
        foreach (var (name, values) in request.Query)
        {
            var shown = Array.IndexOf(ShownParameters, name) >= 0;
            foreach (var value in values)
            {
                text.Append(separator).Append(name).Append('=').Append(shown ? value : "***");
                separator = '&';
            }
        }
        // Nothing a client sends may break a log line in two.
        for (var i = 0; i < text.Length; i++)
        {
            if (char.IsControl(text[i]))
                text[i] = '?';
        }
        return text.ToString();
    }

    [LoggerMessage(Level = LogLevel.Information, Message = "{Method} {Target} {Status} {Milliseconds} ms {Client}")]
    private static partial void Served(ILogger logger, string method, string target, int status, string milliseconds, string client);

    [LoggerMessage(Level = LogLevel.Error, Message = "{Target} failed")]
    private static partial void Failed(ILogger logger, string target, Exception exception);
}
