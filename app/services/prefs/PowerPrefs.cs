/*
 * Turns typed reads and writes into calls on one shared, replaceable store. A write of a type the
 * store lacks runs the value through a converter to bytes and ends in SetBytes; a read goes back
 * through GetBytesOrNull and Decode, which answer null or the default when the text can't be used.
 * Each converter pair must agree on field order and size, since the stored bytes carry neither.
 * The Pref factories bind a key and default to the matching getter and setter.
 */
using System.Buffers.Binary;
using System.Numerics;
using CardTable.Host;

/// <summary>
/// The typed layer over the preference store. Int, float and string are stored as they are;
/// byte arrays, bools, doubles, vectors and colours as the Base64 text of their little-endian
/// bytes. Nothing marks which type wrote a key: reading it as another type decodes whatever is there.
/// </summary>
public static class PowerPrefs
{
    /// <summary>
    /// Looked up afresh by every accessor, so replacing it also redirects getters and setters
    /// already handed to a Pref.
    /// </summary>
    public static IPrefStore PrefStore = new PrefStoreWrapper();

    /// <summary>
    /// Any non-zero first byte counts as true and later bytes are ignored; an empty array throws
    /// IndexOutOfRangeException, which Decode turns into the default.
    /// </summary>
    private static readonly Func<byte[], bool> BoolFromBytes = bytes => bytes[0] != 0;
    private static readonly Func<bool, byte[]> BoolToBytes = value => [value ? (byte)1 : (byte)0];
    /// <summary>
    /// Needs at least 8 bytes: fewer throw ArgumentOutOfRangeException, an ArgumentException that
    /// Decode catches.
    /// </summary>
    private static readonly Func<byte[], double> DoubleFromBytes = bytes => BinaryPrimitives.ReadDoubleLittleEndian(bytes);
    private static readonly Func<double, byte[]> DoubleToBytes = value =>
    {
        byte[] bytes = new byte[8];
        BinaryPrimitives.WriteDoubleLittleEndian(bytes, value);
        return bytes;
    };
    /// <summary>
    /// Arguments are evaluated left to right, so the queue gives up X, then Y, then Z, the order
    /// Vector3ToBytes adds them in.
    /// </summary>
    private static readonly Func<PowerPrefSerializer, Vector3> Vector3FromBytes = s => new Vector3(TakeFloat(s), TakeFloat(s), TakeFloat(s));
    private static readonly Action<Vector3, PowerPrefSerializer> Vector3ToBytes = (v, s) =>
    {
        AddFloat(s, v.X);
        AddFloat(s, v.Y);
        AddFloat(s, v.Z);
    };
    /// <summary>
    /// The alpha test looks at what is left after three floats: 16 stored bytes leave 4 and alpha
    /// is read, 12 leave none and alpha is 1. Reading Bytes copies the queue without consuming it.
    /// </summary>
    private static readonly Func<PowerPrefSerializer, Colour> ColourFromBytes = s =>
    {
        float r = TakeFloat(s);
        float g = TakeFloat(s);
        float b = TakeFloat(s);
        // Colours once were written without alpha; those read back opaque.
        float a = s.Bytes.Length >= 4 ? TakeFloat(s) : 1f;
        return new Colour(r, g, b, a);
    };
    private static readonly Action<Colour, PowerPrefSerializer> ColourToBytes = (c, s) =>
    {
        AddFloat(s, c.R);
        AddFloat(s, c.G);
        AddFloat(s, c.B);
        AddFloat(s, c.A);
    };

    // A broken value would otherwise be reported on every read, which for settings polled each
    // frame floods the log; each key's bad text is reported once.
    private static readonly Dictionary<string, string> reportedBadValues = new(StringComparer.Ordinal);
    /// <summary>
    /// The store the reported texts came from; null until the first report.
    /// </summary>
    private static IPrefStore? reportedStore;

    public static bool HasKey(string key) => PrefStore.HasKey(key);

    public static void DeleteKey(string key) => PrefStore.DeleteKey(key);

    public static void DeleteAll() => PrefStore.DeleteAll();

    public static void Save() => PrefStore.Save();

    /// <summary>From now on nothing is persisted.</summary>
    public static void NewTempPrefStore() => PrefStore = new PrefStoreDictionary();

    public static string GetString(string key, string defaultValue) => PrefStore.GetString(key, defaultValue);

    public static void SetString(string key, string value) => PrefStore.SetString(key, value);

    public static int GetInt(string key, int defaultValue) => PrefStore.GetInt(key, defaultValue);

    public static void SetInt(string key, int value) => PrefStore.SetInt(key, value);

    public static float GetFloat(string key, float defaultValue) => PrefStore.GetFloat(key, defaultValue);

    public static void SetFloat(string key, float value) => PrefStore.SetFloat(key, value);

    /// <summary>The decoded bytes; the default when nothing, an empty text or a text that is not Base64 is stored.</summary>
    public static byte[] GetBytes(string key, byte[] defaultValue) => GetBytesOrNull(key) ?? defaultValue;

    /// <summary>
    /// An empty array encodes to empty text, which GetBytes treats as nothing stored.
    /// </summary>
    public static void SetBytes(string key, byte[] bytes) => PrefStore.SetString(key, Convert.ToBase64String(bytes));

    public static bool GetBool(string key, bool defaultValue) => GetGeneric(key, defaultValue, BoolFromBytes);

    public static void SetBool(string key, bool value) => SetGeneric(key, value, BoolToBytes);

    public static double GetDouble(string key, double defaultValue) => GetGeneric(key, defaultValue, DoubleFromBytes);

