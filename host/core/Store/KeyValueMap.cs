namespace CardTable.Host;

/// <summary>The typed map both stores keep in memory; not thread-safe on its own.</summary>
internal sealed class KeyValueMap
{
    private readonly Dictionary<string, StoreValue> values;

    public KeyValueMap(Dictionary<string, StoreValue>? initial = null)
    {
        values = initial ?? new Dictionary<string, StoreValue>(StringComparer.Ordinal);
    }

    public int Count => values.Count;

    public string GetString(string key, string defaultValue) =>
        values.TryGetValue(Check(key), out StoreValue v) && v.Kind == StoreKind.String ? v.Text! : defaultValue;

    public int GetInt(string key, int defaultValue) =>
        values.TryGetValue(Check(key), out StoreValue v) && v.Kind == StoreKind.Int ? v.Int : defaultValue;

    public float GetFloat(string key, float defaultValue) =>
        values.TryGetValue(Check(key), out StoreValue v) && v.Kind == StoreKind.Float ? v.Float : defaultValue;

    /// <summary>
    /// Stores the value; false when the key already held exactly it, so no write is needed. Half of a
    /// surrogate pair (a string cut in the middle of a character) becomes U+FFFD here, as the JSON
    /// file would store it anyway, so that what is read back after a restart equals what was read before.
    /// </summary>
    public bool Set(string key, StoreValue value)
    {
        key = Clean(Check(key));
        if (value.Kind == StoreKind.String)
        {
            ArgumentNullException.ThrowIfNull(value.Text, nameof(value));
            value = value with { Text = Clean(value.Text) };
        }
        if (values.TryGetValue(key, out StoreValue old) && Same(old, value))
        {
            return false;
        }
        values[key] = value;
        return true;
    }

    public bool Has(string key) => values.ContainsKey(Check(key));

    public bool Delete(string key) => values.Remove(Check(key));

    public bool Clear()
    {
        bool any = values.Count > 0;
        values.Clear();
        return any;
    }

    public Dictionary<string, StoreValue> Copy() => new(values, StringComparer.Ordinal);

    private static bool Same(StoreValue a, StoreValue b) =>
        a.Kind == b.Kind && a.Int == b.Int && a.Text == b.Text && a.Float.Equals(b.Float);

    private static string Clean(string text)
    {
        for (int i = 0; i < text.Length; i++)
        {
            if (char.IsSurrogate(text[i]) && !char.IsSurrogatePair(text, i) && !(i > 0 && char.IsSurrogatePair(text, i - 1)))
            {
                return string.Create(text.Length, text, static (span, source) =>
                {
                    for (int j = 0; j < source.Length; j++)
                    {
                        bool paired = char.IsSurrogatePair(source, j) || (j > 0 && char.IsSurrogatePair(source, j - 1));
                        span[j] = char.IsSurrogate(source[j]) && !paired ? '\uFFFD' : source[j];
                    }
                });
            }
        }
        return text;
    }

    private static string Check(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        return key;
    }
}
