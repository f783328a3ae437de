using System.Numerics;
using ismcts;

namespace ismcts_games.Shared.Hands;

/// <summary>
/// Every seat's hand of slot numbers in two small arrays, so that a clone copies two arrays and the
/// rules answer "which cards of this suit" with a mask. Each slot belongs to a group (its suit)
/// that the rules use to filter. The order is a <see cref="HandSet"/>'s: a removal leaves the
/// others in place and a slot added later takes the place removed last, so moves built in
/// position order come in the order a seed replays. A struct over the two arrays, so that a copy
/// costs no object of its own; copies of the struct are the same hands, as a reference would be.
/// </summary>
public readonly struct SeatHands
{
    /// <summary>The most places a seat may have: one bit each in a 32-bit mask.</summary>
    public const int MaxPlaces = 32;

    /// <summary>Groups a slot may belong to: enough for every suit value of the decks.</summary>
    public const int Groups = 8;

    private const byte None = byte.MaxValue;

    private readonly int seats;
    private readonly int places;

    /// <summary>Per seat the occupied places, then per seat and group the places of that group.</summary>
    private readonly uint[] masks;

    /// <summary>Per seat: the slot at each place, the stack of freed places, places used and freed count; then the place of every slot.</summary>
    private readonly byte[] bytes;

    private int freedAt => seats * places;
    private int usedAt => 2 * seats * places;
    private int countAt => usedAt + seats;
    private int placeAt => countAt + seats;

    /// <summary>Empty hands for the seats, each with room for <paramref name="places"/> slots, the slots numbered below <paramref name="slots"/>.</summary>
    public SeatHands(int seats, int places, int slots)
    {
        ArgumentOutOfRangeException.ThrowIfGreaterThan(slots, None);
        ArgumentOutOfRangeException.ThrowIfGreaterThan(places, MaxPlaces);
        this.seats = seats;
        this.places = places;
        masks = new uint[seats * (1 + Groups)];
        bytes = new byte[placeAt + slots];
        bytes.AsSpan(placeAt).Fill(None);
    }

    private SeatHands(SeatHands source)
    {
        seats = source.seats;
        places = source.places;
        // Spread copies: Array.Clone costs several times as much for arrays this small.
        masks = [.. source.masks];
        bytes = [.. source.bytes];
    }

    public int Seats => seats;

    public SeatHands Copy() => new(this);

    public int Count(int seat) => BitOperations.PopCount(masks[seat]);

    /// <summary>The occupied places of the seat's hand; the lowest place comes first in hand order.</summary>
    public uint Held(int seat) => masks[seat];

    /// <summary>The places of the seat's hand whose slot is in the group.</summary>
    public uint PlacesOf(int seat, int group) => masks[seats + seat * Groups + group];

    public int SlotAt(int seat, int place) => bytes[seat * places + place];

    public bool Contains(int seat, int slot)
    {
        if ((uint)slot >= (uint)(bytes.Length - placeAt))
        {
            return false;
        }
        int place = bytes[placeAt + slot];
        return place != None && bytes[seat * places + place] == slot && (masks[seat] & (1u << place)) != 0;
    }

    /// <summary>Adds the slot at the place freed last, else after the places used; false if the seat holds it already.</summary>
    public bool Add(int seat, int slot, int group)
    {
        if (slot < 0 || Contains(seat, slot))
        {
            return false;
        }
        int place;
        if (bytes[countAt + seat] > 0)
        {
            place = bytes[freedAt + seat * places + --bytes[countAt + seat]];
        }
        else
        {
            place = bytes[usedAt + seat]++;
            if (place >= places)
            {
                throw new InvalidOperationException("a hand outgrew its places");
            }
        }
        bytes[seat * places + place] = (byte)slot;
        bytes[placeAt + slot] = (byte)place;
        masks[seat] |= 1u << place;
        masks[seats + seat * Groups + group] |= 1u << place;
        return true;
    }

    public bool Remove(int seat, int slot)
    {
        if (!Contains(seat, slot))
        {
            return false;
        }
        int place = bytes[placeAt + slot];
        uint bit = 1u << place;
        masks[seat] &= ~bit;
        for (int g = 0; g < Groups; g++)
        {
            masks[seats + seat * Groups + g] &= ~bit;
        }
        bytes[placeAt + slot] = None;
        bytes[freedAt + seat * places + bytes[countAt + seat]++] = (byte)place;
        return true;
    }

    /// <summary>Empties the seat's hand; places are used from the first again.</summary>
    public void Clear(int seat)
    {
        for (uint held = masks[seat]; held != 0; held &= held - 1)
        {
            bytes[placeAt + bytes[seat * places + BitOperations.TrailingZeroCount(held)]] = None;
        }
        masks[seat] = 0;
        masks.AsSpan(seats + seat * Groups, Groups).Clear();
        bytes[usedAt + seat] = 0;
        bytes[countAt + seat] = 0;
    }

    /// <summary>Gives every slot of every hand the group the function names, for a new layout of the cards.</summary>
    public void Regroup<TLayout>(TLayout layout)
        where TLayout : ISlotGroups
    {
        for (int seat = 0; seat < seats; seat++)
        {
            Span<uint> groups = masks.AsSpan(seats + seat * Groups, Groups);
            groups.Clear();
            for (uint held = masks[seat]; held != 0; held &= held - 1)
            {
                int place = BitOperations.TrailingZeroCount(held);
                groups[layout.GroupOf(bytes[seat * places + place])] |= 1u << place;
            }
        }
    }

    /// <summary>The seat's slots in hand order.</summary>
    public SlotEnumerator Slots(int seat) => new(bytes, seat * places, masks[seat]);

    /// <summary>The seat's slots of the group in hand order.</summary>
    public SlotEnumerator Slots(int seat, int group) => new(bytes, seat * places, PlacesOf(seat, group));

    /// <summary>The slots at the given places of the seat's hand, lowest place first.</summary>
    public SlotEnumerator Slots(int seat, uint at) => new(bytes, seat * places, at);

    /// <summary>The seat's hand as a set yielding the same order.</summary>
    public HandSet ToHandSet(int seat)
    {
        var hand = new HandSet(Math.Max(1, Count(seat)));
        for (uint held = masks[seat]; held != 0; held &= held - 1)
        {
            hand.Add(bytes[seat * places + BitOperations.TrailingZeroCount(held)]);
        }
        return hand;
    }

    /// <summary>Every seat's hand as a set, in seat order.</summary>
    public HandSet[] ToHandSets()
    {
        var view = new HandSet[seats];
        for (int seat = 0; seat < seats; seat++)
        {
            view[seat] = ToHandSet(seat);
        }
        return view;
    }
}

/// <summary>Walks the slots at a mask of places, lowest place first.</summary>
public struct SlotEnumerator(byte[] bytes, int start, uint places)
{
    private uint left = places;

    public int Current { get; private set; }

    public readonly SlotEnumerator GetEnumerator() => this;

    public bool MoveNext()
    {
        if (left == 0)
        {
            return false;
        }
        Current = bytes[start + BitOperations.TrailingZeroCount(left)];
        left &= left - 1;
        return true;
    }
}

/// <summary>What a slot's group is in one layout of the cards.</summary>
public interface ISlotGroups
{
    int GroupOf(int slot);
}