    public static void SetDouble(string key, double value) => SetGeneric(key, value, DoubleToBytes);

    public static Vector3 GetVector3(string key, Vector3 defaultValue) => GetGeneric(key, defaultValue, Vector3FromBytes);

    public static void SetVector3(string key, Vector3 value) => SetGeneric(key, value, Vector3ToBytes);

    public static Colour GetColor(string key, Colour defaultValue) => GetGeneric(key, defaultValue, ColourFromBytes);

    public static void SetColor(string key, Colour value) => SetGeneric(key, value, ColourToBytes);

    /// <summary>
    /// Hands the converter the whole array; the overload below hands it a queue to take fields from
    /// in turn. The converter's parameter type decides which one is called.
    /// </summary>
    public static T GetGeneric<T>(string key, T defaultValue, Func<byte[], T> fromBytes)
    {
        byte[]? bytes = GetBytesOrNull(key);
        if (bytes == null)
        {
            return defaultValue;
        }
        return Decode(key, defaultValue, () => fromBytes(bytes));
    }

    public static T GetGeneric<T>(string key, T defaultValue, Func<PowerPrefSerializer, T> fromBytes)
    {
        byte[]? bytes = GetBytesOrNull(key);
        if (bytes == null)
        {
            return defaultValue;
        }
        return Decode(key, defaultValue, () => fromBytes(new PowerPrefSerializer(bytes)));
    }

    public static void SetGeneric<T>(string key, T value, Func<T, byte[]> toBytes) => SetBytes(key, toBytes(value));

    /// <summary>
    /// Starts from an empty queue, so the order of the converter's Add calls is the stored layout.
    /// A Vector3 makes 3 × 4 = 12 bytes, kept as 16 Base64 characters.
    /// </summary>
    public static void SetGeneric<T>(string key, T value, Action<T, PowerPrefSerializer> toBytes)
    {
        var serializer = new PowerPrefSerializer([]);
        toBytes(value, serializer);
        SetBytes(key, serializer.Bytes);
    }

    /// <summary>
    /// The default's type picks the overload and with it the stored form: a default of 1 gives an
    /// int preference, 1f a float and 1.0 a double kept as Base64.
    /// </summary>
    public static Pref<string> Pref(string key, string defaultValue) => new(key, defaultValue, GetString, SetString);

    public static Pref<float> Pref(string key, float defaultValue) => new(key, defaultValue, GetFloat, SetFloat);

    public static Pref<int> Pref(string key, int defaultValue) => new(key, defaultValue, GetInt, SetInt);

    public static Pref<byte[]> Pref(string key, byte[] defaultValue) => new(key, defaultValue, GetBytes, SetBytes);

    public static Pref<double> Pref(string key, double defaultValue) => new(key, defaultValue, GetDouble, SetDouble);

    public static Pref<bool> Pref(string key, bool defaultValue) => new(key, defaultValue, GetBool, SetBool);

    public static Pref<Vector3> Pref(string key, Vector3 defaultValue) => new(key, defaultValue, GetVector3, SetVector3);

    public static Pref<Colour> Pref(string key, Colour defaultValue) => new(key, defaultValue, GetColor, SetColor);

    private static byte[]? GetBytesOrNull(string key)
    {
        // The empty default makes a missing key and an empty text the same case, neither of which
        // is reported.
        string? text = PrefStore.GetString(key, "");
        if (string.IsNullOrEmpty(text))
        {
            return null;
        }
        try
        {
            return Convert.FromBase64String(text);
        }
        catch (FormatException)
        {
            ReportBadValue(key, "is not Base64");
            return null;
        }
    }

    // A value too short for its type reads as missing rather than failing every read for ever.
    private static T Decode<T>(string key, T defaultValue, Func<T> decode)
    {
        // The converter comes in as a delegate so that it runs inside this try. A Vector3 read
        // from 8 bytes gets X and Y, finds no bytes for Z, throws and yields the whole default,
        // not a partial vector. Other exception types pass through to the caller.
        try
        {
            return decode();
        }
        catch (ArgumentException)
        {
            ReportBadValue(key, "is too short");
            return defaultValue;
        }
        catch (IndexOutOfRangeException)
        {
            ReportBadValue(key, "is too short");
            return defaultValue;
        }
    }

    private static void ReportBadValue(string key, string problem)
    {
        // Reports belong to one store: after a swap the same key may hold another value, so the
        // record starts again.
        if (reportedStore != PrefStore)
        {
            reportedBadValues.Clear();
            reportedStore = PrefStore;
        }
        string text = PrefStore.GetString(key, "");
        // Silent only while the bad text is the one last reported for this key; a different bad
        // text is logged again.
        if (reportedBadValues.TryGetValue(key, out string? reported) && reported == text)
        {
            return;
        }
        reportedBadValues[key] = text;
        Log.Error($"Preference \"{key}\" {problem}; using its default.");
    }

    /// <summary>
    /// Take returns a shorter array when the queue runs dry, and the read then throws, which is how
    /// Decode learns that a value is too short.
    /// </summary>
    private static float TakeFloat(PowerPrefSerializer serializer) => BinaryPrimitives.ReadSingleLittleEndian(serializer.Take(4));

    private static void AddFloat(PowerPrefSerializer serializer, float value)
    {
        // Always four bytes, lowest first, to match TakeFloat: 1f is added as 00 00 80 3F.
        byte[] bytes = new byte[4];
        BinaryPrimitives.WriteSingleLittleEndian(bytes, value);
        serializer.Add(bytes);
    }
}
