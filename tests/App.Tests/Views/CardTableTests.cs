using System.Numerics;

namespace App.Tests.Views;

/// <summary>The card view on a running table: where the cards lie, what a tap sends, what is drawn.</summary>
public class CardTableTests
{
    [Fact]
    public void A_deal_lays_each_hand_out_centred_on_its_anchor()
    {
        using var views = new ViewScene();
        ViewTable table = views.OpenTable();

        // The human's four cards face up along the bottom; the other hand face down, turned upside down.
        Assert.Equal("-0.675,-3.5#0 -0.225,-3.5#1 0.225,-3.5#2 0.675,-3.5#3", Lying(views, table, "A♥", "5♠", "K♥", "2♦"));
        Assert.Equal("0.25,3.5#0 0,3.5#1 -0.25,3.5#2", Lying(views, table, "9♣", "10♣", "J♣"));
        Assert.All(new[] { "9♣", "10♣", "J♣" }, c => Assert.False(views.Card(table, c).Shown));
        Assert.Equal(180, Math.Abs(views.Card(table, "9♣").SceneObject.AngleDegrees), 3);
    }

    [Fact]
    public void A_tap_where_a_playable_card_shows_plays_it()
    {
        using var views = new ViewScene();
        ViewTable table = views.OpenTable();
        MoveRecorder recorder = table.GetComponentInChildren<MoveRecorder>()!;
        CardEffectBase ace = views.Card(table, "A♥");

        // The left strip of the ace, which the Five beside it does not cover.
        views.host.TapWorld(ace.TargetPosition - new Vector3(0.45f, 0, 0));

        Assert.Equal(["play_A♥"], recorder.moves);
        views.host.Run(1);
        Near.Equal(ViewScene.PlayedSpot, ace.SceneObject.Position);
        // The three cards left close up around the anchor.
        Assert.Equal("-0.45,-3.5#0 0,-3.5#1 0.45,-3.5#2", Lying(views, table, "5♠", "K♥", "2♦"));
        Assert.Contains("card", views.Sounds);
    }

    [Fact]
    public void A_tap_on_a_card_that_cannot_be_played_changes_nothing()
    {
        using var views = new ViewScene();
        ViewTable table = views.OpenTable();
        MoveRecorder recorder = table.GetComponentInChildren<MoveRecorder>()!;
        CardEffectBase five = views.Card(table, "5♠");

        views.host.TapWorld(five.TargetPosition - new Vector3(0.45f, 0, 0));

        Assert.Empty(recorder.moves);
        Assert.Equal(4, table.CurrentState!.Hands[0].Count);
    }

    [Fact]
    public void Cards_the_human_cannot_play_are_drawn_grey_unless_the_player_switched_that_off()
    {
        using var views = new ViewScene();
        ViewTable table = views.OpenTable();

        // Hearts must go first: the Five of Spades and the Two of Diamonds wait.
        Assert.EndsWith("#808080FF", views.DrawnSprite("card_5S"));
        Assert.EndsWith("#808080FF", views.DrawnSprite("card_2D"));
        Assert.EndsWith("#FFFFFFFF", views.DrawnSprite("card_AH"));
        // The other seat's cards are not the human's to play: never grey.
        Assert.All(views.Draw().Where(l => l.StartsWith("sprite card_back ", StringComparison.Ordinal)), l => Assert.EndsWith("#FFFFFFFF", l));

        SettingsModal.allowHighlight.Val = false;
        views.host.TapWorld(views.Card(table, "A♥").TargetPosition - new Vector3(0.45f, 0, 0));

        // Read again at the refresh after the move.
        Assert.EndsWith("#FFFFFFFF", views.DrawnSprite("card_5S"));
    }

    [Fact]
    public void In_a_match_of_computers_only_every_card_is_face_up_and_none_is_grey()
    {
        using var views = new ViewScene();
        ViewTable table = views.OpenTable(perspective: -1);

        Assert.All(ViewGame.Deck, c => Assert.True(views.Card(table, c.ToString()).Shown));
        Assert.DoesNotContain(views.Draw(), l => l.EndsWith("#808080FF", StringComparison.Ordinal));
    }

    [Fact]
    public void Cards_stay_in_place_on_a_table_scaled_to_a_new_window_shape()
    {
        using var views = new ViewScene();
        ViewTable table = views.OpenTable();

        // What the shell does when the window becomes narrower than 16:9.
        table.SceneObject.LocalScale = new Vector3(0.5f, 0.5f, 0.5f);
        views.host.Run(1);

        Assert.Equal("-0.3375,-1.75#0 -0.1125,-1.75#1 0.1125,-1.75#2 0.3375,-1.75#3", Lying(views, table, "A♥", "5♠", "K♥", "2♦"));
        Assert.Equal(0.5f, views.Card(table, "A♥").SceneObject.LossyScale.X, 3);
    }

    private static string Lying(ViewScene views, ViewTable table, params string[] cards) =>
        HandLayoutTests.Describe(cards.Select(c =>
        {
            CardEffectBase card = views.Card(table, c);
            Near.Equal(card.TargetPosition, card.SceneObject.Position);
            return new HandLayout.Slot(card.TargetPosition, card.spriteRenderer!.SortingOrder);
        }));
}
