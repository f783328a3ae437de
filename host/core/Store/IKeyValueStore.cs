namespace CardTable.Host;

/// <summary>
/// The persistent store of settings, saved matches and statistics: strings, 32-bit integers and
/// floats by key. Each key holds one value of one type; reading it as another type (or reading a
/// missing key) gives the default. Safe from any thread.
/// </summary>
public interface IKeyValueStore
{
    string GetString(string key, string defaultValue = "");

    int GetInt(string key, int defaultValue = 0);

    float GetFloat(string key, float defaultValue = 0f);

    void SetString(string key, string value);

    void SetInt(string key, int value);

    void SetFloat(string key, float value);

    bool HasKey(string key);

    void DeleteKey(string key);

    void DeleteAll();

    /// <summary>Writes what changed out now and returns once it is stored; the store also does this by itself soon after each change.</summary>
    void Save();
}
