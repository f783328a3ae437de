/*
 * Checks single card views without a game: cards are made loose in a ViewScene, placed on bare
 * scene objects that serve as hands or piles, and compared with expected positions, sizes, images,
 * sounds and drawing rates. AddFrench returns two parts of one card: the base, which is moved,
 * turned and greyed, and the chooser, whose SetCard picks the image. Layout tests read target
 * positions through Describe, which need no frames to pass; tests of easing and flipping step or
 * run the host and look at the card on its way.
 */
using System.Numerics;
using CardTable.Host;
using AceTen = ismcts_games.Shared.AceTen;
using French = ismcts_games.Shared.French;
using Tarot = ismcts_games.Shared.Tarot;

namespace App.Tests.Views;

/// <summary>The card view on its own: placing, easing, flipping, greying and the images it is given.</summary>
public class CardViewTests
{
    private static readonly Gamemode.Animate Animate = Gamemode.Animate.Animate;
    private static readonly Gamemode.Animate DontAnimate = Gamemode.Animate.DontAnimate;

    /// <summary>
    /// The render interval tells how often the scene draws: 0 is each frame, while IdleInterval is
    /// the rate when nothing moves. An animated placing must bring it to 0 and let it go back
    /// afterwards.
    /// </summary>
    [Fact]
    public void An_animated_placing_eases_to_its_target_drawing_at_full_rate_meanwhile()
    {
        using var views = new ViewScene();
        (CardEffectBase card, _) = AddFrench(views, new French.Card(French.Rank.Ace, French.Suit.Spades));
        SceneObject hand = views.Scene.CreateObject("Hand");
        hand.LocalPosition = new Vector3(3, -2, 0);
        // Settled before the placing, so that the interval and the sound checked below come from
        // SetHand and not from the set-up.
        views.Settle();

        card.SetHand(hand, 0, Animate);
        views.host.Step();

        Assert.Equal(0, views.RenderInterval);
        Vector3 after1Frame = card.SceneObject.Position;
        // The card starts at x = 0 and is bound for x = 3. Strictly between the two means it has
        // set off but has not jumped.
        Assert.True(after1Frame.X is > 0 and < 3, $"the card jumped to {after1Frame}");
        views.host.Run(1);
        Near.Equal(new Vector3(3, -2, 0), card.SceneObject.Position);
        Assert.Equal(["card"], views.Sounds);
        // The glide asked for one second of drawing, no more.
        views.host.Run(0.2f);
        Assert.Equal(ViewScene.IdleInterval, views.RenderInterval);
    }

    [Fact]
    public void A_jump_asks_for_no_drawing_and_plays_no_sound()
    {
        using var views = new ViewScene();
        (CardEffectBase card, _) = AddFrench(views, new French.Card(French.Rank.Ace, French.Suit.Spades));
        SceneObject stack = views.Scene.CreateObject("Stack");
        stack.LocalPosition = new Vector3(-4, 1, 0);
        stack.LocalRotation = SceneObject.RotationZ(30);
        views.Settle();

        // The card takes over the anchor's position and its 30 degree turn, and the 7 becomes its
        // sorting order. Both calls pass DontAnimate, since either one animated would play a
        // sound.
        card.SetStack(stack, 7, DontAnimate);
        card.SetShown(true, DontAnimate);
        views.host.Step();

        Near.Equal(new Vector3(-4, 1, 0), card.SceneObject.Position);
        Assert.Equal(30, card.SceneObject.AngleDegrees, 3);
        Assert.Equal(7, card.spriteRenderer!.SortingOrder);
        Assert.Equal(ViewScene.IdleInterval, views.RenderInterval);
        Assert.Empty(views.Sounds);
    }

    /// <summary>
    /// A flip has two halves: the back narrows, then the face widens. The height stays at 134.4
    /// throughout, so a change in width alone marks the card as turning.
    /// </summary>
    [Fact]
    public void A_flip_narrows_the_card_shows_the_other_side_and_widens_it_again()
    {
        using var views = new ViewScene();
        (CardEffectBase card, _) = AddFrench(views, new French.Card(French.Rank.Ace, French.Suit.Spades));
        // A new card is grey until told otherwise; without this call the expected colours below
        // would be #808080FF.
        card.SetHighlight(true);
        views.host.Step();
        // 200 × 280 pixels at 150 a unit, 72 pixels a unit on a 720-line screen.
        Assert.Equal("sprite card_back at (640,360) size (96,134.4) rot 0 #FFFFFFFF", views.DrawnSprite("card_back"));

        card.SetShown(true, Animate);
        views.host.Step(2);

        // Two frames in, the back is still the side drawn, but it is narrower than its full 96
        // pixels.
        string narrowing = views.DrawnSprite("card_back");
        Assert.DoesNotContain("size (96,", narrowing);
        Assert.Contains(",134.4)", narrowing);
        views.host.Run(card.turnTime * 0.5f);
        views.host.Run(1);
        Assert.Equal("sprite card_AS at (640,360) size (96,134.4) rot 0 #FFFFFFFF", views.DrawnSprite("card_AS"));
        // One sound for the whole flip, not one for each half.
        Assert.Equal(["card"], views.Sounds);
    }

