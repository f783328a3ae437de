/*
 * Supplies the real side of six card games played through the external driver, one table class per
 * game. Each class hands the base session a factory for the driver's game and a seeded state of
 * its own, Truth, from which Respond works out the right reply. Respond goes by the question's
 * wording, reads slots or open moves from Truth, and replies with typed card words or a choice
 * made through Pick or PickMove; wording it does not know throws. The remaining overrides tell the
 * base class which wrong answers suit the game and how to compare the final scores. The
 * French-card tables share a layer that also finds plays that break suit.
 */
using System.Globalization;
using ismcts;
using ismcts_external;
using External.Tests;
using BL = ismcts_games.BlackLady;
using CAW = ismcts_games.CallAceWhist;
using French = ismcts_games.Shared.French;
using AceTen = ismcts_games.Shared.AceTen;
using NR = ismcts_games.NuukRummy;
using OH = ismcts_games.OhHell;
using SK = ismcts_games.Skat;
using TH = ismcts_games.TexasHoldEm;

namespace Reliability.Tests;

internal sealed class SkatTable(int seed, bool[] engine, int wrongs)
    : ExternalSession<SK.Skat, AceTen.Card>(s => new SkatRecording(s), new SK.Skat(seed, 0, true), ["Forehand", "Middlehand", "Rearhand"], engine, wrongs)
{
    protected override string Respond(string prompt, string identifier)
    {
        if (prompt == "Is ramsch played if all players pass?")
        {
            return Pick("Yes");
        }
        if (prompt.StartsWith("Which cards does ", StringComparison.Ordinal))
        {
            return HandOf(prompt);
        }
        if (prompt == "Which cards were in the skat?")
        {
            // SkatCards holds slot numbers, not cards, so each one is looked up in Truth.Cards
            // before it is typed.
            return Words.Of(Truth.SkatCards.Select(s => Truth.Cards[s]));
        }
        if (prompt.StartsWith("Which card did ", StringComparison.Ordinal))
        {
            // Taking the card from the table's open moves keeps the play legal there. Truth must
            // already be at this person's turn, since Last throws when no PlayCard is open.
            return Words.Of(Truth.Moves.OfType<SK.PlayCard>().Last().card);
        }
        if (prompt.StartsWith("What did ", StringComparison.Ordinal))
        {
            // People bid once when they can, then pass.
            return PickMove(m => m is SK.Pass);
        }
        throw new InvalidOperationException("Unexpected question " + prompt);
    }

    protected override bool IsHidden(Move move) => move is SK.DiscardSkat;

    /// <summary>
    /// Only valid while Truth still offers a DiscardSkat move, because Last throws on an empty
    /// sequence.
    /// </summary>
    protected override Move HiddenChoice() => Truth.Moves.OfType<SK.DiscardSkat>().Last();

    protected override string Word(AceTen.Card card) => Words.Of(card);

    protected override IEnumerable<AceTen.Card> Deck => Start.PublicInformationSet.Options;

    /// <summary>
    /// Skat uses no card below the seven, so a six is well formed but lies in no slot. The
    /// inherited word, joker9, is already in both lists of wrong answers, so this one adds a
    /// different case.
    /// </summary>
    protected override string OffDeck => "6h";

    public override int[] Score(SK.Skat state) => state.Score;

    /// <summary>
    /// A seat number makes the base class draw from PlayWrongs, and -1 makes it draw from
    /// ListWrongs, which suits questions about whole hands or the skat.
    /// </summary>
    protected override int PersonPlaying(string prompt) =>
        prompt.StartsWith("Which card did ", StringComparison.Ordinal) ? SeatIn(prompt) : -1;

    /// <summary>
    /// The functions take the state as an argument, so one Picture serves both Truth and the
    /// driver's state. Including the trick lets PlayedCard offer a card already on the table as a
    /// wrong answer.
    /// </summary>
    protected override Picture Shows { get; } = new(s => s.Hands, s => s.Cards, s => s.PlayerInformationSets, s => s.Trick);
}

