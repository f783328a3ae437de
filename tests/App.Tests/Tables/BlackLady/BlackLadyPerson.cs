using App.Tests.Match;
using App.Tests.Tables.Shared;
using CardTable.Host;
using ismcts;
using ismcts_games.BlackLady;

namespace App.Tests.Tables.BlackLady;

/// <summary>A person at the Black Lady table, who passes and plays the first cards it may.</summary>
public sealed class BlackLadyPerson() : TablePerson<BlackLadyGamemode, ismcts_games.BlackLady.BlackLady, BlackLadyCard>(BlackLadyTable.Template)
{
    public override string MenuName => "Hearts";

    protected override string CardText(BlackLadyCard view) => view.card.ToString();

    public override void Act() => Tap(CardView(CardOf(Choices()[0])));

    public override string Print(ismcts_games.BlackLady.BlackLady state) => BlackLadyPrint.Of(state);

    public BlackLadyCard CardView(ismcts_games.Shared.French.Card card) => CardViews.Single(v => v.card == card);

    /// <summary>The cards the person may tap now: the legal passes or plays, when it is the person's turn and nothing holds the table.</summary>
    public List<Move> Choices() => PersonToMove() ? State.Moves.Where(m => m is Pass or PlayCard).ToList() : [];

    public static ismcts_games.Shared.French.Card CardOf(Move move) => move switch
    {
        Pass pass => pass.card,
        PlayCard play => play.card,
        _ => throw new ArgumentException("not a card move: " + move.MoveID),
    };
}
