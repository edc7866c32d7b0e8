using ClientServerCodes;
using Spades.Cards;
using Spades.Rules;

namespace Spades.AI;

/// <summary>
/// The computer's bid and card for one seat: plain functions of the hand, the deal so far and chance. Nothing but
/// its own working fields changes.
/// </summary>
public partial class SpadesAI(PokerRoom room, PokerPlayer player)
{
    private const int HighSideRank = 12;
    private const int SpadeKeyBonus = 20;
    private const int LosersToChooseFrom = 3;

    /// <summary>At most this many legal cards, a leader may spend a sure spade.</summary>
    private const int FewCardsLeft = 3;

    /// <summary>The queen, king and ace of spades.</summary>
    private static readonly byte[] bigSpredes = [121, 131, 141];

    private static readonly byte[] allPokers = [.. PokerTools.CreatePokers(false)];

    /// <summary>The legal cards of the current decision, lowest first once a decision sorts them.</summary>
    private List<byte> canPlayPokers = [];

    /// <summary>The current trick, in play order.</summary>
    private List<byte> roundPlays = [];

    private byte firstPlay;
    private byte firstPlaySuit;

    /// <summary>The cards this seat has not seen: neither in its hand nor played in the deal.</summary>
    private byte[] noShowPokers = [];

    public PokerRoom room { get; } = room;

    public PokerPlayer player { get; } = player;

    /// <summary>
    /// The bid: the high spades held, about half the other spades and about half the queens, kings and aces of the
    /// other suits. 0 is nil.
    /// </summary>
    public int DecideBet()
    {
        var spades = player.Pokers.FindAll(card => card.PokerSuit() == SCV.Spade);
        var highSide = player.Pokers.Count(card => card.PokerSuit() != SCV.Spade && card.PokerNum() >= HighSideRank);
        var big = spades.Count(bigSpredes.Contains);
        var small = spades.Count - big;
        var spadeShare = RandomHelper.Random(small / 2, small / 2 + 2);
        var sideShare = RandomHelper.Random(highSide / 2, highSide / 2 + 2);
        return big + spadeShare + sideShare;
    }

    /// <summary>The card to play now, always a legal one. The seat must be on turn with cards in hand.</summary>
    public byte DecidePlay()
    {
        if (player.Pokers.Count == 1)
            return player.Pokers[0];

        UpdateNeedDatas();
        if (canPlayPokers.Count == 1)
            return canPlayPokers[0];

        canPlayPokers.Sort(Compare);
        var needsTricks = player.BetCount != 0 && player.WinCount < player.BetCount;
        if (!needsTricks)
            return roundPlays.Count > 0 ? DecideNoWinNoFirst() : canPlayPokers[0];

        UpdateNoShowPokers();
        if (roundPlays.Count == 0)
            return DecideFirst();
        return roundPlays.Count == room.Players.Count - 1 ? DecideLast() : DecideMiddle();
    }

    /// <summary>The card chosen for a seat whose time ran out; the same as <see cref="DecidePlay"/>.</summary>
    public byte OutTimeDecidePlay() => DecidePlay();

    private void UpdateNeedDatas()
    {
        roundPlays = [.. room.PRD.RoundPlayedPokers];
        firstPlay = roundPlays.Count > 0 ? roundPlays[0] : (byte)0;
        firstPlaySuit = firstPlay.PokerSuit();
        canPlayPokers = player.GetCanPlayPokers(firstPlay);
    }

    private void UpdateNoShowPokers()
    {
        Span<bool> seen = stackalloc bool[byte.MaxValue + 1];
        foreach (var card in player.Pokers)
            seen[card] = true;
        foreach (var card in room.PRD.PlayedPokers)
            seen[card] = true;

        var unseen = new List<byte>(allPokers.Length);
        foreach (var card in allPokers)
        {
            if (!seen[card])
                unseen.Add(card);
        }

        noShowPokers = [.. unseen];
    }

    private int Compare(byte a, byte b) => SpadesExtension.SpadesCompare(a, b, firstPlaySuit);

    /// <summary>Leading with tricks to make: a sure winner of a side suit, else the cheapest card.</summary>
    private byte DecideFirst()
    {
        var sure = GetFirstMustWinPokers();
        if (sure.Count == 0)
            return DecideNoWinPokers();

        var side = sure.FindAll(card => card.PokerSuit() != SCV.Spade);
        if (side.Count > 0)
            return side.RandomGet();

        // Only spades are sure: spend one only when little else is left.
        return canPlayPokers.Count <= FewCardsLeft ? sure.RandomGet() : DecideNoWinPokers();
    }

    /// <summary>Second or third to play with tricks to make.</summary>
    private byte DecideMiddle()
    {
        var winners = GetCanWinPokers();
        if (winners.Count == 0)
            return DecideNoWinPokers();

        var sure = GetMiddleMustWinPokers(winners);
        if (sure.Count > 0)
            return sure[0];

        var side = winners.FindAll(card => card.PokerSuit() != SCV.Spade);
        if (side.Count == 0)
            return DecideNoWinPokers();
        return side.Count <= 2 ? side[^1] : side[^2];
    }

    /// <summary>Last to play with tricks to make: the lowest card that wins, else the cheapest.</summary>
    private byte DecideLast()
    {
        var winners = GetCanWinPokers();
        return winners.Count == 0 ? DecideNoWinPokers() : winners[0];
    }

    /// <summary>No trick wanted, following: one of the three lowest cards that lose, else the lowest.</summary>
    private byte DecideNoWinNoFirst()
    {
        var max = SpadesExtension.MaxPoker(roundPlays, firstPlaySuit);
        var losers = canPlayPokers.FindAll(card => Compare(card, max) < 0);
        if (losers.Count == 0)
            return canPlayPokers[0];
        return losers[RandomHelper.Random(0, Math.Min(LosersToChooseFrom, losers.Count))];
    }

    /// <summary>The cheapest legal card: the lowest rank, a spade counting 20 higher; the first of equals.</summary>
    private byte DecideNoWinPokers() =>
        canPlayPokers.MinBy(card => card.PokerNum() + (card.PokerSuit() == SCV.Spade ? SpadeKeyBonus : 0));

    /// <summary>The legal cards that beat the trick so far, lowest first.</summary>
    private List<byte> GetCanWinPokers()
    {
        var max = SpadesExtension.MaxPoker(roundPlays, firstPlaySuit);
        return canPlayPokers.FindAll(card => Compare(card, max) > 0);
    }
}