/// <summary>French-card tables share how a wrong card is found.</summary>
internal abstract class FrenchTable<TState>(Func<Session<TState>, Game<TState>> make, TState truth, string[] names, bool[] engine, int wrongs)
    : ExternalSession<TState, French.Card>(make, truth, names, engine, wrongs) where TState : State
{
    /// <summary>
    /// ImpossibleFor compares this word with the right answer, so it has to be spelled the way
    /// Respond types cards; both use Words.Of.
    /// </summary>
    protected override string Word(French.Card card) => Words.Of(card);

    /// <summary>A person playing to the trick; none where no card is played to one.</summary>
    protected override int PersonPlaying(string prompt) =>
        Shows is { Trick: not null } && prompt.StartsWith("Which card did ", StringComparison.Ordinal) && prompt.EndsWith(" play?", StringComparison.Ordinal)
            && !IsEngine(SeatIn(prompt)) ? SeatIn(prompt) : -1;

    protected override string? Revoke(int mover)
    {
        // Without a led card there is no suit to break, so an empty trick gives no revoke, nor
        // does a game that shows no hands or no trick.
        if (Known is not IInformationSet<French.Card> known || Shows is not { Trick: not null } shows || shows.Trick(Truth) is not { Count: > 0 } trick)
        {
            return null;
        }
        French.Card[] cards = shows.Cards(Truth);
        // The first slot in the trick is the lead, and its suit is the one to follow.
        French.Suit lead = cards[trick[0]].suit;
        // Anything may follow a joker lead.
        if (lead == French.Suit.Joker)
        {
            return null;
        }
        // This asks what the engine seats know, not what is true, because a revoke can only be
        // refused when they can tell. A slot counts only if one possibility is left: a slot known
        // to be the nine of hearts proves a heart, but one that may be the nine or the king of
        // hearts does not count, though both are hearts.
        bool holdsLead = shows.Hands(Game.State)[mover].Any(slot =>
            known.GetPossibilities(slot).ToArray() is [French.Card only] && only.suit == lead);
        // The off-suit cards come from the true hand, so the wrong answer is a card the mover
        // really holds and only the suit rule speaks against it.
        French.Card[] others = [.. shows.Hands(Truth)[mover].Select(slot => cards[slot]).Where(card => card.suit != lead)];
        return holdsLead && others.Length > 0 ? Words.Of(others[0]) : null;
    }
}

internal sealed class OhHellTable(int seed, bool[] engine, int wrongs, bool offSuit)
    : FrenchTable<OH.OhHell>(s => new OhHellRecording(s), new OH.OhHell(seed, 0, 3, false), ["Ann", "Bob", "Cat"], engine, wrongs)
{
    protected override string Respond(string prompt, string identifier)
    {
        if (prompt == "How many players are there?")
        {
            // Has to agree with the three names given to the base constructor.
            return Pick("3");
        }
        if (prompt == "Is the round with 1 card played reversed?")
        {
            return Pick("No");
        }
        if (prompt.StartsWith("Which cards does ", StringComparison.Ordinal))
        {
            return HandOf(prompt);
        }
        if (prompt.StartsWith("Which card did ", StringComparison.Ordinal))
        {
            OH.PlayCard[] plays = [.. Truth.Moves.OfType<OH.PlayCard>()];
            // Guards the lookup of Trick[0] in the search below, which would fail on an empty
            // trick. When the person leads, or when offSuit is false, no play matches and the
            // first open one is taken.
            bool led = Truth.Trick.Count > 0;
            // Off suit when the person may: the play only a void allows.
            OH.PlayCard play = plays.FirstOrDefault(p => offSuit && led && p.card.suit != Truth.Cards[Truth.Trick[0]].suit) ?? plays[0];
            return Words.Of(play.card);
        }
        if (prompt.StartsWith("What did ", StringComparison.Ordinal) && prompt.EndsWith(" bid?", StringComparison.Ordinal))
        {
            // The number comes from the bids Truth has recorded, not from its open moves, so the
            // table must have made the bid before this is asked. The ending is cut first, so
            // SeatIn sees "What did Bob" for "What did Bob bid?".
            return Pick(Truth.Bids[SeatIn(prompt[..^" bid?".Length])].ToString(CultureInfo.InvariantCulture));
        }
        throw new InvalidOperationException("Unexpected question " + prompt);
    }

    protected override bool IsHidden(Move move) => move is OH.Bid;

    // People bid high at this table, so the bid shown differs from the stand-in.
    protected override Move HiddenChoice() => Truth.Moves.OfType<OH.Bid>().Last();

    /// <summary>
    /// The seats are numbered 0 to 2, so entry 3 is none of theirs.
    /// </summary>
    protected override IEnumerable<French.Card> Deck => Start.CardInfo[3].Options;

    public override int[] Score(OH.OhHell state) => state.Points;

    protected override Picture Shows { get; } = new(s => s.Hands, s => s.Cards, s => s.CardInfo, s => s.Trick);
}

