using System.Globalization;
using System.Text.Json;

namespace CardTable.Host;

/// <summary>
/// The store's file: UTF-8 JSON, <c>{"format":1,"values":{"key":{"int":3},"name":{"string":"Ann"},"x":{"float":0.5}}}</c>,
/// keys in ordinal order. Floats are written in their shortest exact form; the non-finite ones as
/// the strings "NaN", "Infinity" and "-Infinity".
/// </summary>
internal static class StoreFile
{
    public const int Format = 1;

    public static byte[] Write(Dictionary<string, StoreValue> values)
    {
        using var stream = new MemoryStream();
        using (var writer = new Utf8JsonWriter(stream, new JsonWriterOptions { Indented = true }))
        {
            writer.WriteStartObject();
            writer.WriteNumber("format", Format);
            writer.WriteStartObject("values");
            foreach (string key in values.Keys.Order(StringComparer.Ordinal))
            {
                StoreValue value = values[key];
                writer.WriteStartObject(key);
                switch (value.Kind)
                {
                    case StoreKind.String:
                        writer.WriteString("string", value.Text);
                        break;
                    case StoreKind.Int:
                        writer.WriteNumber("int", value.Int);
                        break;
                    case StoreKind.Float when float.IsFinite(value.Float):
                        writer.WriteNumber("float", value.Float);
                        break;
                    case StoreKind.Float:
                        writer.WriteString("float", value.Float.ToString(CultureInfo.InvariantCulture));
                        break;
                }
                writer.WriteEndObject();
            }
            writer.WriteEndObject();
            writer.WriteEndObject();
        }
        return stream.ToArray();
    }

    /// <summary>The values of a whole, well-formed file; null for anything else (cut short, garbage, unknown format).</summary>
    public static Dictionary<string, StoreValue>? Read(byte[] bytes)
    {
        try
        {
            using JsonDocument doc = JsonDocument.Parse(bytes);
            JsonElement root = doc.RootElement;
            if (root.ValueKind != JsonValueKind.Object
                || !root.TryGetProperty("format", out JsonElement format) || !format.TryGetInt32(out int f) || f != Format
                || !root.TryGetProperty("values", out JsonElement entries) || entries.ValueKind != JsonValueKind.Object)
            {
                return null;
            }
            var values = new Dictionary<string, StoreValue>(StringComparer.Ordinal);
            foreach (JsonProperty entry in entries.EnumerateObject())
            {
                if (ReadValue(entry.Value) is not { } value)
                {
                    return null;
                }
                values[entry.Name] = value;
            }
            return values;
        }
        catch (JsonException)
        {
            return null;
        }
    }

    private static StoreValue? ReadValue(JsonElement element)
    {
        if (element.ValueKind != JsonValueKind.Object)
        {
            return null;
        }
        foreach (JsonProperty typed in element.EnumerateObject())
        {
            JsonElement v = typed.Value;
            switch (typed.Name)
            {
                case "string" when v.ValueKind == JsonValueKind.String:
                    return StoreValue.Of(v.GetString()!);
                case "int" when v.ValueKind == JsonValueKind.Number && v.TryGetInt32(out int i):
                    return StoreValue.Of(i);
                case "float" when v.ValueKind == JsonValueKind.Number && v.TryGetSingle(out float x):
                    return StoreValue.Of(x);
                case "float" when v.ValueKind == JsonValueKind.String
                    && v.GetString() is "NaN" or "Infinity" or "-Infinity":
                    return StoreValue.Of(float.Parse(v.GetString()!, CultureInfo.InvariantCulture));
            }
        }
        return null;
    }
}
