using System.Globalization;
using ismcts;

namespace Golden.Tests;

/// <summary>
/// The engine's choices, pinned: with the search thread's generator seeded, a fixed budget gives
/// the same ranked moves and root visits on every machine. A change meant to be faster only must
/// leave every row as it is.
/// </summary>
public class SearchGoldenTests
{
    private sealed class Budget : IIsmctsSettings
    {
        public int MinIterations => 2000;

        public int MaxIterations => 0;

        public double MinSeconds => 0;

        public double MaxSeconds => 0;

        public double SelfDetermineFraction => 0.3;

        public double ThrottleLevel => 0;
    }

    [Theory]
    [InlineData("black lady", 0, 0, "pass_A♠=629 pass_8♣=108 pass_4♣=101 pass_A♣=96 pass_3♦=84 pass_K♦=80 pass_2♦=77 pass_6♥=77 pass_9♦=77 pass_8♦=76 pass_10♦=61 pass_7♣=46 pass_6♦=38")]
    [InlineData("black lady", 1, 10, "pass_A♥=408 pass_K♥=202 pass_A♠=154 pass_4♣=120 pass_J♦=115 pass_8♣=111 pass_5♦=91 pass_8♥=72 pass_8♦=65 pass_7♥=59 pass_Q♦=54 pass_7♠=51")]
    [InlineData("black lady", 2, 30, "play_Q♦=1169 play_4♦=350 play_7♦=78")]
    [InlineData("skat", 0, 0, "call_1=698 call_0=693 call_2=236 pass=205 call_3=168")]
    [InlineData("skat", 1, 5, "pass=1741 respond=259")]
    [InlineData("skat", 2, 15, "play_A♥=1102 play_K♥=416 play_7♥=255")]
    [InlineData("french tarot", 0, 0, "pass=1855 bid_Prise=61 bid_Garde=52 bid_GardeSans=25 bid_GardeContre=7")]
    [InlineData("french tarot", 1, 8, "play_3♠=747 play_4♠=744")]
    [InlineData("french tarot", 2, 40, "play_R♦=141 play_15=140 play_17=140 play_2♥=140 play_02=140 play_7♣=139 play_V♥=139 play_C♣=139 play_V♣=139 play_C♥=137 play_4♣=137")]
    [InlineData("call-ace whist", 0, 0, "bid_pass=1725 bid_Seven_None=138 bid_Solo_None=86 bid_Seven_Tournee=24 bid_Seven_Halves=15 bid_Seven_GoodOnes=12")]
    [InlineData("call-ace whist", 1, 6, "bid_pass=1951 bid_Eleven_Tournee=23 bid_Eleven_Halves=19 bid_Eleven_None=4 bid_Eleven_GoodOnes=2 bid_Open_None=1")]
    [InlineData("call-ace whist", 2, 25, "play_Diamonds_Queen=148 play_Spades_Five=139 play_Clubs_Seven=136 play_Clubs_Nine=136 play_Hearts_Queen=132 play_Spades_Seven=129 play_Clubs_King=129 play_Diamonds_Four=123 play_Spades_Three=120 play_Spades_Eight=119 play_Diamonds_King=118 play_Spades_King=115")]
    [InlineData("oh hell", 0, 0, "bid_0=1414 bid_1=226 bid_2=176 bid_3=90 bid_4=29 bid_6=25 bid_7=20 bid_5=20")]
    [InlineData("oh hell", 1, 6, "play_J♥=1231 play_10♥=289")]
    [InlineData("oh hell", 2, 14, "play_10♥=308 play_6♥=291 play_4♠=291 play_8♥=291 play_3♥=291")]
    [InlineData("german whist", 0, 0, "play_7♣=382 play_A♠=244 play_8♣=177 play_6♦=174 play_9♦=138 play_6♥=124 play_8♦=106 play_K♦=87 play_3♦=50 play_10♦=48 play_A♣=16 play_4♣=9 play_2♦=6")]
    [InlineData("german whist", 1, 10, "play_4♣=422 play_5♦=209 play_J♠=166 play_8♦=163 play_A♠=144 play_9♦=120 play_J♦=115 play_8♥=99 play_8♠=47 play_Q♦=47 play_A♥=35 play_K♥=26 play_7♥=14")]
    [InlineData("german whist", 2, 30, "play_3♦=222 play_K♦=203 play_9♣=162 play_8♦=132 play_A♣=119 play_6♣=116 play_5♠=113 play_J♥=112 play_Q♠=111 play_8♠=98 play_2♥=95 play_8♣=57 play_3♣=30")]
    [InlineData("nuuk rummy", 0, 0, "reject_joker=1662 accept_joker=338")]
    [InlineData("nuuk rummy", 1, 6, "discard_Q♦=862 discard_4♣=558 discard_K♥=23 discard_A♥=19 discard_J♠=19 discard_K♠=13 discard_8♥=13 discard_8♣=13")]
    [InlineData("nuuk rummy", 2, 20, "draw_discard_4♠=1170 draw_deck=830")]
    [InlineData("texas hold'em", 0, 0, "Raise=1209 call=630 fold=161")]
    [InlineData("texas hold'em", 1, 4, "call=982 fold=640 Raise=378")]
    [InlineData("texas hold'em", 2, 7, "call=1981 fold=19")]
    [InlineData("hanabi", 0, 0, "inform_suit_3_Red=60 inform_rank_3_Four=59 inform_rank_0_Five=59 inform_suit_0_Green=59 inform_rank_3_One=58 inform_rank_0_Two=58 inform_suit_3_Yellow=57 inform_suit_2_White=57 inform_suit_0_Yellow=56 inform_suit_0_Red=56 inform_rank_3_Two=56 inform_rank_2_Four=56 inform_rank_0_Four=56 inform_suit_2_Green=55 inform_suit_0_Blue=55 inform_rank_3_Three=55 discard_4=54 inform_suit_0_White=54 inform_suit_3_White=54 discard_7=54 inform_rank_2_One=53 inform_rank_2_Five=53 inform_suit_2_Blue=53 inform_rank_0_Three=53 discard_6=52 inform_suit_2_Yellow=52 play_4=51 inform_rank_0_One=50 inform_rank_3_Five=50 inform_suit_2_Red=50 play_7=48 inform_suit_3_Blue=47 inform_suit_3_Green=47 play_6=45 discard_5=42 inform_rank_2_Two=42 play_5=42 inform_rank_2_Three=42")]
    [InlineData("hanabi", 1, 10, "discard_3=113 discard_2=96 inform_suit_3_Yellow=87 inform_suit_2_White=86 inform_suit_3_White=82 discard_0=81 inform_suit_1_Blue=79 inform_rank_2_One=73 inform_rank_2_Two=73 inform_rank_3_Two=68 inform_rank_3_Five=67 play_0=64 inform_rank_1_Two=63 inform_suit_1_Red=61 inform_suit_2_Blue=61 inform_suit_2_Green=59 inform_rank_2_Four=56 discard_17=53 inform_suit_3_Red=51 inform_suit_3_Green=51 inform_suit_2_Red=50 inform_rank_1_Four=49 inform_suit_2_Yellow=49 inform_suit_1_Yellow=42 inform_rank_3_One=41 inform_rank_2_Five=39 inform_rank_3_Three=39 inform_rank_2_Three=36 inform_rank_1_Five=34 inform_suit_1_White=29 play_2=29 inform_suit_1_Green=27 play_17=27 inform_suit_3_Blue=21 inform_rank_1_One=20 play_3=18 inform_rank_3_Four=15 inform_rank_1_Three=11")]
    [InlineData("hanabi", 2, 30, "discard_27=1411 discard_25=206 discard_22=188 discard_18=112 play_25=29 play_22=20 play_27=17 play_18=17")]
    public void The_search_ranks_and_visits_as_pinned(string game, int seed, int moves, string expected)
    {
        State state = Positions.After(game, seed, moves);
        Assert.False(state.GameOver);
        SharedRandom.Seed(seed + 1000);
        (string MoveID, int Visits)[] ranked = new Ismcts().SearchVisits(state, new Budget())!;
        string actual = string.Join(' ', ranked.Select(r => string.Create(CultureInfo.InvariantCulture, $"{r.MoveID}={r.Visits}")));
        Assert.Equal(expected, actual);
    }
}