internal sealed class BlackLadyTable(int seed, bool[] engine, int wrongs)
    : FrenchTable<BL.BlackLady>(s => new BlackLadyRecording(s), new BL.BlackLady(seed, 0), Seats, engine, wrongs)
{
    /// <summary>
    /// Static because it is passed to the base constructor, where instance fields cannot be used.
    /// The order is the seat order, so an index into Hands or Passed also finds the name to pick.
    /// </summary>
    private static readonly string[] Seats = ["North", "East", "South", "West"];

    protected override string Respond(string prompt, string identifier)
    {
        if (prompt.StartsWith("Which cards does ", StringComparison.Ordinal))
        {
            return HandOf(prompt);
        }
        if (prompt.StartsWith("Which card did ", StringComparison.Ordinal))
        {
            return Words.Of(Truth.Moves.OfType<BL.PlayCard>().Last().card);
        }
        if (prompt.StartsWith("Which cards did ", StringComparison.Ordinal))
        {
            // The question names the receiver, while Passed is indexed by the giver, so the offset
            // is taken back off. With an offset of 1, South (2) gives (2 + 4 - 1) % 4 = 1, East's
            // cards. Adding 4 keeps the remainder from going negative: North (0) gives 3, not -1.
            int from = (SeatIn(prompt) + 4 - Truth.PassOffset) % 4;
            return Words.Of(Truth.Passed[from].Select(s => Truth.Cards[s]));
        }
        if (prompt.StartsWith("Which player has ", StringComparison.Ordinal))
        {
            // The two of clubs may be in a hand or still among passed cards, so both are searched
            // for each seat. If neither holds it, the loop ends and the exception below is thrown.
            for (int seat = 0; seat < 4; seat++)
            {
                if (Truth.Hands[seat].Any(s => Truth.Cards[s] == BL.BlackLady.TwoClubs))
                {
                    return Pick(Seats[seat]);
                }
                // Still among the passed cards: it goes to the seat they are passed to.
                if (Truth.Passed[seat].Any(s => Truth.Cards[s] == BL.BlackLady.TwoClubs))
                {
                    // For example, a card passed by East (1) with an offset of 3 belongs to (1 +
                    // 3) % 4 = 0, North.
                    return Pick(Seats[(seat + Truth.PassOffset) % 4]);
                }
            }
        }
        throw new InvalidOperationException("Unexpected question " + prompt);
    }

    protected override bool IsHidden(Move move) => move is BL.Pass;

    protected override Move HiddenChoice() => Truth.Moves.OfType<BL.Pass>().Last();

    protected override IEnumerable<French.Card> Deck => Start.publicInformationSet.Options;

    public override int[] Score(BL.BlackLady state) => state.Penalty;

    protected override Picture Shows { get; } = new(s => s.Hands, s => s.Cards, s => s.PlayerInformationSets, s => s.Trick);
}

