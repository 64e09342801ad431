using System.Globalization;
using System.Text.Json;

namespace Glimmock.Engine;

/// <summary>
/// The settings file's text: JSON with the kind spelled out for every value, keys in ordinal order so the same
/// values always make the same bytes (and a diff of two saves shows only what changed).
/// <code>{ "format": 1, "values": { "best": { "int": 120 }, "name": { "text": "Ann" }, "volume": { "float": 0.5 } } }</code>
/// </summary>
internal static class SettingsFileFormat
{
    public const int Version = 1;

    private static readonly JsonWriterOptions WriterOptions = new() { Indented = true };

    private static readonly byte[] Utf8Bom = [0xEF, 0xBB, 0xBF];

    public static byte[] Write(Dictionary<string, SettingValue> values)
    {
        var keys = new string[values.Count];
        values.Keys.CopyTo(keys, 0);
        Array.Sort(keys, StringComparer.Ordinal);

        using var buffer = new MemoryStream();
        using (var w = new Utf8JsonWriter(buffer, WriterOptions))
        {
            w.WriteStartObject();
            w.WriteNumber("format", Version);
            w.WriteStartObject("values");
            foreach (var key in keys)
            {
                var v = values[key];
                w.WriteStartObject(key);
                switch (v.Kind)
                {
                    case SettingKind.Int:
                        w.WriteNumber("int", v.Int);
                        break;
                    case SettingKind.Float when float.IsFinite(v.Float):
                        w.WriteNumber("float", v.Float);
                        break;
                    case SettingKind.Float:
                        // JSON has no NaN or infinity; they travel as their usual names.
                        w.WriteString("float", v.Float.ToString(CultureInfo.InvariantCulture));
                        break;
                    default:
                        w.WriteString("text", v.Text);
                        break;
                }
                w.WriteEndObject();
            }
            w.WriteEndObject();
            w.WriteEndObject();
        }
        buffer.WriteByte((byte)'\n');
        return buffer.ToArray();
    }

    /// <summary>
    /// Reads a whole file. A fault in its frame (not JSON, another format, no values) makes the whole file
    /// unusable (<paramref name="problem"/> says what); an entry whose value is of the wrong kind or shape is left
    /// out and named in <paramref name="skipped"/>, and the rest is kept.
    /// </summary>
    public static bool TryRead(byte[] bytes, out Dictionary<string, SettingValue> values, out List<string> skipped, out string problem)
    {
        values = new Dictionary<string, SettingValue>(StringComparer.Ordinal);
        skipped = new List<string>();
        try
        {
            // A hand edit in some editors adds a byte-order mark; it is not damage.
            ReadOnlyMemory<byte> text = bytes.AsSpan().StartsWith(Utf8Bom) ? bytes.AsMemory(Utf8Bom.Length) : bytes;
            using var doc = JsonDocument.Parse(text);
            var root = doc.RootElement;
            if (root.ValueKind != JsonValueKind.Object)
                return Fail("not a JSON object", out problem);
            if (!root.TryGetProperty("format", out var format) || !format.TryGetInt32(out var version) || version != Version)
                return Fail("unknown format", out problem);
            if (!root.TryGetProperty("values", out var list) || list.ValueKind != JsonValueKind.Object)
                return Fail("no values", out problem);
            foreach (var entry in list.EnumerateObject())
            {
                if (TryReadValue(entry.Value, out var value))
                    values[entry.Name] = value;
                else
                    skipped.Add(entry.Name);
            }
            problem = string.Empty;
            return true;
        }
        catch (Exception e) when (e is JsonException or ArgumentException or InvalidOperationException)
        {
            return Fail(e.Message, out problem);
        }
    }

    private static bool TryReadValue(JsonElement e, out SettingValue value)
    {
        try
        {
            return TryReadValueOrThrow(e, out value);
        }
        catch (InvalidOperationException)
        {
            // A text with a broken escape (half of a surrogate pair) cannot be read as a string.
            value = default;
            return false;
        }
    }

    private static bool TryReadValueOrThrow(JsonElement e, out SettingValue value)
    {
        value = default;
        if (e.ValueKind != JsonValueKind.Object)
            return false;
        using var props = e.EnumerateObject();
        if (!props.MoveNext())
            return false;
        var p = props.Current;
        if (props.MoveNext())
            return false;
        switch (p.Name)
        {
            case "int" when p.Value.ValueKind == JsonValueKind.Number && p.Value.TryGetInt32(out var i):
                value = SettingValue.Of(i);
                return true;
            case "float" when p.Value.ValueKind == JsonValueKind.Number && p.Value.TryGetSingle(out var f) && float.IsFinite(f):
                value = SettingValue.Of(f);
                return true;
            case "float" when p.Value.ValueKind == JsonValueKind.String
                && float.TryParse(p.Value.GetString(), NumberStyles.Float, CultureInfo.InvariantCulture, out var named):
                value = SettingValue.Of(named);
                return true;
            case "text" when p.Value.ValueKind == JsonValueKind.String:
                value = SettingValue.Of(p.Value.GetString() ?? string.Empty);
                return true;
            default:
                return false;
        }
    }

    private static bool Fail(string why, out string problem)
    {
        problem = why;
        return false;
    }
}
