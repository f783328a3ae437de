using System.Globalization;
using System.Numerics;
using System.Text;
using CardTable.Host;
using ismcts;
using ismcts_games.Shared.AceTen;
using ismcts_games.Skat;

/// <summary>
/// Advice and explanation beside the Skat table: while the game is bid and declared, for each
/// kind of game the cheapest declaration the human's own cards could justify at the bid value in
/// question; at the end of the deal, the parts of the game value and whether the declarer reached
/// the target. The hints read only what the human knows: no hidden card can influence them.
/// </summary>
public sealed class SkatScoreboard : Effect<Skat, SkatGamemode>
{
    /// <summary>The top left corner of the lines: under the left seat's pile, left of the tricks, above the human's hand.</summary>
    public static readonly Vector3 Place = new(-8.5f, -0.65f, 0);

    /// <summary>As far as the left seat's trick spot: a line wraps only where it would run under the tricks.</summary>
    public const float Width = 6.3f;

    /// <summary>The size of the seats' lines on the table.</summary>
    public const float FontSize = 0.3f;

    /// <summary>The candidates in the order their lines appear; none stands for a null game, Suit.None for a grand.</summary>
    private static readonly Suit?[] candidates = [Suit.Diamonds, Suit.Hearts, Suit.Spades, Suit.Clubs, Suit.None, null];

    public WorldLabel? text;

    /// <summary>The seat names of the last refresh, for the Ramsch result.</summary>
    public string[] names = [];

    /// <summary>Adds the scoreboard's label to the Skat table template.</summary>
    public static SkatScoreboard AddTo(SceneObject root)
    {
        SceneObject obj = root.AddChild("Scoreboard");
        obj.LocalPosition = Place;
        // Drawn as the table's other lines are: bold white at the seats' size.
        WorldLabel label = obj.AddComponent<WorldLabel>(l =>
        {
            l.FontSize = FontSize;
            l.Bold = true;
            l.Colour = Colour.White;
            l.Anchor = TextAnchor.UpperLeft;
            l.WrapWidth = Width;
            l.SortingOrder = SkatTable.LabelSortingOrder;
        });
        return obj.AddComponent<SkatScoreboard>(s => s.text = label);
    }

    public override void OnInfo(Skat? state, PixelImage?[] avatars, string[] names, int player)
    {
        this.names = names;
        // With computers only nobody is advised.
        if (state is null || text is null || player < 0)
        {
            return;
        }
        text.Text = GetBidHints(state, player);
    }

    public override void OnMove(Skat? oldState, Move move, Skat? newState, int player, Gamemode.Animate animate)
    {
        if (newState is null || text is null)
        {
            return;
        }
        // Advice throughout the bidding, also after passing, and a passed-out deal keeps it.
        if (player >= 0 && newState.CurrentStage == Skat.Stage.Bid)
        {
            text.Text = GetBidHints(newState, player);
            return;
        }
        if (newState.GameOver)
        {
            text.Text = string.Concat(GetResult(newState));
            return;
        }
        // The declarer is advised until the play begins.
        if (newState.CurrentStage != Skat.Stage.Play && player == newState.Declarer)
        {
            text.Text = GetBidHints(newState, player);
            return;
        }
        text.Text = "";
    }

    /// <summary>One hint line per kind of game the seat could still declare, from the seat's own knowledge.</summary>
    public static string GetBidHints(Skat skat, int player)
    {
        var work = (Skat)skat.Clone();
        // Every card the seat does not know for certain becomes the empty card.
        work.Cards = work.PlayerInformationSets[player].SampleKnowledge();
        int bidValue = HintedBidValue(work, player);
        bool? isHand = work.CurrentStage is Skat.Stage.Bid or Skat.Stage.DeclareHand ? null : work.game.isHand;
        IEnumerable<Suit?> kinds = candidates;
        // Once the type is declared only that type is left.
        if (work.CurrentStage >= Skat.Stage.DeclareAnnouncement)
        {
            kinds = [work.game.isNull ? null : work.game.trump];
        }
        var lines = new List<string>(candidates.Length);
        foreach (Suit? trump in kinds)
        {
            lines.Add(Line(GetBidHint(work, bidValue, trump, isHand, player), bidValue));
        }
        return string.Join("\n", lines);
    }

    /// <summary>
    /// The value the seat would have to call next, or to hold as the listener; after the bidding the
    /// value it reached. A caller past the ladder's top is held to the top.
    /// </summary>
    private static int HintedBidValue(Skat work, int player)
    {
        if (work.CurrentStage != Skat.Stage.Bid)
        {
            return work.BidValue;
        }
        bool holding = player == work.Declarer && work.BidIndex >= 0;
        int index = holding ? work.BidIndex : work.BidIndex + 1;
        return Bid.possibleBidValues[Math.Min(index, Bid.possibleBidValues.Length - 1)];
    }