    /// <summary>
    /// A new card lies face down, so asking for face down is no change. Although the call passes
    /// Animate, it must neither play the sound nor raise the drawing rate.
    /// </summary>
    [Fact]
    public void Turning_a_card_to_the_side_it_shows_does_nothing()
    {
        using var views = new ViewScene();
        (CardEffectBase card, _) = AddFrench(views, new French.Card(French.Rank.Ace, French.Suit.Spades));
        SceneObject hand = views.Scene.CreateObject("Hand");
        card.SetHand(hand, 0, DontAnimate);
        views.Settle();

        card.SetShown(false, Animate);
        views.host.Step();

        Assert.Empty(views.Sounds);
        Assert.Equal(ViewScene.IdleInterval, views.RenderInterval);
    }

    [Fact]
    public void Grey_out_tints_the_drawn_card_only_while_the_setting_allows_it()
    {
        using var views = new ViewScene();
        (CardEffectBase card, _) = AddFrench(views, new French.Card(French.Rank.Ace, French.Suit.Spades));

        // A new card waits grey until its table says it may be played.
        Assert.EndsWith("#808080FF", views.DrawnSprite("card_back"));
        card.SetHighlight(true);
        Assert.EndsWith("#FFFFFFFF", views.DrawnSprite("card_back"));

        // The card is white at this point, and the same SetHighlight(false) would grey it if the
        // setting still allowed that. The setting is switched off before the call, so the call
        // already finds it off.
        SettingsModal.allowHighlight.Val = false;
        card.SetHighlight(false);
        Assert.EndsWith("#FFFFFFFF", views.DrawnSprite("card_back"));
    }

    /// <summary>
    /// The gap after a card depends on that card's own side: 0.25 face down, 0.45 face up. Turning
    /// the first of three makes the row 0.45 + 0.25 = 0.7 wide, and centring it gives -0.35, 0.1
    /// and 0.35.
    /// </summary>
    [Fact]
    public void Turning_a_card_of_a_hand_face_up_widens_the_step_after_it()
    {
        using var views = new ViewScene();
        SceneObject hand = views.Scene.CreateObject("Hand");
        CardEffectBase[] cards = Enumerable.Range(0, 3)
            .Select(i => AddFrench(views, new French.Card((French.Rank)(i + 1), French.Suit.Clubs)).Base)
            .ToArray();
        for (int i = 0; i < cards.Length; i++)
        {
            cards[i].SetHand(hand, i, DontAnimate);
        }
        Assert.Equal("-0.25,0#0 0,0#1 0.25,0#2", Describe(cards));

        // Only the card is told to turn; the hand it lies in is laid out again as a result, moving
        // its neighbours too.
        cards[0].SetShown(true, DontAnimate);

        Assert.Equal("-0.35,0#0 0.1,0#1 0.35,0#2", Describe(cards));
    }

    [Fact]
    public void The_last_card_leaving_a_one_row_hand_leaves_it_empty()
    {
        using var views = new ViewScene();
        SceneObject hand = views.Scene.CreateObject("Hand");
        hand.LocalPosition = new Vector3(0, -3, 0);
        SceneObject pile = views.Scene.CreateObject("Pile");
        pile.LocalPosition = new Vector3(5, 0, 0);
        CardEffectBase first = AddFrench(views, new French.Card(French.Rank.Ace, French.Suit.Clubs)).Base;
        CardEffectBase second = AddFrench(views, new French.Card(French.Rank.Two, French.Suit.Clubs)).Base;
        first.SetHand(hand, 0, DontAnimate);
        second.SetHand(hand, 1, DontAnimate);

        // Taking the first card away lays out the hand it leaves. The target of the second is
        // right at once, even though the move is animated.
        first.SetStack(pile, 0, Animate);
        // A hand of one card puts it exactly on the anchor.
        Assert.Equal("0,-3#0", Describe([second]));

        // Now the hand has no card left to lay out, a case the layout must bear without failing.
        second.SetStack(pile, 1, Animate);
        views.host.Run(1.5f);

        // Cards in a hand are children of its anchor, so a count of 0 shows that both have really
        // moved over to the pile.
        Assert.Equal(0, hand.ChildCount);
        Assert.False(second.InHand);
        Near.Equal(new Vector3(5, 0, 0), second.SceneObject.Position);
    }

