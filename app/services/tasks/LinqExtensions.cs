public static class LinqExtensions
{
    /// <summary>The position of the first element that meets the condition, -1 when none does.</summary>
    public static int IndexOf<T>(this IEnumerable<T> collection, Func<T, bool> func)
    {
        int index = 0;
        foreach (T item in collection)
        {
            if (func(item))
            {
                return index;
            }
            index++;
        }
        return -1;
    }
}
