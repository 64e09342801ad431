using System.Text.Json;

namespace Glimmock.Server.Api;

/// <summary>Refusals as the client sees them: a status and <c>{ "error": "what was wrong" }</c>.</summary>
internal static class ApiError
{
    public static IResult Of(int status, string message) => Results.Json(new ErrorBody(message), ApiJson.Default.ErrorBody, statusCode: status);

    public static async Task WriteAsync(HttpContext context, int status, string message)
    {
        context.Response.StatusCode = status;
        context.Response.ContentType = "application/json; charset=utf-8";
        await JsonSerializer.SerializeAsync(context.Response.Body, new ErrorBody(message), ApiJson.Default.ErrorBody);
    }
}