    /// <summary>
    /// One SetHand call takes the card out of its old hand and closes the gap there. The two
    /// face-down cards left lie 0.25 apart, at -0.125 and 0.125, and the moved card lies alone on
    /// its anchor at x = 4.
    /// </summary>
    [Fact]
    public void Moving_a_card_to_a_hand_lays_out_both_hands()
    {
        using var views = new ViewScene();
        SceneObject left = views.Scene.CreateObject("Left");
        SceneObject right = views.Scene.CreateObject("Right");
        right.LocalPosition = new Vector3(4, 0, 0);
        CardEffectBase[] cards = Enumerable.Range(0, 3)
            .Select(i => AddFrench(views, new French.Card((French.Rank)(i + 1), French.Suit.Clubs)).Base)
            .ToArray();
        foreach (CardEffectBase card in cards)
        {
            // Each card passes the sort key it already has, which is 0 for a card that has not
            // been in a hand. With equal keys, the cards lie in the order in which they joined.
            card.SetHand(left, card.HandSort, DontAnimate);
        }

        cards[1].SetHand(right, 0, DontAnimate);

        Assert.Equal("-0.125,0#0 0.125,0#1", Describe([cards[0], cards[2]]));
        Assert.Equal("4,0#0", Describe([cards[1]]));
    }

    /// <summary>
    /// Both anchors lie at the same place, so scale is the only thing that changes on the way.
    /// </summary>
    [Fact]
    public void A_card_moved_to_a_smaller_anchor_keeps_its_size_at_first_then_shrinks_to_it()
    {
        using var views = new ViewScene();
        SceneObject near = views.Scene.CreateObject("Near");
        SceneObject far = views.Scene.CreateObject("Far");
        far.LocalScale = new Vector3(0.5f, 0.5f, 1);
        CardEffectBase card = AddFrench(views, new French.Card(French.Rank.Ace, French.Suit.Clubs)).Base;
        card.SetHand(near, 0, DontAnimate);

        card.SetHand(far, 0, Animate);

        // Read before a frame has passed. Under an anchor scaled to 0.5, a card still showing at
        // scale 1 needs a local scale of 2, so the change of parent must make up for the
        // difference.
        Assert.Equal(1, card.SceneObject.LossyScale.X, 4);
        views.host.Step();
        // The bounds leave out both ends, so the test fails if the card snaps to 0.5 as well as if
        // it stays at 1.
        Assert.InRange(card.SceneObject.LossyScale.X, 0.51f, 0.99f);
        views.host.Run(1);
        Assert.Equal(0.5f, card.SceneObject.LossyScale.X, 3);
    }

    /// <summary>
    /// A sort key has meaning only among the cards of a hand. For a card placed freely the new key
    /// is dropped, not kept for later, and even with Animate no drawing is asked for.
    /// </summary>
    [Fact]
    public void Changing_the_sort_key_of_a_card_in_no_hand_does_nothing()
    {
        using var views = new ViewScene();
        CardEffectBase card = AddFrench(views, new French.Card(French.Rank.Ace, French.Suit.Clubs)).Base;
        card.SetPosition(new Vector3(1, 1, 0), DontAnimate);
        views.Settle();

        card.SetHandSort(5, Animate);
        views.host.Step();

        Assert.Equal(0, card.HandSort);
        Assert.Equal(ViewScene.IdleInterval, views.RenderInterval);
    }

    /// <summary>
    /// Card texts in the form ParseFrench reads, each with the name of the image expected. The two
    /// jokers differ in rank but share one picture.
    /// </summary>
    public static TheoryData<string, string> FrenchImages => new()
    {
        { "AH", "card_AH" },
        { "KC", "card_KC" },
        { "10D", "card_10D" },
        { "J3", "card_joker" },
        { "J1", "card_joker" },
        // A blank card leaves the back on both sides.
        { "--", "card_back" },
    };

    [Theory]
    [MemberData(nameof(FrenchImages))]
    public void A_French_card_shows_its_face(string card, string image)
    {
        // The view starts out blank, so the image checked below comes from the SetCard call that
        // follows.
        using var views = new ViewScene();
        (CardEffectBase view, CardEffectFrench chooser) = AddFrench(views, default);

        chooser.SetCard(ParseFrench(card));

        Assert.Equal(image, view.ShownSprite!.Name);
        Assert.Equal("card_back", view.BackSprite!.Name);
    }

