using ClientServerCodes;
using PokerGame.Core;
using Spades.AI;
using Spades.Economy;
using Spades.Shell;

namespace Spades.Rules;

/// <summary>A seat of the Spades room: its hand, its bid and tricks, and its score over the game.</summary>
public partial class PokerPlayer : GamePlayer
{
    /// <summary>The value of <see cref="BetCount"/> before the seat has bid.</summary>
    public const int NoBet = -1;

    /// <summary>The value of <see cref="BoostUse"/> for no boost.</summary>
    public const int NoBoost = -1;

    private const int MaxBoost = 3;
    private const float ComputerBoostChance = 0.1f;

    public PokerPlayer(PokerRoom room)
        : base(room)
    {
        AI = new SpadesAI(room, this);
    }

    /// <summary>Decides for the seat: always for a computer seat, for the local one when its time runs out.</summary>
    public SpadesAI AI { get; }

    public PokerRoomData PRD => ((PokerRoom)Room).PRD;

    /// <summary>The hand, sorted by suit and rank as dealt.</summary>
    public List<byte> Pokers { get; } = [];

    /// <summary>The cards this seat played in the deal, in order.</summary>
    public List<byte> PlayedPokers { get; } = [];

    /// <summary>The bid of the deal: 0 is nil, <see cref="NoBet"/> before the seat has bid.</summary>
    public int BetCount { get; set; } = NoBet;

    /// <summary>Tricks taken in the deal.</summary>
    public int WinCount { get; set; }

    /// <summary>The place, 1 to 4, after the last scored deal.</summary>
    public int Rank { get; set; }

    /// <summary>The boost used in this game, 1 to 3, or <see cref="NoBoost"/>; 0 also means none.</summary>
    public int BoostUse { get; set; } = NoBoost;

    /// <summary>Tricks over the bid in the deal.</summary>
    public int Bags { get; set; }

    /// <summary>Tricks over the bid in the whole game; never reset during a game.</summary>
    public int TotalBags { get; set; }

    /// <summary>The nil result of the deal: the rule's nil points won or lost, else 0.</summary>
    public int NillPoint { get; set; }

    /// <summary>The sum of the deal scores of the game, before the bag penalty.</summary>
    public int StandScore { get; set; }

    public override bool IsSelf => Id == "0";

    /// <summary>Plays a card or bids. A play needs distinct cards that are all in the hand; it does not check suit.</summary>
    public override bool ExecuteOpration(PlayerOpration op)
    {
        switch (op.GetType(PlayerOprationType.None))
        {
            case PlayerOprationType.PlayPoker:
                return Play(op.GetData<byte[]>([]));
            case PlayerOprationType.Bet:
                BetCount = op.GetData(0);
                return true;
            default:
                return true;
        }
    }

    /// <summary>Submits a bid or card play of this seat to the room; null when the room refuses it.</summary>
    public PlayerOpration? ExecuteOprationType(PlayerOprationType type, object? data)
    {
        var op = new PlayerOpration(this, type, data);
        return Room.ExecuteOpration(op) ? op : null;
    }

    /// <summary>Starts the seat afresh for a deal; the game's score, bags, rank and boost carry over.</summary>
    public void NewBureau()
    {
        BetCount = NoBet;
        WinCount = 0;
        Bags = 0;
        NillPoint = 0;
        Pokers.Clear();
        PlayedPokers.Clear();
    }

    /// <summary>The cards that may be played now, in hand order.</summary>
    /// <param name="firstPlay">The trick's first card, or 0 when leading.</param>
    public List<byte> GetCanPlayPokers(byte firstPlay)
    {
        var legal = firstPlay == 0
            ? Pokers.FindAll(card => PRD.IsSpadeKill || card.PokerSuit() != SCV.Spade)
            : Pokers.FindAll(card => card.PokerSuit() == firstPlay.PokerSuit());

        // Void in the led suit, or only spades left to lead.
        return legal.Count > 0 ? legal : [.. Pokers];
    }

    /// <summary>
    /// Chooses the seat's boost for the game. The local seat takes, and uses up, the boost stored for the level being
    /// played, and marks it as the game's boost; one computer seat in ten takes one of the three at random, which only
    /// marks the seat: play and scoring don't change.
    /// </summary>
    public void SetBoostUse()
    {
        if (IsSelf)
        {
            TakeStoredBoost();
            return;
        }

        if (RandomHelper.randomValue < ComputerBoostChance)
            BoostUse = RandomHelper.Random(1, MaxBoost + 1);
    }

    private void TakeStoredBoost()
    {
        BoostUse = NoBoost;
        if (SpadeCF.CurrentConfig is { } level && PlayerGD.r.BoostUseInfo.TryGetValue(level.Level, out var stored))
        {
            BoostUse = stored;
            if (stored > 0)
                PlayerGD.w.BoostUseInfo.Remove(level.Level);
        }

        SCV.UseLastPower = BoostUse > 0;
        SCV.LastPowerInfo = BoostUse;
    }

    // An empty play, or one naming a card twice, would log a play that moved no card or one card twice.
    private bool Play(byte[] cards)
    {
        if (cards.Length == 0 || cards.Distinct().Count() != cards.Length || !cards.All(Pokers.Contains))
            return false;

        var data = PRD;
        foreach (var card in cards)
        {
            Pokers.Remove(card);
            PlayedPokers.Add(card);
            data.PlayedPokers.Add(card);
            data.RoundPlayedPokers.Add(card);
            data.IsSpadeKill |= card.PokerSuit() == SCV.Spade;
        }

        return true;
    }
}
