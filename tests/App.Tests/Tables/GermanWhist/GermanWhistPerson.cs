using App.Tests.Tables.Shared;
using CardTable.Host;
using ismcts_games.GermanWhist;
using Deal = ismcts_games.GermanWhist.GermanWhist;

namespace App.Tests.Tables.GermanWhist;

/// <summary>A person at the German Whist table, who plays the first card it may.</summary>
public sealed class GermanWhistPerson() : TablePerson<GermanWhistGamemode, Deal, GermanWhistCard>(GermanWhistTable.Template)
{
    public override string MenuName => "German Whist";

    protected override string CardText(GermanWhistCard view) => view.card.ToString();

    public override void Act() => Tap(CardView(Choices()[0].card));

    public GermanWhistCard CardView(ismcts_games.Shared.French.Card card) => CardViews.Single(v => v.card == card);

    public string Line(int seat) => Table.GetComponentsInChildren<GermanWhistScore>().Single(s => s.perspective == seat).text!.Text;

    public string Info => Table.GetComponentInChildren<GermanWhistInfo>()!.text!.Text;

    /// <summary>The cards the person may play now, when it is the person's turn and nothing holds the table.</summary>
    public List<Play> Choices() => PersonToMove() ? State.Moves.OfType<Play>().ToList() : [];

    public override string Print(Deal deal) => string.Join(" | ",
        $"round {deal.Round} stage {deal.CurrentStage} turn {deal.CurrentPlayer} trump {deal.Trump}",
        "hands " + string.Join(" / ", deal.Hands.Select(h => string.Join(" ", h.ToArray().Select(s => deal.Cards[s])))),
        "trick " + string.Join(" ", deal.Trick.Select(s => deal.Cards[s])),
        "stock " + deal.Stock.Count,
        "tricks " + string.Join(" ", deal.Tricks),
        "points " + string.Join(" ", deal.Points));
}
