namespace ismcts;

/// <summary>
/// Natural logarithms of small counts, read from a table that holds exactly what the library
/// function returns, so a score is the same with or without the table.
/// </summary>
internal static class Logarithms
{
    private const int Size = 1 << 14;

    private static readonly double[] table = Build();

    public static double Of(int n) => (uint)n < Size ? table[n] : Math.Log(n);

    private static double[] Build()
    {
        var logs = new double[Size];
        for (int i = 0; i < Size; i++)
        {
            logs[i] = Math.Log(i);
        }
        return logs;
    }
}
