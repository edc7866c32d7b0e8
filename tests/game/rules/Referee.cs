/*
 * Replays a finished operation log and collects each breach of the rules as text instead of
 * stopping at the first. Judge builds a referee and calls Follow, which cuts the log into deals at
 * each BureauOver and passes them to JudgeDeal. That takes the operations from a queue in the
 * order the rules demand, through bids, tricks and winners, and ends in Score. Scores and bags
 * carry over between deals, so a referee serves one log, read from its start.
 */
using System.Globalization;

namespace Spades.Game.Tests.Rules;

/// <summary>What the referee makes of one seat after a deal.</summary>
public sealed record SeatResult(int Bid, int Tricks, int Score, int TotalBags, int RealScore, int Rank);

/// <summary>
/// Follows a game of Spades from the room's operation log alone, and checks it against the rules as a player would
/// read them: who is on turn, what may be played, who takes each trick, and the scores. It knows the hands only
/// from what each seat plays.
/// </summary>
public sealed class Referee(int seatCount, int targetMin, int targetMax, int bagReduce, int nilPoints)
{
    private const int HandSize = 13;
    private const int Spade = 1;

    private readonly List<string> faults = [];
    /// <summary>
    /// Sum of points and bags over the deals so far, without the bag penalty, which Score takes off
    /// separately.
    /// </summary>
    private readonly int[] score = new int[seatCount];
    private readonly int[] totalBags = new int[seatCount];

    public IReadOnlyList<string> Faults => faults;

    /// <summary>The seats after each deal, in seat order.</summary>
    public List<SeatResult[]> Deals { get; } = [];

    /// <summary>Whether the game was over after each deal.</summary>
    public List<bool> Over { get; } = [];

    public static Referee Judge(IReadOnlyList<Oparation> log, int seatCount, SpadeRoomRule rule)
    {
        var referee = new Referee(seatCount, rule.TargetMin, rule.TargetMax, rule.BagReduce, rule.NillPoint);
        referee.Follow(log);
        return referee;
    }

    private void Follow(IReadOnlyList<Oparation> log)
    {
        // Indexes are checked over the whole log first, so a gap is reported even if the log can't
        // be followed to its end.
        for (var i = 0; i < log.Count; i++)
        {
            if (log[i].Index != i)
                Fault($"operation {i} has index {log[i].Index}");
        }

        var start = 0;
        // Stays null until one deal has been judged, so any seat may open the first.
        int? lastFirstBidder = null;
        while (start < log.Count)
        {
            var end = IndexOf(log, start, RoomOprationType.BureauOver);
            if (end < 0)
            {
                Fault($"the log ends inside a deal, from operation {start}");
                return;
            }

            int firstBidder;
            try
            {
                firstBidder = JudgeDeal(log, start, end);
            }
            catch (InvalidDataException lost)
            {
                // Past a turn that names no seat, the rest of the log can't be followed.
                Fault(lost.Message);
                return;
            }

            // The opening bid moves on one seat per deal: with four seats, seat 0 follows seat 3.
            if (lastFirstBidder is { } last && firstBidder != (last + 1) % seatCount)
                Fault($"deal {Deals.Count}: bidding starts at seat {firstBidder} after seat {last} the deal before");
            lastFirstBidder = firstBidder;
            start = end + 1;
        }
    }

