/*
 * Checks how a seat's bid and tricks become points, bags and nil points, how bags cost points, and
 * how a finished deal is ranked and cleared for the next. Each case points the static
 * SCV.RulerIndexSource at a rule set first, because the scoring reads its values through it. The
 * small cases score one seat from the Seat helper; ranking and redealing use a whole table.
 */
namespace Spades.Game.Tests.Rules;

public sealed class ScoringTests : IDisposable
{
    /// <summary>
    /// The source is static and outlives the test, so it goes back to rule 0 for whichever test
    /// runs next.
    /// </summary>
    public void Dispose() => SCV.RulerIndexSource = () => 0;

    [Theory]
    [InlineData(0, 4, 6, 42, 2, 0)] // overtricks count one each
    [InlineData(0, 4, 3, -40, 0, 0)]
    [InlineData(0, 4, 4, 40, 0, 0)]
    [InlineData(2, 0, 0, 60, 0, 60)] // a made nil
    [InlineData(2, 0, 2, -58, 2, -60)] // a failed nil keeps its tricks
    [InlineData(4, 13, 13, 130, 0, 0)]
    public void A_deal_is_scored_by_bid_and_tricks(int rule, int bid, int tricks, int points, int bags, int nil)
    {
        SCV.RulerIndexSource = () => rule;
        var seat = Seat(bid, tricks);

        Assert.Equal(points, seat.GetRoundPoint());
        seat.CalculateScore();
        Assert.Equal((points, bags, bags, nil), (seat.StandScore, seat.Bags, seat.TotalBags, seat.NillPoint));
    }

    /// <summary>
    /// Only full threes count: under rule 4 two bags are free and the third costs 60, and under
    /// rule 1 seven bags hold two full threes and cost 60 together. StandScore stays at 100 while
    /// RealScore gives 40.
    /// </summary>
    [Theory]
    [InlineData(1, 7, -60)]
    [InlineData(0, 7, 0)] // the gentlest rules take nothing for bags
    [InlineData(4, 2, 0)]
    [InlineData(4, 3, -60)]
    public void Every_full_three_bags_of_the_game_cost_points(int rule, int totalBags, int penalty)
    {
        SCV.RulerIndexSource = () => rule;
        var seat = Seat(3, 3);
        seat.TotalBags = totalBags;
        seat.StandScore = 100;

        Assert.Equal((penalty, 100 + penalty), (seat.GetBagPenalty(), seat.RealScore));
    }

    [Theory]
    [InlineData(-3, 0)]
    [InlineData(9, 4)]
    public void A_stored_rule_index_out_of_range_is_clamped(int stored, int used)
    {
        SCV.RulerIndexSource = () => stored;
        Assert.Same(SCV.RoomRulers[used], SCV.Ruler);
        Assert.Equal((SCV.RoomRulers[used].TargetMax, SCV.RoomRulers[used].NillPoint), (SCV.TargetMax, SCV.NillPoint));
    }

    [Fact]
    public void Seats_are_ranked_by_score_and_ties_go_to_the_lower_seat()
    {
        var room = Tables.Dealt(0);
        var seats = room.PPS;
        foreach (var (seat, score) in seats.Zip([10, 30, 10, 30]))
            (seat.BetCount, seat.WinCount, seat.StandScore) = (1, 1, score);

        // BureauOver scores the deal before it ranks: a bid of 1 made adds 10 to each seat, so
        // seats 1 and 3 tie at 40 and take ranks 1 and 2 in seat order.
        room.BureauOver();

        Assert.Equal([3, 1, 4, 2], seats.Select(seat => seat.Rank));
        Assert.Equal([20, 40, 20, 40], seats.Select(seat => seat.StandScore));
    }

    [Fact]
    public void A_new_deal_keeps_the_game_score_and_bags()
    {
        var room = Tables.Dealt(0);
        var seat = room.PPS[1];
        (seat.BetCount, seat.WinCount, seat.StandScore, seat.TotalBags, seat.Bags, seat.NillPoint) = (2, 5, 30, 4, 3, 60);
        seat.PlayedPokers.Add(21);

        room.StartNewBureau();

        // A bid of -1 means not yet bid, since 0 is a nil bid.
        Assert.Equal((-1, 0, 0, 0), (seat.BetCount, seat.WinCount, seat.Bags, seat.NillPoint));
        Assert.Equal((30, 4), (seat.StandScore, seat.TotalBags));
        Assert.Empty(seat.PlayedPokers);
        Assert.Same(room.PPS[1], room.PRD.Dealer);
    }

    private static PokerPlayer Seat(int bid, int tricks)
    {
        var seat = Tables.Dealt(0).PPS[0];
        (seat.BetCount, seat.WinCount) = (bid, tricks);
        return seat;
    }
}
