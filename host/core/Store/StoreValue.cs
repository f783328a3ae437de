/*
 * Pairs a value with its kind; the Of overloads leave the unused fields null or zero, so comparing
 * all fields compares the values.
 */
namespace CardTable.Host;

internal enum StoreKind
{
    String,
    Int,
    Float,
}

/// <summary>One stored value with its type.</summary>
internal readonly record struct StoreValue(StoreKind Kind, string? Text, int Int, float Float)
{
    public static StoreValue Of(string value) => new(StoreKind.String, value, 0, 0);

    public static StoreValue Of(int value) => new(StoreKind.Int, null, value, 0);

    public static StoreValue Of(float value) => new(StoreKind.Float, null, 0, value);
}
