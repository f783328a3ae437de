using ismcts;

namespace ismcts_games.Shared.Knowledge;

/// <summary>
/// What each observer of a deal knows: one information set per seat, and for games that keep it
/// apart, one for what all know. A clone shares the sets until either side is about to record
/// something or hands them out, because the search clones a position only to replace its sets
/// with one drawn layout; a copy whose layout the search has drawn records nothing more.
/// A struct, so that a clone costs no object for it.
/// </summary>
public struct ObserverSets<T>(IInformationSet<T>[] seats, IInformationSet<T>? all = null)
    where T : struct, IEquatable<T>
{
    private IInformationSet<T>[] seats = seats;
    private IInformationSet<T>? all = all;

    /// <summary>The sets are also a clone's.</summary>
    private bool shared;

    /// <summary>Nothing samples this copy again, so what its moves reveal need not be recorded.</summary>
    public bool Dropped { readonly get; private set; }

    /// <summary>The seats' sets, to sample from; nobody may write into them.</summary>
    public readonly IInformationSet<T>[] ReadSeats => seats;

    /// <summary>What all know, to sample from; nobody may write into it.</summary>
    public readonly IInformationSet<T> ReadAll => all!;

    /// <summary>The seats' sets to record into or to hand out: ones no clone shares.</summary>
    public IInformationSet<T>[] Seats
    {
        get
        {
            Own();
            return seats;
        }
    }

    /// <summary>What all know, to record into or to hand out: one no clone shares.</summary>
    public IInformationSet<T> All
    {
        get
        {
            Own();
            return all!;
        }
        set
        {
            Own();
            all = value;
        }
    }

    /// <summary>New knowledge for every observer, such as a drawn layout.</summary>
    public void Replace(IInformationSet<T>[] layoutSeats, IInformationSet<T>? layoutAll = null)
    {
        seats = layoutSeats;
        all = layoutAll;
        shared = false;
    }

    /// <summary>The copy a clone keeps; from now on both clone the sets before they next change.</summary>
    public ObserverSets<T> Share()
    {
        shared = true;
        return this;
    }

    /// <summary>Told by the search once it has drawn this copy's layout.</summary>
    public void Drop() => Dropped = true;

    private void Own()
    {
        if (!shared)
        {
            return;
        }
        var own = new IInformationSet<T>[seats.Length];
        for (int i = 0; i < own.Length; i++)
        {
            own[i] = seats[i].Clone();
        }
        seats = own;
        all = all?.Clone();
        shared = false;
    }
}
