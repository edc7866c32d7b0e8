using ClientServerCodes;
using Spades.Cards;
using Spades.Rules;

namespace Spades.AI;

public partial class SpadesAI
{
    private const float UnseenWeight = 0.125f;

    /// <summary>
    /// Each card's chance of taking the trick now, from 0 to 1: how much of the unseen cards it beats, weighing its
    /// own suit more the more of it is unseen, and a spade that trumps higher. A share of no cards counts as 1.
    /// </summary>
    public List<(byte Card, float Rate)> GetPokerWinRates(IEnumerable<byte> cards)
    {
        UpdateNeedDatas();
        UpdateNoShowPokers();
        var rates = new List<(byte, float)>();
        foreach (var card in cards)
        {
            var led = firstPlaySuit != 0 ? firstPlaySuit : card.PokerSuit();
            var unseen = Array.FindAll(noShowPokers, other => other.PokerSuit() == card.PokerSuit());
            var weight = unseen.Length * UnseenWeight;
            var inSuit = Share(unseen, card, led);
            if (card.PokerSuit() == SCV.Spade && led != SCV.Spade)
                inSuit = Math.Clamp(inSuit + Lerp(0.5f, 1, weight), 0, 1);

            rates.Add((card, Lerp(Share(noShowPokers, card, led), inSuit, weight)));
        }

        return rates;
    }

    private static float Share(byte[] others, byte card, byte led) => others.Length == 0
        ? 1
        : (float)others.Count(other => SpadesExtension.SpadesCompare(card, other, led) > 0) / others.Length;

    private static float Lerp(float a, float b, float t) => a + (b - a) * Math.Clamp(t, 0, 1);
}
