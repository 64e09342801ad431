using Glimmock.Server.Records;
using Glimmock.Server.Storage;

namespace Glimmock.Server.Api;

/// <summary>PUT (replace) and PATCH (merge) of a record by the holder of its write key. The key is checked and
/// the new record made inside the write, against the record as it is stored at that moment.</summary>
internal static class RecordWrites
{
    public static async Task<IResult> WriteAsync(string id, HttpContext context, IUserStore store, bool replace)
    {
        if (!RecordRules.IsValidId(id))
            return ApiError.Of(StatusCodes.Status400BadRequest, RecordRules.IdRule);
        var key = WriteKeys.FromRequest(context.Request);
        if (key is null)
        {
            context.Response.Headers.WWWAuthenticate = "Bearer";
            return ApiError.Of(StatusCodes.Status401Unauthorized, "writing a record needs its key: Authorization: Bearer KEY");
        }
        var body = await RequestBody.ReadAsync(context.Request, context.RequestAborted);
        if (body is null)
            return ApiError.Of(StatusCodes.Status413PayloadTooLarge, $"the body is larger than {RequestBody.Limit} bytes");
        try
        {
            var input = RecordInput.Parse(body.Value);
            var update = await store.UpdateAsync(id, stored => WriteKeys.Matches(key, stored.KeyHash)
                ? replace ? input.ToRecord(id) : input.MergeInto(stored.Record)
                : null, context.RequestAborted);
            return update switch
            {
                { Before: null } => ApiError.Of(StatusCodes.Status404NotFound, "no record with this key"),
                { After: null } => ApiError.Of(StatusCodes.Status403Forbidden, "this key does not write this record"),
                { After: { } stored } => JsonAnswer.Record(stored),
            };
        }
        catch (BadRecordException e)
        {
            return ApiError.Of(StatusCodes.Status400BadRequest, e.Message);
        }
    }
}
