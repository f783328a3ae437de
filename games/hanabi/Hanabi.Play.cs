using ismcts;

namespace ismcts_games.Hanabi;

/// <summary>How each move changes the game. Moves are not validated: callers take them from Moves.</summary>
public sealed partial class Hanabi
{
    private const int FULL_PILE = 5;
    private const int PERFECT_SCORE = SUITS * FULL_PILE;

    /// <summary>Moves left once the deck is empty, counting the drawer's own: every seat gets one more turn.</summary>
    private const int LAST_TURNS = PLAYERS + 1;

    protected override void MakeMove(Move move)
    {
        ForgetSampledHand();
        switch (move)
        {
            case null:
                return;
            case Play play:
                // A slot the mover does not hold changes nothing.
                if (!Hands[turn].Contains(play.slot))
                {
                    return;
                }
                PlayCard(play.slot);
                break;
            case Discard discard:
                if (!Hands[turn].Contains(discard.slot))
                {
                    return;
                }
                DiscardCard(discard.slot);
                break;
            case InformRank hint:
                InformOfRank(hint.player, hint.rank);
                Informations--;
                break;
            case InformSuit hint:
                InformOfSuit(hint.player, hint.suit);
                Informations--;
                break;
        }
        CheckRemainingTurns();
    }

    /// <summary>The next rank of its colour goes on the pile; anything else is an error and is lost.</summary>
    private void PlayCard(int slot)
    {
        RevealOwnCard(slot);
        Hands[turn].Remove(slot);
        Card card = cards[slot];
        int colour = (int)card.suit;
        if ((int)card.rank == Melds[colour] + 1)
        {
            Melds[colour]++;
            // A completed pile gives a token back.
            if (Melds[colour] == FULL_PILE)
            {
                AddInformation();
            }
            // All five piles complete: nothing is left to play for.
            if (PileSum() >= PERFECT_SCORE)
            {
                gameOver = true;
            }
        }
        else
        {
            AddError();
        }
        TryDraw();
    }

    private void DiscardCard(int slot)
    {
        RevealOwnCard(slot);
        Hands[turn].Remove(slot);
        AddInformation();
        TryDraw();
    }

    private void AddInformation() => Informations = Math.Min(Informations + 1, MAX_INFORMATIONS);

    /// <summary>The third error ends the game.</summary>
    private void AddError()
    {
        Errors++;
        if (Errors >= MAX_ERRORS)
        {
            gameOver = true;
        }
    }

    /// <summary>The drawn card takes the place in the hand of the card that left; the other seats see it.</summary>
    private void TryDraw()
    {
        if (DeckRemaining == 0)
        {
            return;
        }
        int slot = nextDraw++;
        Hands[turn].Add(slot);
        RevealDrawnCard(slot);
        // The last card starts the count of last turns.
        if (DeckRemaining == 0)
        {
            remainingTurns = LAST_TURNS;
        }
    }

    /// <summary>Every move passes the turn; once the deck is out, the last turns run down to the end.</summary>
    private void CheckRemainingTurns()
    {
        turn = (turn + 1) % PLAYERS;
        if (remainingTurns <= 0)
        {
            return;
        }
        remainingTurns--;
        if (remainingTurns == 0)
        {
            gameOver = true;
        }
    }

    private int PileSum()
    {
        int sum = 0;
        foreach (int height in Melds)
        {
            sum += height;
        }
        return sum;
    }
}