    /// <summary>
    /// The chooser that shows French cards also takes Ace-Ten cards. Their ranks are numbered in
    /// another order, so each must be matched by meaning and not by number; rank None shows the
    /// back even when a suit is given.
    /// </summary>
    [Theory]
    // Skat's cards use the French faces of the same rank: the Ace is image 0, the Seven image 6.
    [InlineData(AceTen.Rank.Ace, AceTen.Suit.Spades, "card_AS")]
    [InlineData(AceTen.Rank.Seven, AceTen.Suit.Diamonds, "card_7D")]
    [InlineData(AceTen.Rank.Ten, AceTen.Suit.Hearts, "card_10H")]
    [InlineData(AceTen.Rank.Jack, AceTen.Suit.Clubs, "card_JC")]
    [InlineData(AceTen.Rank.King, AceTen.Suit.Hearts, "card_KH")]
    [InlineData(AceTen.Rank.None, AceTen.Suit.Hearts, "card_back")]
    public void An_Ace_Ten_card_shows_the_French_face_of_its_rank(AceTen.Rank rank, AceTen.Suit suit, string image)
    {
        using var views = new ViewScene();
        (CardEffectBase view, CardEffectFrench chooser) = AddFrench(views, default);

        chooser.SetCard(new AceTen.Card(rank, suit));

        Assert.Equal(image, view.ShownSprite!.Name);
    }

    /// <summary>
    /// Trumps are named by their number and the fool by its suit alone. A card without a rank shows
    /// the tarot back, which is not the French one.
    /// </summary>
    [Theory]
    [InlineData(Tarot.Rank.One, Tarot.Suit.Hearts, "tarot_1H")]
    [InlineData(Tarot.Rank.Fourteen, Tarot.Suit.Spades, "tarot_14S")]
    [InlineData(Tarot.Rank.Twelve, Tarot.Suit.Diamonds, "tarot_12D")]
    [InlineData(Tarot.Rank.One, Tarot.Suit.Trump, "tarot_trump_1")]
    [InlineData(Tarot.Rank.TwentyOne, Tarot.Suit.Trump, "tarot_trump_21")]
    [InlineData(Tarot.Rank.One, Tarot.Suit.Fool, "tarot_fool")]
    [InlineData(Tarot.Rank.None, Tarot.Suit.Clubs, "tarot_back")]
    public void A_tarot_card_shows_its_face(Tarot.Rank rank, Tarot.Suit suit, string image)
    {
        using var views = new ViewScene();
        var root = new SceneObject("Table");
        CardEffectTarot chooser = CardLook.AddTarot(root, "Card");
        views.Scene.Add(root);

        // The card is set only after its root has joined the scene, the same order that AddFrench
        // keeps.
        chooser.SetCard(new Tarot.Card(rank, suit));

        Assert.Equal(image, chooser.cardBase!.ShownSprite!.Name);
        Assert.Equal("tarot_back", chooser.cardBase.BackSprite!.Name);
    }

    /// <summary>A French card view built as the tables build theirs, woken in the scene, showing the card.</summary>
    private static (CardEffectBase Base, CardEffectFrench Chooser) AddFrench(ViewScene views, French.Card card)
    {
        // Each card gets a root of its own at the origin, so loose cards have nothing in common
        // until a test puts them in the same hand. The text of the card serves only as the
        // object's name.
        var root = new SceneObject("Loose cards");
        CardEffectFrench chooser = CardLook.AddFrench(root, card.ToString());
        views.Scene.Add(root);
        chooser.SetCard(card);
        return (chooser.cardBase!, chooser);
    }

    /// <summary>
    /// The last character is the suit and what precedes it the rank: "10D" splits into "10", read
    /// as a number, and 'D'. Two characters beginning with J are read as a joker first, "J3" being
    /// the joker of rank 3, so a jack cannot be written here. A last letter other than H, C or D
    /// gives Spades.
    /// </summary>
    private static French.Card ParseFrench(string text) => text switch
    {
        "--" => default,
        ['J', char n] => new French.Card((French.Rank)(n - '0'), French.Suit.Joker),
        _ => new French.Card(
            text[..^1] switch { "A" => French.Rank.Ace, "K" => French.Rank.King, var r => (French.Rank)int.Parse(r) },
            text[^1] switch { 'H' => French.Suit.Hearts, 'C' => French.Suit.Clubs, 'D' => French.Suit.Diamonds, _ => French.Suit.Spades }),
    };

    /// <summary>
    /// Describes where the cards are bound for, not where they are now, as "x,y#order" for each
    /// card. An animated move can therefore be checked before it has run.
    /// </summary>
    private static string Describe(IEnumerable<CardEffectBase> cards) =>
        HandLayoutTests.Describe(cards.Select(c => new HandLayout.Slot(c.TargetPosition, c.spriteRenderer!.SortingOrder)));
}
