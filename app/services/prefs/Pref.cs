using System.Globalization;

/// <summary>
/// One named setting. It keeps no copy: every read asks the store and every write goes straight
/// to it, so a change made anywhere is seen everywhere at the next read.
/// </summary>
public sealed class Pref<T>
{
    private readonly T defaultValue;
    private readonly Action<string, T> setter;
    private readonly Func<string, T, T> getter;
    private readonly string key;

    public Pref(string key, T defaultValue, Func<string, T, T> getter, Action<string, T> setter)
    {
        this.defaultValue = defaultValue;
        this.setter = setter;
        this.getter = getter;
        this.key = key;
    }

    public T Val
    {
        get => getter(key, defaultValue);
        set => setter(key, value);
    }

    public void Delete() => PowerPrefs.DeleteKey(key);

    public void SetToDefault() => Val = defaultValue;

    public override string ToString() => Val switch
    {
        null => "",
        byte[] bytes => Convert.ToBase64String(bytes),
        IFormattable formattable => formattable.ToString(null, CultureInfo.InvariantCulture),
        T value => value.ToString() ?? "",
    };
}
