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

    /// <summary>
    /// The longest key or string the store takes from a file or writes to one. The app keeps settings,
    /// statistics and saved matches of a few kilobytes, so this is far beyond any of them; and it is far
    /// below the longest string the JSON writer can write (about 166 million characters), so a value that
    /// loads can always be written back.
    /// </summary>
    public const int MaxTextLength = 16 * 1024 * 1024;

    /// <summary>The largest file the store reads or writes: room for many values of <see cref="MaxTextLength"/>.</summary>
    public const long MaxFileBytes = 256L * 1024 * 1024;

    /// <summary>Why these values cannot be written (a key or string over <see cref="MaxTextLength"/>); null when they can.</summary>
    public static string? Refusal(Dictionary<string, StoreValue> values)
    {
        foreach ((string key, StoreValue value) in values)
        {
            if (key.Length > MaxTextLength)
            {
                return string.Create(CultureInfo.InvariantCulture, $"a key of {key.Length} characters is longer than the {MaxTextLength} the store keeps");
            }
            if (value.Kind == StoreKind.String && value.Text!.Length > MaxTextLength)
            {
                return string.Create(CultureInfo.InvariantCulture, $"the value of \"{Shown(key)}\" has {value.Text.Length} characters, more than the {MaxTextLength} the store keeps");
            }
        }
        return null;
    }

    /// <summary>
    /// The values of a whole, well-formed file; null for anything else (cut short, garbage, text that is
    /// not valid UTF-8 or UTF-16, a value over the size limits, unknown format), with what is wrong in
    /// <paramref name="problem"/>.
    /// </summary>
    public static Dictionary<string, StoreValue>? Read(byte[] bytes, out string problem)
    {
        if (bytes.LongLength > MaxFileBytes)
        {
            problem = TooLarge(bytes.LongLength);
            return null;
        }
        try
        {
            using JsonDocument doc = JsonDocument.Parse(bytes);
            return Read(doc.RootElement, out problem);
        }
        catch (JsonException e)
        {
            problem = $"it is not well-formed JSON ({e.Message.TrimEnd('.')})";
            return null;
        }
    }

    public static string TooLarge(long bytes) =>
        $"it has {bytes.ToString(CultureInfo.InvariantCulture)} bytes, more than the {MaxFileBytes.ToString(CultureInfo.InvariantCulture)} the store ever writes";

    private static Dictionary<string, StoreValue>? Read(JsonElement root, out string problem)
    {
        if (root.ValueKind != JsonValueKind.Object
            || !root.TryGetProperty("format", out JsonElement format) || !format.TryGetInt32(out int f) || f != Format
            || !root.TryGetProperty("values", out JsonElement entries) || entries.ValueKind != JsonValueKind.Object)
        {
            problem = string.Create(CultureInfo.InvariantCulture, $"it is not a store file of format {Format}");
            return null;
        }
        var values = new Dictionary<string, StoreValue>(StringComparer.Ordinal);
        foreach (JsonProperty entry in entries.EnumerateObject())
        {
            if (Name(entry) is not { } key || key.Length > MaxTextLength)
            {
                problem = "a key is not valid text or too long";
                return null;
            }
            if (ReadValue(entry.Value) is not { } value)
            {
                problem = string.Create(CultureInfo.InvariantCulture, $"the value of \"{Shown(key)}\" is not a valid string, int or float of at most {MaxTextLength} characters");
                return null;
            }
            values[key] = value;
        }
        problem = "";
        return values;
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
            switch (Name(typed))
            {
                case "string" when v.ValueKind == JsonValueKind.String:
                    return Text(v) is { Length: <= MaxTextLength } text ? StoreValue.Of(text) : null;
                case "int" when v.ValueKind == JsonValueKind.Number && v.TryGetInt32(out int i):
                    return StoreValue.Of(i);
                case "float" when v.ValueKind == JsonValueKind.Number && v.TryGetSingle(out float x):
                    return StoreValue.Of(x);
                case "float" when v.ValueKind == JsonValueKind.String
                    && Text(v) is "NaN" or "Infinity" or "-Infinity":
                    return StoreValue.Of(float.Parse(v.GetString()!, CultureInfo.InvariantCulture));
            }
        }
        return null;
    }

    /// <summary>The string, or null when the file holds bytes that are not UTF-8 or an escaped half of a surrogate pair, which the store never writes.</summary>
    private static string? Text(JsonElement element)
    {
        try
        {
            return element.GetString();
        }
        catch (InvalidOperationException)
        {
            return null;
        }
    }

    /// <summary>The key, or null when it is not valid text (see <see cref="Text"/>).</summary>
    private static string? Name(JsonProperty property)
    {
        try
        {
            return property.Name;
        }
        catch (InvalidOperationException)
        {
            return null;
        }
    }

    /// <summary>A key as a log line shows it: damaged keys can be long.</summary>
    private static string Shown(string key) => key.Length <= 40 ? key : key[..40] + "…";
}
