/// <summary>An in-memory store for runs that must leave nothing behind.</summary>
public sealed class PrefStoreDictionary : IPrefStore
{
    // Boxed int, float or string (a string slot may hold null); a get of the wrong type fails with
    // an invalid cast, as reading another type's value is a caller's mistake.
    private readonly Dictionary<string, object?> dict = new(StringComparer.Ordinal);

    public void DeleteAll() => dict.Clear();

    public void DeleteKey(string key) => dict.Remove(key);

    public float GetFloat(string key, float defaultValue) =>
        dict.TryGetValue(key, out object? value) ? (float)value! : defaultValue;

    public float GetFloat(string key) => (float)dict[key]!;

    public int GetInt(string key, int defaultValue) =>
        dict.TryGetValue(key, out object? value) ? (int)value! : defaultValue;

    public int GetInt(string key) => (int)dict[key]!;

    public string GetString(string key, string defaultValue) =>
        dict.TryGetValue(key, out object? value) ? (string)value! : defaultValue;

    public string GetString(string key) => (string)dict[key]!;

    public bool HasKey(string key) => dict.ContainsKey(key);

    public void Save()
    {
    }

    public void SetFloat(string key, float value) => dict[key] = value;

    public void SetInt(string key, int value) => dict[key] = value;

    public void SetString(string key, string value) => dict[key] = value;
}
