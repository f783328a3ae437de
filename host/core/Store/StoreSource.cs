namespace CardTable.Host;

/// <summary>Where a file store's contents came from when it opened.</summary>
public enum StoreSource
{
    /// <summary>No file yet (first start) or none that could be read.</summary>
    Empty,

    Main,

    /// <summary>The main file was missing or damaged; the previous good copy was used.</summary>
    Backup,
}