    /// <summary>
    /// The cheapest declaration of the kind (a suit, Suit.None for a grand, none for a null game)
    /// with the matadors the hand holds, the hand flag when it is settled, no extras but those
    /// announced, and a value of at least the bid. When none reaches the bid, the most valuable
    /// such declaration, so that the line shows how far it falls short.
    /// </summary>
    public static Bid GetBidHint(Skat skat, int bidValue, Suit? trump, bool? isHand, int player)
    {
        HandSet hand = skat.CurrentStage == Skat.Stage.Bid ? skat.Hands[player] : skat.OriginalHand;
        int matadors = trump is { } t ? skat.GetMatadors(hand, t) : 0;
        Bid? best = null;
        foreach (Bid bid in Bid.possibleBids)
        {
            // Valued with exactly the announced extras and no others.
            if (bid.schneiderAchieved != bid.SchneiderAnnounced || bid.schwarzAchieved != bid.SchwarzAnnounced)
            {
                continue;
            }
            if (trump is null ? !bid.isNull : bid.isNull || bid.trump != trump || bid.matadors != matadors)
            {
                continue;
            }
            if (isHand is { } wantHand && bid.isHand != wantHand)
            {
                continue;
            }
            if (bid.GameValue >= bidValue)
            {
                return bid;
            }
            best = bid;
        }
        return best ?? default;
    }

    /// <summary>"Clubs (With 2 Matadors, Hand): 12x4 = 48/36".</summary>
    private static string Line(Bid bid, int bidValue)
    {
        string name = bid.isNull ? "Null" : bid.trump != Suit.None ? bid.trump.ToString() : "Grand";
        var parts = new List<string>(3);
        if (!bid.isNull)
        {
            parts.Add(Format("{0} {1} Matadors", bid.matadors >= 0 ? "With" : "Without", Math.Abs(bid.matadors)));
        }
        if (bid.isHand)
        {
            parts.Add("Hand");
        }
        if (bid.announcement != Bid.Announcement.None)
        {
            parts.Add(bid.announcement.ToString());
        }
        string extras = parts.Count == 0 ? "" : " (" + string.Join(", ", parts) + ")";
        return Format("{0}{1}: {2}x{3} = {4}/{5}", name, extras, bid.BaseValue, bid.Multipliers, bid.GameValue, bidValue);
    }

    /// <summary>The finished deal's result, piece by piece.</summary>
    public IEnumerable<string> GetResult(Skat state)
    {
        if (state.IsRamsch)
        {
            for (int i = 0; i < state.Players; i++)
            {
                string name = i < names.Length ? names[i] : "";
                yield return Format("{0}: {1} pts - {2} tricks", name, state.CardPoints[i], state.Tricks[i]);
                if (state.Tricks[i] == 0)
                {
                    yield return " (Virgin, double for winner)";
                }
                else if (state.Tricks[i] == Skat.HAND)
                {
                    yield return " (March)";
                }
                yield return "\n";
            }
            yield break;
        }
        if (state.Passed.All(p => p))
        {
            yield return "All passed.";
            yield break;
        }
        Bid game = state.game;
        if (game.isNull)
        {
            yield return "Null";
            if (game.isHand)
            {
                yield return " Hand";
            }
            if (game.IsOpen)
            {
                yield return " Open";
            }
            yield return Format(": {0}/{1}\n\n", game.GameValue, state.BidValue);
        }
        else
        {
            foreach (string piece in GameValueParts(game, state.BidValue))
            {
                yield return piece;
            }
        }
        yield return Verdict(state);
    }

    private static IEnumerable<string> GameValueParts(Bid game, int bidValue)
    {
        yield return Format("Base value: {0}\n", game.BaseValue);
        yield return "Game: x1\n";
        yield return Format("Matadors: {0} +x{1}\n", game.matadors >= 0 ? "With" : "Without", Math.Abs(game.matadors));
        if (game.isHand)
        {
            yield return "Hand: +x1\n";
        }
        string? call = game.announcement switch
        {
            Bid.Announcement.Schneider => "Call Schneider: +x1\n",
            Bid.Announcement.Schwarz => "Call Schwarz: +x2\n",
            Bid.Announcement.Open => "Call Open: +x3\n",
            _ => null,
        };
        if (call is not null)
        {
            yield return call;
        }
        if (game.schneiderAchieved)
        {
            yield return "Schneider: +x1\n";
        }
        if (game.schwarzAchieved)
        {
            yield return "Schwarz: +x1\n";
        }
        yield return Format("Game value: {0}/{1}\n\n", game.GameValue, bidValue);
    }

    /// <summary>An overbid loses whatever was taken; otherwise the declarer's tricks or points against the target.</summary>
    private static string Verdict(Skat state)
    {
        Bid game = state.game;
        if (state.BidValue > game.GameValue)
        {
            return "Overbid!";
        }
        int declarer = state.Declarer;
        if (game.isNull)
        {
            return Format("Tricks taken: {0}/{1}", state.Tricks[declarer], Skat.NULL_MAX_TRICKS);
        }
        if (game.schwarzAchieved || game.announcement == Bid.Announcement.Schwarz)
        {
            return Format("Tricks taken: {0}/{1}", state.Tricks[declarer], Skat.SCHWARZ_MIN_TRICKS);
        }
        int target = game.announcement == Bid.Announcement.Schneider ? Skat.SCHNEIDER_WIN : Skat.NORMAL_WIN;
        return Format("Points taken: {0}/{1}", state.CardPoints[declarer], target);
    }

    private static string Format(string format, params object[] args) => string.Format(CultureInfo.InvariantCulture, format, args);
}
