/// <summary>
/// A persistent key-value store of ints, floats and strings. Every setting, statistic and saved
/// match lives in one of these; callers use it from the frame thread only.
/// </summary>
public interface IPrefStore
{
    void DeleteAll();

    void DeleteKey(string key);

    float GetFloat(string key, float defaultValue);

    float GetFloat(string key);

    int GetInt(string key, int defaultValue);

    int GetInt(string key);

    string GetString(string key, string defaultValue);

    string GetString(string key);

    bool HasKey(string key);

    /// <summary>Writes pending changes out; when that happens otherwise is the store's business.</summary>
    void Save();

    void SetFloat(string key, float value);

    void SetInt(string key, int value);

    void SetString(string key, string value);
}
