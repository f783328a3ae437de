namespace ismcts_games.CallAceWhist;

/// <summary>A step of the auction ladder: a trick count or solo contract with its attachment.</summary>
public readonly struct Bid : IEquatable<Bid>
{
    private static Bid[]? _bids;

    public readonly BidValue bidValue;
    public readonly BidAttachment attachment;

    public Bid(BidValue bidValue, BidAttachment attachment)
    {
        this.bidValue = bidValue;
        this.attachment = attachment;
    }

    /// <summary>The 32 steps, lowest first. Racing first reads build equal arrays, so no lock is needed.</summary>
    public static Bid[] Bids => _bids ??= [.. GetBids()];

    /// <summary>"9 Tournee", "13 Good Ones", "7", "Solo"; empty for the empty bid.</summary>
    public string Name => (bidValue.GetSimpleName() + " " + attachment.GetName()).Trim();

    public int Value => bidValue.GetPoints();

    /// <summary>
    /// Within a trick count the attachments rank None, Tournee, GoodOnes, Halves; each solo
    /// contract sits right after the plain bid of nine, ten, eleven or twelve.
    /// </summary>
    private static IEnumerable<Bid> GetBids()
    {
        BidAttachment[] attachments = [BidAttachment.None, BidAttachment.Tournee, BidAttachment.GoodOnes, BidAttachment.Halves];
        for (BidValue tricks = BidValue.Seven; tricks <= BidValue.Thirteen; tricks++)
        {
            foreach (BidAttachment a in attachments)
            {
                yield return new Bid(tricks, a);
                if (a != BidAttachment.None)
                {
                    continue;
                }
                BidValue? solo = tricks switch
                {
                    BidValue.Nine => BidValue.Solo,
                    BidValue.Ten => BidValue.PureSolo,
                    BidValue.Eleven => BidValue.Open,
                    BidValue.Twelve => BidValue.PureOpen,
                    _ => null,
                };
                if (solo is BidValue s)
                {
                    yield return new Bid(s, BidAttachment.None);
                }
            }
        }
    }

    public bool Equals(Bid other) => bidValue == other.bidValue && attachment == other.attachment;

    public override bool Equals(object? obj) => obj is Bid other && Equals(other);

    public override int GetHashCode() => ((int)bidValue * 8) ^ (int)attachment;

    public static bool operator ==(Bid a, Bid b) => a.Equals(b);

    public static bool operator !=(Bid a, Bid b) => !a.Equals(b);

    /// <summary>"Nine - Tournee": the member names, for logs.</summary>
    public override string ToString() => bidValue + " - " + attachment;
}
