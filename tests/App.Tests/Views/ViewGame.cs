using CardTable.Host;
using ismcts;
using ismcts_games.Shared.French;

namespace App.Tests.Views;

/// <summary>
/// A card game small enough to follow by hand, for the table views. Seat 0 (the human) holds
/// A♥ 5♠ K♥ 2♦ and plays them one by one onto the table, hearts first while it holds any; seat 1
/// holds three clubs and never moves. The deal ends when seat 0's hand is empty.
/// </summary>
public sealed class ViewGame : State
{
    public static readonly Card[] Deck =
    [
        new(Rank.Ace, Suit.Hearts), new(Rank.Five, Suit.Spades), new(Rank.King, Suit.Hearts), new(Rank.Two, Suit.Diamonds),
        new(Rank.Nine, Suit.Clubs), new(Rank.Ten, Suit.Clubs), new(Rank.Jack, Suit.Clubs),
    ];

    public Card[] Cards { get; } = Deck;

    public List<int>[] Hands { get; private init; } = [[0, 1, 2, 3], [4, 5, 6]];

    /// <summary>The slots played so far, in order.</summary>
    public List<int> Played { get; private init; } = [];

    protected override int GetPlayers() => 2;

    protected override int GetCurrentPlayer() => 0;

    protected override bool IsGameOver() => Hands[0].Count == 0;

    protected override Move[] GetMoves()
    {
        // Hearts must go first.
        bool holdsHeart = Hands[0].Any(slot => Cards[slot].suit == Suit.Hearts);
        return Hands[0]
            .Where(slot => !holdsHeart || Cards[slot].suit == Suit.Hearts)
            .Select(slot => (Move)new PlayCard(Cards[slot]))
            .ToArray();
    }

    protected override double[] GetReward() => [1, 0];

    protected override State MakeClone() => new ViewGame
    {
        Hands = [[.. Hands[0]], [.. Hands[1]]],
        Played = [.. Played],
    };

    public override State? NextRound() => null;

    public override bool UseMoveHeuristics() => false;

    protected override void MakeMove(Move move)
    {
        int slot = Array.IndexOf(Cards, ((PlayCard)move).card);
        Hands[0].Remove(slot);
        Played.Add(slot);
    }

    protected override void MakeDeterminization(int perspective)
    {
    }
}

public sealed class PlayCard(Card card) : Move
{
    public readonly Card card = card;

    protected override string GetMoveID() => "play_" + card;

    public override string PrivateNamePrior => "Play " + card;
}

/// <summary>The table of <see cref="ViewGame"/>: a hand anchor per seat and the spot where played cards lie.</summary>
public sealed class ViewTable : Gamemode<ViewGame>
{
    public SceneObject[] hands = [];
    public SceneObject? played;

    public new ViewGame? CurrentState => base.CurrentState;

    protected override TableFacts Facts { get; } = new(["Views"], "Cards for the views.", "views", 1, new(1), HigherScoreIsBetter: true);

    public override bool ListMove(Move move) => false;

    public override ViewGame GetNewState(int seed, int[] settings) => new();

    public override int GetScore(ViewGame state, int perspective) => 0;

    public override bool CanUndoMove(ViewGame state, Move move) => false;

    public override int[] GetWinners(ViewGame state) => [0];

    public override IEnumerable<string> InitialTutorial(ViewGame state) => [];

    public override IEnumerable<string> PostMoveTutorial(ViewGame before, Move move, ViewGame after) => [];

    public override IEnumerable<string> PreMoveTutorial(ViewGame before, Move move) => [];

    public override bool IsOnlyMovePublicKnowledge(ViewGame state, Move move) => false;
}

/// <summary>
/// The game's card component, as a table writes one: it places its card on every refresh and
/// move, greys it out while the human cannot play it, and offers its moves when tapped.
/// </summary>
public sealed class ViewCard : Effect<ViewGame, ViewTable>
{
    public CardEffectBase? cardBase;
    public CardEffectFrench? cardImage;
    public Card card;

    public override void OnInfo(ViewGame? state, PixelImage?[] avatars, string[] names, int player)
    {
        if (state is null || Game is not { } table)
        {
            return;
        }
        int slot = Array.IndexOf(state.Cards, card);
        int seat = state.Hands[0].Contains(slot) ? 0 : 1;
        cardImage!.SetCard(card);
        cardBase!.SetHand(table.hands[seat], slot, Gamemode.Animate.DontAnimate);
        cardBase.SetShown(player < 0 || player == seat, Gamemode.Animate.DontAnimate);
        Highlight(state, player, slot);
    }

    public override void OnMove(ViewGame? oldState, Move move, ViewGame? newState, int player, Gamemode.Animate animate)
    {
        if (newState is null || Game is not { } table)
        {
            return;
        }
        int slot = Array.IndexOf(newState.Cards, card);
        if (move is PlayCard play && play.card == card)
        {
            cardBase!.SetShown(true, animate);
            cardBase.SetStack(table.played!, newState.Played.Count, animate);
        }
        Highlight(newState, player, slot);
    }

    /// <summary>Bound to the card's tap: the card might be passed or played; only one can be legal.</summary>
    public void Click() => this.TryMoves("pass_" + card, "play_" + card);

    private void Highlight(ViewGame state, int player, int slot)
    {
        bool playable = state.Moves.Any(m => m is PlayCard p && p.card == card);
        cardBase!.SetHighlight(player != 0 || !state.Hands[0].Contains(slot) || playable);
    }
}
