/*
 * Turns user records into a JSON response without going through ApiJson. The two factories set at
 * most one of the record fields, and ExecuteAsync picks the shape from which one is set; with
 * neither, it writes a JSON null, so a lookup that finds nothing still answers 200.
 */
using System.Buffers;
using System.Text.Json;
using Glimmock.Server.Records;

namespace Glimmock.Server.Api;

/// <summary>An answer written straight into the response with a JSON writer: one record, <c>null</c>, or
/// records keyed by id.</summary>
internal sealed class JsonAnswer : IResult
{
    private readonly UserRecord? record;
    private readonly IReadOnlyList<UserRecord>? records;
    private readonly int status;

    private JsonAnswer(UserRecord? record, IReadOnlyList<UserRecord>? records, int status)
    {
        this.record = record;
        this.records = records;
        this.status = status;
    }

    public static JsonAnswer Record(UserRecord? record, int status = StatusCodes.Status200OK) => new(record, null, status);

    public static JsonAnswer Keyed(IReadOnlyList<UserRecord> records) => new(null, records, StatusCodes.Status200OK);

    public async Task ExecuteAsync(HttpContext httpContext)
    {
        // The whole answer is built in memory first, so its exact length can be sent as
        // Content-Length. The writer must be disposed before WrittenCount is read, because
        // disposing flushes its last bytes.
        var buffer = new ArrayBufferWriter<byte>(records is null ? 512 : 256 * (records.Count + 1));
        using (var writer = new Utf8JsonWriter(buffer))
        {
            if (records is not null)
                RecordJson.WriteKeyed(writer, records);
            else if (record is not null)
                RecordJson.Write(writer, record);
            else
                writer.WriteNullValue();
        }
        var response = httpContext.Response;
        response.StatusCode = status;
        response.ContentType = "application/json; charset=utf-8";
        response.ContentLength = buffer.WrittenCount;
        await response.Body.WriteAsync(buffer.WrittenMemory, httpContext.RequestAborted);
    }
}