internal sealed class CallAceWhistTable(int seed, bool[] engine, int wrongs)
    : FrenchTable<CAW.CallAceWhist>(s => new CallAceWhistRecording(s), new CAW.CallAceWhist(seed, 0), Seats, engine, wrongs)
{
    private static readonly string[] Seats = ["North", "East", "South", "West"];

    protected override string Respond(string prompt, string identifier)
    {
        if (prompt.StartsWith("Which cards does ", StringComparison.Ordinal))
        {
            return HandOf(prompt);
        }
        if (prompt.StartsWith("Which card did ", StringComparison.Ordinal))
        {
            return Words.Of(Truth.Moves.OfType<CAW.PlayCard>().First().card);
        }
        if (prompt.StartsWith("Which cards did ", StringComparison.Ordinal))
        {
            return Words.Of(Truth.Exchange.Select(s => Truth.Cards[s]));
        }
        if (prompt == "What card was turned from the exchange?")
        {
            // The turned card is counted from the end of the exchange: the last slot, or the one
            // before it while a DeclareReject move is open. With three slots that is index 2 or
            // index 1.
            int skip = Truth.Moves.Any(m => m is CAW.DeclareReject) ? 1 : 0;
            return Words.Of(Truth.Cards[Truth.Exchange[Truth.Exchange.Count - 1 - skip]]);
        }
        if (prompt == "Who's the partner?")
        {
            // Pending must be the DeclareAce move when this question comes, since its suit names
            // the ace to look for; a move of another type fails the cast.
            var ace = new French.Card(French.Rank.Ace, ((CAW.DeclareAce)Pending!).suit);
            // The search covers every seat, the declarer's included, and gives -1 when no hand
            // holds the ace.
            int holder = Array.FindIndex(Truth.Hands, hand => hand.Any(s => Truth.Cards[s] == ace));
            // An ace left in the pile leaves the declarer alone.
            return Pick(Seats[holder >= 0 ? holder : Truth.Declarer]);
        }
        if (prompt.StartsWith("Did ", StringComparison.Ordinal))
        {
            return Pick("No");
        }
        if (prompt.StartsWith("What did ", StringComparison.Ordinal))
        {
            // People pass in the auction and otherwise take the first offer.
            return PickMove(m => m is CAW.BidPass);
        }
        throw new InvalidOperationException("Unexpected question " + prompt);
    }

    protected override bool IsHidden(Move move) => move is CAW.ExchangeAccept;

    protected override Move HiddenChoice() => Truth.Moves.OfType<CAW.ExchangeAccept>().First();

    protected override IEnumerable<French.Card> Deck => Start.PublicInformationSet.Options;

    /// <summary>
    /// A joker is a real card here, so the base class leaves joker1 out of its wrong answers;
    /// joker9 is still tried.
    /// </summary>
    protected override bool HasJokers => true;

    public override int[] Score(CAW.CallAceWhist state) => state.Points;

    protected override Picture Shows { get; } = new(s => s.Hands, s => s.Cards, s => s.PlayerInformationSets, s => s.Trick);
}

/// <summary>
/// Shows is not overridden here, so PersonPlaying is -1 for every question and wrong answers come
/// from ListWrongs alone. For the same reason hole cards are read straight from Hands, as HandOf
/// would throw.
/// </summary>
internal sealed class TexasHoldEmTable(int seed, bool[] engine, int wrongs)
    : FrenchTable<TH.TexasHoldEm>(s => new TexasHoldEmRecording(s), new TH.TexasHoldEm(seed, 0, 9999), ["Ann", "Bob", "Cat", "Dan"], engine, wrongs)
{
    /// <summary>
    /// Both arrays are indexed by the stage's number: this one says how many board cards it
    /// reveals, the next how many board cards come before them.
    /// </summary>
    private static readonly int[] BoardCount = [3, 1, 1, 0];
    private static readonly int[] BoardOffset = [0, 3, 4, 0];

    protected override string Respond(string prompt, string identifier)
    {
        if (prompt.StartsWith("Which cards does ", StringComparison.Ordinal))
        {
            int seat = SeatIn(prompt);
            return Words.Of([Truth.Cards[Truth.Hands[seat, 0]], Truth.Cards[Truth.Hands[seat, 1]]]);
        }
        if (prompt is "Which cards were revealed?" or "Which card was revealed?")
        {
            int stage = (int)Truth.CurrentStage;
            // Board slots start at 8. Stage 0 reads slots 8, 9 and 10, stage 1 slot 11 and stage 2
            // slot 12; stage 3 would give an empty list.
            return Words.Of(Enumerable.Range(8 + BoardOffset[stage], BoardCount[stage]).Select(s => Truth.Cards[s]));
        }
        if (prompt.StartsWith("What did ", StringComparison.Ordinal))
        {
            // People stay in to the showdown.
            return PickMove(m => m is TH.Call or TH.Check);
        }
        throw new InvalidOperationException("Unexpected question " + prompt);
    }

    protected override bool IsHidden(Move move) => false;

    protected override Move HiddenChoice() => throw new InvalidOperationException("Nothing is hidden in Hold'Em.");

    protected override IEnumerable<French.Card> Deck => Start.PublicInformationSet.Options;

    public override int[] Score(TH.TexasHoldEm state) => state.Chips;
}

