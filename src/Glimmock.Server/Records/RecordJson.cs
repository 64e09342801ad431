using System.Text.Json;

namespace Glimmock.Server.Records;

/// <summary>Records as the game reads them: one object per record with its members in a fixed order, and a list of
/// records as one object keyed by id, in the order given.</summary>
internal static class RecordJson
{
    public static void Write(Utf8JsonWriter writer, UserRecord record)
    {
        writer.WriteStartObject();
        writer.WriteString("objectId", record.ObjectId);
        writer.WriteString("name", record.Name);
        writer.WriteNumber("score", record.Score);
        writer.WriteString("country", record.Country);
        Optional(writer, "picture", record.Picture);
        Optional(writer, "platform", record.Platform);
        Optional(writer, "buildVersion", record.BuildVersion);
        Optional(writer, "createdAt", record.CreatedAt);
        Optional(writer, "facebookId", record.FacebookId);
        Optional(writer, "username", record.Username);
        writer.WriteEndObject();
    }

    public static void WriteKeyed(Utf8JsonWriter writer, IReadOnlyList<UserRecord> records)
    {
        writer.WriteStartObject();
        for (var i = 0; i < records.Count; i++)
        {
            writer.WritePropertyName(records[i].ObjectId);
            Write(writer, records[i]);
        }
        writer.WriteEndObject();
    }

    private static void Optional(Utf8JsonWriter writer, string name, string? value)
    {
        if (value is not null)
            writer.WriteString(name, value);
    }
}