    /// <returns>The seat that bid first.</returns>
    private int JudgeDeal(IReadOnlyList<Oparation> log, int start, int end)
    {
        // Score adds to Deals only at the end, so the count is the zero-based number of this deal.
        var deal = Deals.Count;
        var ops = new Queue<Oparation>(log.Skip(start).Take(end - start + 1));
        // Has to come before anything is dequeued: it reads the whole deal but leaves the queue
        // full for the checks below.
        var hands = Hands(ops, deal);

        Expect(ops, RoomOprationType.NewBureau, deal);
        Expect(ops, RoomOprationType.DelierPokers, deal);

        var bids = new int[seatCount];
        var firstBidder = -1;
        for (var turn = 0; turn < seatCount; turn++)
        {
            var seat = ExpectTurn(ops, PlayerOprationType.Bet, deal);
            if (turn == 0)
                firstBidder = seat;
            else if (seat != (firstBidder + turn) % seatCount)
                Fault($"deal {deal}: seat {seat} bids out of turn");

            var bid = ExpectSeat(ops, seat, PlayerOprationType.Bet, deal)?.Data;
            // A missing bid or one that isn't an int becomes -1, which the range check below
            // reports.
            bids[seat] = bid is int value ? value : -1;
            if (bids[seat] is < 0 or > HandSize)
                Fault($"deal {deal}: seat {seat} bids {bid}");
        }

        var tricks = new int[seatCount];
        // The first bidder also leads the first trick; after that the winner of each trick leads.
        var leader = firstBidder;
        var broken = false;
        for (var trick = 0; trick < HandSize; trick++)
        {
            Expect(ops, RoomOprationType.NewRound, deal);
            var cards = new List<byte>();
            for (var turn = 0; turn < seatCount; turn++)
            {
                var seat = ExpectTurn(ops, PlayerOprationType.PlayPoker, deal);
                if (seat != (leader + turn) % seatCount)
                    Fault($"deal {deal} trick {trick}: seat {seat} plays out of turn");

                var played = ExpectSeat(ops, seat, PlayerOprationType.PlayPoker, deal)?.Data as byte[];
                // Also catches null, which results from a wrong operation or from data that isn't
                // a byte array.
                if (played is not [var card])
                {
                    Fault($"deal {deal} trick {trick}: seat {seat} plays other than one card");
                    continue;
                }

                // Zero stands for no card led, which no real card can equal because ranks start at
                // 2.
                var led = cards.Count > 0 ? cards[0] : (byte)0;
                // The check comes before the card is removed and before broken is updated, so the
                // card is still in the hand and a spade can't justify its own lead.
                CheckLegal(hands[seat], card, led, broken, $"deal {deal} trick {trick} seat {seat}");
                hands[seat].Remove(card);
                broken |= Suit(card) == Spade;
                cards.Add(card);
            }

            Expect(ops, RoomOprationType.DefineWiner, deal);
            // If a play was unreadable the trick is given to nobody and the leader stays, since
            // its winner can't be known.
            if (cards.Count == seatCount)
            {
                // Winner gives a place in play order, not a seat: with four seats, place 3 after
                // leader 2 is seat 1.
                leader = (leader + Winner(cards)) % seatCount;
                tricks[leader]++;
            }
        }

        Expect(ops, RoomOprationType.BureauOver, deal);
        Score(bids, tricks);
        return firstBidder;
    }

    /// <summary>Each seat's hand, read from the cards it plays in the deal.</summary>
    private List<byte>[] Hands(IEnumerable<Oparation> ops, int deal)
    {
        var hands = Enumerable.Range(0, seatCount).Select(_ => new List<byte>()).ToArray();
        foreach (var op in ops.OfType<PlayerOpration>())
        {
            if (op.Type is PlayerOprationType.PlayPoker && op.Data is byte[] cards)
                hands[SeatOf(op.Player)].AddRange(cards);
        }

        // With four seats this expects 52 plays and no card twice, so a card dealt to two seats
        // shows up here.
        var all = hands.SelectMany(hand => hand).ToList();
        if (all.Count != HandSize * seatCount || all.Distinct().Count() != all.Count)
            Fault($"deal {deal}: {all.Count} cards played, {all.Distinct().Count()} different");
        if (all.Any(card => Rank(card) is < 2 or > 14 || Suit(card) is < 1 or > 4))
            Fault($"deal {deal}: a card outside the deck is played");
        if (hands.Any(hand => hand.Count != HandSize))
            Fault($"deal {deal}: a seat plays other than {HandSize} cards");
        return hands;
    }

    /// <summary>
    /// The hand holds this card and those the seat plays later in the deal, which is how a failure
    /// to follow suit comes to light. If 22 is led and a seat plays 53 but plays 92 in a later
    /// trick, it held the suit and the play is a fault. Spades may be led unbroken only from a hand
    /// with nothing else.
    /// </summary>
    private void CheckLegal(List<byte> hand, byte card, byte led, bool broken, string where)
    {
        if (!hand.Contains(card))
        {
            Fault($"{where}: {card} is not in the hand");
            return;
        }

        if (led != 0)
        {
            if (Suit(card) != Suit(led) && hand.Any(other => Suit(other) == Suit(led)))
                Fault($"{where}: {card} does not follow {led}, holding {string.Join(' ', hand)}");
        }
        else if (Suit(card) == Spade && !broken && hand.Any(other => Suit(other) != Spade))
        {
            Fault($"{where}: leads the spade {card} before spades are broken, holding {string.Join(' ', hand)}");
        }
    }