/// <summary>Ann is the person: she accepts the first joker offered, draws from the stock, throws deadwood and knocks from her third draw on when the rules let her.</summary>
internal sealed class NuukRummyTable(int seed, bool[] engine, int wrongs)
    : FrenchTable<NR.NuukRummy>(s => new NuukRummyRecording(s), new NR.NuukRummy(seed, 0, 3), ["Ann", "Bob", "Cat"], engine, wrongs)
{
    /// <summary>
    /// Goes up each time Respond answers with a draw from the stock, and is never reset; accepting
    /// a joker does not count.
    /// </summary>
    private int annDraws;

    protected override string Respond(string prompt, string identifier)
    {
        if (prompt == "How many players are there?")
        {
            return Pick("3");
        }
        if (prompt.StartsWith("Which cards does ", StringComparison.Ordinal))
        {
            return HandOf(prompt);
        }
        if (prompt == "Which card is the joker candidate?")
        {
            return Words.Of(Truth.Cards[Truth.Deck[0]]);
        }
        // This test and the knock test go by the question's ending and must stay ahead of the
        // broader "What did " test, which would otherwise take any such question that starts that
        // way.
        if (prompt.EndsWith(" draw?", StringComparison.Ordinal))
        {
            // An empty stock is made up again from the piles: the bottom of the first one is drawn.
            int slot = Truth.Deck.Count > 0 ? Truth.Deck[0] : Truth.Discards.First(p => p.Count > 0)[0];
            return Words.Of(Truth.Cards[slot]);
        }
        if (KnockPrompt(prompt))
        {
            if (annDraws > 2 && Truth.Moves.Any(m => m is NR.Knock))
            {
                // An empty line is the knock. The base class therefore never uses an empty string
                // as a wrong answer to this question.
                return string.Empty;
            }
            // The discard with the highest heuristic wins; on a tie the sort is stable, so the one
            // listed first in Moves is thrown.
            return Words.Of(Truth.Moves.OfType<NR.Discard>().OrderByDescending(d => d.heuristic).First().card);
        }
        if (prompt.StartsWith("What did ", StringComparison.Ordinal))
        {
            // The joker offer is looked for in the driver's state, while the knock test above
            // reads the table's moves.
            if (Game.State.Moves.Any(m => m is NR.AcceptJoker))
            {
                return PickMove(m => m is NR.AcceptJoker);
            }
            annDraws++;
            return PickMove(m => m is NR.DrawDeck);
        }
        throw new InvalidOperationException("Unexpected question " + prompt);
    }

    /// <summary>Who knocked: the other seats' penalties come from hands nobody was asked.</summary>
    public override int[] Score(NR.NuukRummy state) => [state.Winner];

    protected override bool KnockPrompt(string prompt) => prompt.EndsWith(" discard? (None for knock)", StringComparison.Ordinal);

    protected override bool IsHidden(Move move) => false;

    protected override Move HiddenChoice() => throw new InvalidOperationException("Nothing is hidden from the engine's picture here.");

    protected override IEnumerable<French.Card> Deck => Start.PublicInformationSet.Options;

    /// <summary>
    /// The inherited version needs a trick and this game has none, so the discard question stands
    /// in as the card play. Engine seats give -1.
    /// </summary>
    protected override int PersonPlaying(string prompt) => KnockPrompt(prompt) && !IsEngine(SeatIn(prompt)) ? SeatIn(prompt) : -1;

    /// <summary>A card lying on a discard pile.</summary>
    protected override French.Card? PlayedCard()
    {
        List<int>? pile = Truth.Discards.FirstOrDefault(p => p.Count > 0);
        // A pile holds slot numbers, so the card is looked up. With every pile empty there is no
        // such card and the base class moves on to its next kind of wrong answer.
        return pile is null ? null : Truth.Cards[pile[0]];
    }

    /// <summary>
    /// No trick is given, so Revoke finds nothing here, while HandOf, EngineCard and Possible still
    /// work from the hands.
    /// </summary>
    protected override Picture Shows { get; } = new(s => s.Hands, s => s.Cards, s => s.PlayerInformationSets);
}
