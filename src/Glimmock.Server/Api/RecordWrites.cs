using Glimmock.Server.Records;
using Glimmock.Server.Storage;

namespace Glimmock.Server.Api;

/// <summary>PUT (replace) and PATCH (merge) of a record by the holder of its write key.</summary>
internal static class RecordWrites
{
    // A replace that finds the record changed since it was read reads it again; a few rounds are plenty for a
    // record that only its own player writes.
    private const int Attempts = 5;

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
            for (var attempt = 0; attempt < Attempts; attempt++)
            {
                var stored = await store.FindAsync(id, context.RequestAborted);
                if (stored is null)
                    return ApiError.Of(StatusCodes.Status404NotFound, "no record with this key");
                if (!WriteKeys.Matches(key, stored.KeyHash))
                    return ApiError.Of(StatusCodes.Status403Forbidden, "this key does not write this record");
                var record = replace ? input.ToRecord(id) : input.MergeInto(stored.Record);
                if (await store.ReplaceAsync(record, stored, context.RequestAborted))
                    return JsonAnswer.Record(record);
            }
            return ApiError.Of(StatusCodes.Status409Conflict, "the record kept changing while it was written; send it again");
        }
        catch (BadRecordException e)
        {
            return ApiError.Of(StatusCodes.Status400BadRequest, e.Message);
        }
    }
}