    /// <summary>The place in play order of the card that takes the trick.</summary>
    private static int Winner(List<byte> cards)
    {
        var best = 0;
        for (var i = 1; i < cards.Count; i++)
        {
            var (card, top) = (cards[i], cards[best]);
            // A card of another suit takes the trick only if it is a spade, so other discards lose
            // whatever their rank. For 92, 132, 21, 143 the lead passes to 132 and then to 21, and
            // the result is place 2.
            var takes = Suit(card) == Suit(top)
                ? Rank(card) > Rank(top)
                : Suit(card) == Spade;
            if (takes)
                best = i;
        }

        return best;
    }

    private void Score(int[] bids, int[] tricks)
    {
        var results = new SeatResult[seatCount];
        for (var seat = 0; seat < seatCount; seat++)
        {
            var (bid, won) = (bids[seat], tricks[seat]);
            // Bidding 3 and winning 5 gives 30 points plus 2 bags, while winning 2 gives -30. For
            // a bid of 0 this is zero and the nil points decide, though tricks won still count as
            // bags.
            var points = won >= bid ? 10 * bid : -10 * bid;
            if (bid == 0)
                points += won == 0 ? nilPoints : -nilPoints;
            var bags = Math.Max(won - bid, 0);
            score[seat] += points + bags;
            totalBags[seat] += bags;
        }

        // The penalty is worked out anew from all bags so far and never stored in score, so it
        // isn't charged twice. With a bagReduce of 100, 7 bags cost 200, as only full threes
        // count.
        var real = Enumerable.Range(0, seatCount)
            .Select(seat => score[seat] - (bagReduce > 0 ? bagReduce * (totalBags[seat] / 3) : 0))
            .ToArray();
        for (var seat = 0; seat < seatCount; seat++)
        {
            // One plus the number of seats ahead, where the lower seat wins a tie: 50, 80, 50 give
            // ranks 2, 1, 3.
            var rank = 1 + Enumerable.Range(0, seatCount)
                .Count(other => real[other] > real[seat] || (real[other] == real[seat] && other < seat));
            results[seat] = new SeatResult(bids[seat], tricks[seat], score[seat], totalBags[seat], real[seat], rank);
        }

        Deals.Add(results);
        // Reaching either limit exactly ends the game, and the penalised scores are what count.
        Over.Add(real.Any(value => value >= targetMax || value <= targetMin));
    }

    private Oparation? Expect(Queue<Oparation> ops, RoomOprationType type, int deal)
    {
        // The operation is taken from the queue even when it doesn't fit, so one wrong entry can
        // cause further faults after it.
        if (ops.TryDequeue(out var op) && op is RoomOpration && Equals(op.Type, type))
            return op;

        Fault($"deal {deal}: {op?.ToString() ?? "the end"} where {type} was due");
        return null;
    }

    /// <returns>The seat put on turn.</returns>
    private int ExpectTurn(Queue<Oparation> ops, PlayerOprationType type, int deal)
    {
        var turn = Expect(ops, RoomOprationType.SetOprationPlayers, deal);
        // Accepts only a turn that waits for one seat and allows it one kind of action.
        if (turn?.Data is WaitPlayerInfo[] and [var wait] && wait.OprationTypes.SequenceEqual([type]))
            return SeatOf(wait.Palyer);

        // Throws instead of noting a fault, because without a seat the caller has nothing to check
        // the next operation against; Follow records the message and stops.
        throw new InvalidDataException($"deal {deal}: {turn} does not put one seat on {type}");
    }

    private PlayerOpration? ExpectSeat(Queue<Oparation> ops, int seat, PlayerOprationType type, int deal)
    {
        if (ops.TryDequeue(out var op) && op is PlayerOpration play && SeatOf(play.Player) == seat
            && Equals(op.Type, type))
        {
            return play;
        }

        Fault($"deal {deal}: {op?.ToString() ?? "the end"} where {type} of seat {seat} was due");
        return null;
    }

    private static int IndexOf(IReadOnlyList<Oparation> log, int start, RoomOprationType type)
    {
        for (var i = start; i < log.Count; i++)
        {
            if (log[i] is RoomOpration && Equals(log[i].Type, type))
                return i;
        }

        return -1;
    }

    /// <summary>
    /// Relies on each player's Id being the seat number as text, since the result indexes the
    /// arrays per seat.
    /// </summary>
    private static int SeatOf(GamePlayer player) => int.Parse(player.Id, CultureInfo.InvariantCulture);

    private static int Rank(byte card) => card / 10;

    private static int Suit(byte card) => card % 10;

    private void Fault(string text) => faults.Add(text);
}
