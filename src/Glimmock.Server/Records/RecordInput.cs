using System.Text.Json;

namespace Glimmock.Server.Records;

/// <summary>A request body read against the record's rules: which known members it names and with what values.
/// Members the record does not know are dropped. A body that breaks a rule throws
/// <see cref="BadRecordException"/> before anything is stored.</summary>
internal sealed class RecordInput
{
    private static readonly string[] OptionalTexts = ["picture", "platform", "buildVersion", "createdAt", "facebookId", "username"];

    // The optional texts the body names; a null value clears the member.
    private readonly Dictionary<string, string?> texts = new(StringComparer.Ordinal);

    private RecordInput()
    {
    }

    public string? ObjectId { get; private set; }
    public string? Name { get; private set; }
    public int? Score { get; private set; }
    public string? Country { get; private set; }

    public static RecordInput Parse(ReadOnlyMemory<byte> body)
    {
        JsonDocument document;
        try
        {
            document = JsonDocument.Parse(body, new JsonDocumentOptions { MaxDepth = 8 });
        }
        catch (JsonException)
        {
            throw new BadRecordException("the body is not JSON");
        }
        using (document)
        {
            if (document.RootElement.ValueKind != JsonValueKind.Object)
                throw new BadRecordException("the body must be a JSON object");
            var input = new RecordInput();
            var seen = new HashSet<string>(StringComparer.Ordinal);
            foreach (var member in document.RootElement.EnumerateObject())
            {
                if (!IsKnown(member.Name))
                    continue;
                if (!seen.Add(member.Name))
                    throw new BadRecordException($"\"{member.Name}\" is given twice");
                try
                {
                    input.Read(member.Name, member.Value);
                }
                catch (InvalidOperationException)
                {
                    // An escape that names half of a surrogate pair reads as no text at all.
                    throw new BadRecordException($"\"{member.Name}\" is not valid Unicode");
                }
            }
            return input;
        }
    }

    /// <summary>The record a create or a replace stores under <paramref name="key"/>: the name and the score must be
    /// there; the object id, when given, must be the key.</summary>
    public UserRecord ToRecord(string key)
    {
        CheckObjectId(key);
        if (Name is null)
            throw new BadRecordException(RecordRules.NameRule);
        if (Score is null)
            throw new BadRecordException(RecordRules.ScoreRule);
        return new UserRecord(key, Name, Score.Value, Country ?? string.Empty,
            Text("picture"), Text("platform"), Text("buildVersion"), Text("createdAt"), Text("facebookId"), Text("username"));
    }

    /// <summary>The stored record with the members this body names put over it.</summary>
    public UserRecord MergeInto(UserRecord stored)
    {
        CheckObjectId(stored.ObjectId);
        return new UserRecord(stored.ObjectId, Name ?? stored.Name, Score ?? stored.Score, Country ?? stored.Country,
            Text("picture", stored.Picture), Text("platform", stored.Platform), Text("buildVersion", stored.BuildVersion),
            Text("createdAt", stored.CreatedAt), Text("facebookId", stored.FacebookId), Text("username", stored.Username));
    }

    private static bool IsKnown(string name)
        => name is "objectId" or "name" or "score" or "country" || Array.IndexOf(OptionalTexts, name) >= 0;

    private void CheckObjectId(string key)
    {
        if (ObjectId is not null && !string.Equals(ObjectId, key, StringComparison.Ordinal))
            throw new BadRecordException("\"objectId\" must be the record's key");
    }

    private string? Text(string name, string? stored = null) => texts.TryGetValue(name, out var value) ? value : stored;

    private void Read(string name, JsonElement value)
    {
        switch (name)
        {
            case "objectId":
                ObjectId = value.ValueKind == JsonValueKind.String ? value.GetString()
                    : throw new BadRecordException("\"objectId\" must be the record's key");
                break;
            case "name":
                Name = value.ValueKind == JsonValueKind.String ? RecordRules.CleanName(value.GetString()!) : null;
                if (Name is null)
                    throw new BadRecordException(RecordRules.NameRule);
                break;
            case "score":
                Score = ReadScore(value);
                break;
            case "country":
                Country = value.ValueKind switch
                {
                    JsonValueKind.Null => string.Empty,
                    JsonValueKind.String when RecordRules.IsValidCountry(value.GetString()) => value.GetString(),
                    _ => throw new BadRecordException(RecordRules.CountryRule),
                };
                break;
            default:
                texts[name] = value.ValueKind switch
                {
                    JsonValueKind.Null => null,
                    JsonValueKind.String when RecordRules.IsPlainText(value.GetString()!) => value.GetString(),
                    _ => throw new BadRecordException($"\"{name}\" must be a text of at most {RecordRules.MaxTextLength} printable characters"),
                };
                break;
        }
    }

    private static int ReadScore(JsonElement value)
    {
        // 450 and 450.0 are the same whole number; clients that keep numbers as doubles send the second.
        if (value.ValueKind == JsonValueKind.Number && value.TryGetDecimal(out var number)
            && number == decimal.Truncate(number) && number >= 0 && number <= RecordRules.MaxScore)
            return (int)number;
        throw new BadRecordException(RecordRules.ScoreRule);
    }
}
