using ismcts;

namespace ismcts_games.Shared.Knowledge;

/// <summary>
/// What each observer of a deal knows: one information set per seat, and for games that keep it
/// apart, one for what all know. A clone shares the sets until either side is about to record
/// something or hands them out, because the search clones a position only to replace its sets
/// with one drawn layout; a copy whose layout the search has drawn records nothing more.
/// A struct of two references and a few flags, so that a clone costs no object for it and
/// hardly grows.
/// </summary>
public struct ObserverSets<T>(IInformationSet<T>[] seats, IInformationSet<T>? all = null)
    where T : struct, IEquatable<T>
{
    private readonly bool keepsAllApart = all is not null;
    private IInformationSet<T>[] seats = seats;

    /// <summary>What all know; while <see cref="Fixed"/>, the drawn layout every observer knows.</summary>
    private IInformationSet<T>? all = all;

    /// <summary>The sets are also a clone's.</summary>
    private bool shared;

    /// <summary>One more than the seat whose drawn layout the other observers have yet to learn of; 0 for none.</summary>
    private int deferred;

    /// <summary>Nothing samples this copy again, so what its moves reveal need not be recorded.</summary>
    public bool Dropped { readonly get; private set; }

    /// <summary>
    /// Every observer knows one drawn layout, held in <see cref="all"/> alone until the seats'
    /// sets are asked for; what its moves reveal changes nothing.
    /// </summary>
    public bool Fixed { readonly get; private set; }

    /// <summary>
    /// What a move reveals need not be recorded: nothing samples this copy again, or every observer
    /// knows one layout in the one set, which ignores updates.
    /// </summary>
    public readonly bool Settled
    {
        get
        {
            if (Dropped || Fixed)
            {
                return true;
            }
            IInformationSet<T>? known = all ?? seats[0];
            if (known is not InformationSetPerfect<T>)
            {
                return false;
            }
            foreach (IInformationSet<T> seat in seats)
            {
                if (!ReferenceEquals(seat, known))
                {
                    return false;
                }
            }
            return true;
        }
    }

    /// <summary>The seat's set, to sample from; nobody may write into it.</summary>
    public readonly IInformationSet<T> ReadSeat(int seat) => Fixed ? all! : seats[seat];

    /// <summary>What all know, to sample from; nobody may write into it.</summary>
    public readonly IInformationSet<T> ReadAll => all!;

    /// <summary>
    /// Draws one layout the seat thinks possible (any other perspective: one that what all know
    /// allows, so even a seat's own cards are dealt anew), known to every observer from then on.
    /// Without a set of its own, what all know is the set after the seats'.
    /// </summary>
    public T[] Draw(int perspective, int seatCount)
    {
        IInformationSet<T> source = perspective >= 0 && perspective < seatCount ? ReadSeat(perspective)
            : keepsAllApart ? ReadAll
            : ReadSeat(seatCount);
        T[] layout = source.Sample();
        Fix(new InformationSetPerfect<T>(source.Options, layout));
        return layout;
    }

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

    /// <summary>
    /// A drawn layout that every observer knows from now on, one set for all of them, so that a
    /// determinization builds no array for it.
    /// </summary>
    public void Fix(IInformationSet<T> drawn)
    {
        all = drawn;
        Fixed = true;
        shared = false;
    }

    /// <summary>The copy a clone keeps; from now on both clone the sets before they next change.</summary>
    public ObserverSets<T> Share()
    {
        shared = true;
        return this;
    }

    /// <summary>Told by the search once it has drawn this copy's layout; news still owed is then never told.</summary>
    public void Drop()
    {
        Dropped = true;
        deferred = 0;
    }

    /// <summary>
    /// The other observers are owed the news of a layout drawn for the seat, which the game tells
    /// them when the sets are next read or changed, so that a layout whose knowledge is dropped at
    /// once never pays for it. Kept here, where the flags leave room for it, so a clone is no larger.
    /// </summary>
    public void Defer(int seat) => deferred = seat + 1;

    /// <summary>The seat whose news is owed, or -1; from now on none is.</summary>
    public int TakeDeferred()
    {
        int seat = deferred - 1;
        deferred = 0;
        return seat;
    }

    private void Own()
    {
        if (Fixed)
        {
            // A set that ignores every update serves every observer, in an array of their own.
            var known = new IInformationSet<T>[seats.Length];
            Array.Fill(known, all);
            seats = known;
            if (!keepsAllApart)
            {
                all = null;
            }
            Fixed = false;
            shared = false;
            return;
        }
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
