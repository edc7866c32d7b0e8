using ClientServerCodes;
using Spades.Cards;
using Spades.Rules;

namespace Spades.AI;

public partial class SpadesAI
{
    /// <summary>Below this many cards of a suit in play and unseen, someone may be void and trump.</summary>
    private const int SafeSuitLength = 5;

    /// <summary>The legal cards that no unseen card can beat, lowest first.</summary>
    private List<byte> GetFirstMustWinPokers()
    {
        var spadesOut = Array.Exists(noShowPokers, card => card.PokerSuit() == SCV.Spade);
        return canPlayPokers.FindAll(card => IsSureInSuit(card, spadesOut));
    }

    /// <summary>The winners that are sure: a sure card of the led suit, or a spade that trumps.</summary>
    private List<byte> GetMiddleMustWinPokers(List<byte> winners)
    {
        var spadesOut = Array.Exists(noShowPokers, card => card.PokerSuit() == SCV.Spade);
        return winners.FindAll(card =>
            card.PokerSuit() == firstPlaySuit ? IsSureInSuit(card, spadesOut) : card.PokerSuit() == SCV.Spade);
    }

    /// <summary>
    /// Whether no unseen card of the card's suit is higher. A side suit with too few cards left is never sure while
    /// spades are out.
    /// </summary>
    private bool IsSureInSuit(byte card, bool spadesOut)
    {
        var suit = card.PokerSuit();
        var (unseen, higher) = (0, false);
        foreach (var other in noShowPokers)
        {
            if (other.PokerSuit() != suit)
                continue;

            unseen++;
            higher |= SpadesExtension.SpadesCompare(other, card, suit) > 0;
        }

        var inTrick = roundPlays.Count(other => other.PokerSuit() == suit);
        if (spadesOut && suit != SCV.Spade && inTrick + unseen < SafeSuitLength)
            return false;
        return !higher;
    }
}
