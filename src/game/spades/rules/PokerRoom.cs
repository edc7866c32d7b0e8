using System.Globalization;
using ClientServerCodes;
using PokerGame.Core;
using Spades.Cards;
using Spades.Economy;
using Spades.Shell;

namespace Spades.Rules;

/// <summary>
/// A game of Spades for four seats who each play for themselves, without a view. The game's driver calls the steps
/// one by one; each executes one operation, logs it and returns it.
/// </summary>
public partial class PokerRoom : GameRoom
{
    /// <summary>Cards dealt to each seat.</summary>
    public const int HandSize = 13;

    private const float WomanChance = 0.5f;

    /// <summary>The state of the deal; there is none before <see cref="Init"/>.</summary>
    public PokerRoomData PRD =>
        Data as PokerRoomData ?? throw new InvalidOperationException("The room has not been initialised.");

    /// <summary>A new array of the seats, in seat order.</summary>
    public PokerPlayer[] PPS => [.. Players.Cast<PokerPlayer>()];

    /// <summary>Seats the players: seat 0 is the local one, the others are computer players with their own pictures.</summary>
    /// <param name="palyerCount">At most 4, as each seat is dealt 13 cards.</param>
    public void Init(int palyerCount)
    {
        Data = new PokerRoomData();
        for (var i = 0; i < palyerCount; i++)
        {
            Players.Add(new PokerPlayer(this)
            {
                Id = i.ToString(CultureInfo.InvariantCulture),
                Male = RandomHelper.randomValue < WomanChance ? PokerPlayer.Woman : PokerPlayer.Man,
            });
        }

        if (Players.Count > 0)
            Players[0].HeadPic = PlayerData.r.HeadPic;
        foreach (var seat in Players.Skip(1))
        {
            var picture = SpadeCF.GetAIHeadPic(seat);
            while (Players.Exists(other => other.HeadPic == picture))
                picture = SpadeCF.GetAIHeadPic(seat);
            seat.HeadPic = picture;
        }
    }

    /// <summary>Executes a room operation; the Spades room refuses none.</summary>
    public RoomOpration? ExecuteOprationType(RoomOprationType type, object? data = null)
    {
        var op = new RoomOpration(type, data);
        return ExecuteOpration(op) ? op : null;
    }

    protected override bool ExecuteOprationInner(RoomOpration op)
    {
        switch (op.GetType(RoomOprationType.None))
        {
            case RoomOprationType.NewBureau:
                BeginDeal();
                break;
            case RoomOprationType.DelierPokers:
                Deal();
                break;
            case RoomOprationType.SetOprationPlayers:
                SetOprationPlayers(op.GetData<IEnumerable<WaitInfo>>([]));
                break;
            case RoomOprationType.DefineWiner:
                TakeTrick();
                break;
            case RoomOprationType.NewRound:
                PRD.RoundPlayedPokers.Clear();
                break;
            case RoomOprationType.BureauOver:
                ScoreDeal();
                break;
        }

        return true;
    }

    private void BeginDeal()
    {
        var data = PRD;
        data.Dealer = data.Dealer is null
            ? (PokerPlayer)Players[RandomHelper.Random(0, Players.Count)]
            : (PokerPlayer)GetNextPlayer(data.Dealer)!;
        foreach (var seat in Players)
            ((PokerPlayer)seat).NewBureau();

        data.PlayedPokers.Clear();
        data.RoundPlayedPokers.Clear();
        data.RoundWiners.Clear();
        data.IsSpadeKill = false;
    }

    private void Deal()
    {
        var deck = PokerTools.CreatePokers(false);
        deck.Confuse();
        for (var i = 0; i < Players.Count; i++)
        {
            var hand = deck.GetRange(HandSize * i, HandSize);
            hand.Sort((a, b) => SpadesExtension.SpadesCompare(a, b, 0));
            ((PokerPlayer)Players[i]).Pokers.AddRange(hand);
        }
    }

    /// <summary>The highest spade takes the trick, else the highest card of the led suit.</summary>
    private void TakeTrick()
    {
        var ledSuit = GetRoundFirst().PlayedPokers[^1].PokerSuit();
        PokerPlayer? winner = null;
        byte best = 0;
        foreach (PokerPlayer seat in Players)
        {
            var card = seat.PlayedPokers[^1];
            if (winner is null || Beats(card, best, ledSuit))
                (winner, best) = (seat, card);
        }

        winner!.WinCount++;
        PRD.RoundWiners.Add(winner);
    }

    private static bool Beats(byte card, byte best, byte ledSuit)
    {
        var (suit, bestSuit) = (card.PokerSuit(), best.PokerSuit());
        if (suit == bestSuit)
            return card.PokerNum() > best.PokerNum();
        return suit == SCV.Spade || (bestSuit != SCV.Spade && bestSuit != ledSuit && suit == ledSuit);
    }

    private void ScoreDeal()
    {
        foreach (PokerPlayer seat in Players)
            seat.CalculateScore();

        // OrderByDescending is stable: of equal scores, the lower seat ranks first.
        var rank = 1;
        foreach (var seat in Players.Cast<PokerPlayer>().OrderByDescending(seat => seat.RealScore).ToList())
            seat.Rank = rank++;
    }
}
