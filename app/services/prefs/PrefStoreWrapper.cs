/*
 * Passes each call on unchanged to the current scene's store and keeps no values itself, so what a
 * read returns is decided there.
 */
using CardTable.Host;

/// <summary>The store the app always uses: the host's durable key-value store of the running scene.</summary>
public sealed class PrefStoreWrapper : IPrefStore
{
    /// <summary>
    /// Looked up again on each call, not cached, so one wrapper follows a change of scene.
    /// </summary>
    private static IKeyValueStore Store => Scene.Current.Store;

    public void DeleteAll() => Store.DeleteAll();

    public void DeleteKey(string key) => Store.DeleteKey(key);

    public float GetFloat(string key, float defaultValue) => Store.GetFloat(key, defaultValue);

    public float GetFloat(string key) => Store.GetFloat(key);

    public int GetInt(string key, int defaultValue) => Store.GetInt(key, defaultValue);

    public int GetInt(string key) => Store.GetInt(key);

    public string GetString(string key, string defaultValue) => Store.GetString(key, defaultValue);

    public string GetString(string key) => Store.GetString(key);

    public bool HasKey(string key) => Store.HasKey(key);

    /// <summary>
    /// The setters below do not call this; a caller that needs its writes flushed at a given moment
    /// must.
    /// </summary>
    public void Save() => Store.Save();

    public void SetFloat(string key, float value) => Store.SetFloat(key, value);

    public void SetInt(string key, int value) => Store.SetInt(key, value);

    public void SetString(string key, string value) => Store.SetString(key, value);
}
