/*
 * Keeps its values in one KeyValueMap and holds the same lock around each call to it, since the
 * map does no locking of its own. The typed setters wrap their argument in a StoreValue and meet
 * in the private Set. The contents last only as long as the instance.
 */
namespace CardTable.Host;

/// <summary>A store that lives in memory only, for headless runs.</summary>
public sealed class MemoryKeyValueStore : IKeyValueStore
{
    private readonly object gate = new();
    private readonly KeyValueMap map = new();

    public string GetString(string key, string defaultValue = "")
    {
        lock (gate)
        {
            return map.GetString(key, defaultValue);
        }
    }

    public int GetInt(string key, int defaultValue = 0)
    {
        lock (gate)
        {
            return map.GetInt(key, defaultValue);
        }
    }

    public float GetFloat(string key, float defaultValue = 0f)
    {
        lock (gate)
        {
            return map.GetFloat(key, defaultValue);
        }
    }

    public void SetString(string key, string value) => Set(key, StoreValue.Of(value));

    public void SetInt(string key, int value) => Set(key, StoreValue.Of(value));

    public void SetFloat(string key, float value) => Set(key, StoreValue.Of(value));

    public bool HasKey(string key)
    {
        lock (gate)
        {
            return map.Has(key);
        }
    }

    public void DeleteKey(string key)
    {
        lock (gate)
        {
            map.Delete(key);
        }
    }

    public void DeleteAll()
    {
        lock (gate)
        {
            map.Clear();
        }
    }

    /// <summary>
    /// Has nothing to do: a setter has already changed the map when it returns.
    /// </summary>
    public void Save()
    {
    }

    private void Set(string key, StoreValue value)
    {
        lock (gate)
        {
            // The result only tells whether a write is needed, so it is dropped here.
            map.Set(key, value);
        }
    }
}
