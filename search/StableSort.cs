namespace ismcts;

public static class StableSort
{
    /// <summary>
    /// Sorts the list in place by key; items with equal keys keep their order. Used wherever a
    /// fixed result depends on ties (deck shuffles, search rankings).
    /// </summary>
    public static void SortBy<T, TKey>(IList<T> items, Func<T, TKey> key, IComparer<TKey>? comparer = null)
    {
        comparer ??= Comparer<TKey>.Default;
        int n = items.Count;
        var keyed = new (TKey Key, int Index, T Item)[n];
        for (int i = 0; i < n; i++)
        {
            keyed[i] = (key(items[i]), i, items[i]);
        }
        Array.Sort(keyed, (a, b) =>
        {
            int c = comparer.Compare(a.Key, b.Key);
            return c != 0 ? c : a.Index.CompareTo(b.Index);
        });
        for (int i = 0; i < n; i++)
        {
            items[i] = keyed[i].Item;
        }
    }

    /// <summary>A sorted copy, stable by key.</summary>
    public static List<T> OrderBy<T, TKey>(IEnumerable<T> items, Func<T, TKey> key, IComparer<TKey>? comparer = null)
    {
        var list = new List<T>(items);
        SortBy(list, key, comparer);
        return list;
    }

    /// <summary>A sorted copy, stable by key, largest first.</summary>
    public static List<T> OrderByDescending<T, TKey>(IEnumerable<T> items, Func<T, TKey> key)
    {
        var list = new List<T>(items);
        SortBy(list, key, Comparer<TKey>.Create((a, b) => Comparer<TKey>.Default.Compare(b, a)));
        return list;
    }
}
