/*
 * Plays a thousand seeded computer games under each of the five rule sets and has a separate
 * referee judge them. The table reports every seat's figures after each deal, while the referee
 * works out its own from the log of operations. The two must agree deal by deal, and the log must
 * show no faults.
 */
namespace Spades.Game.Tests.Rules;

public sealed class WholeGameTests : IDisposable
{
    private const int GamesPerRule = 1_000;
    private const int MaxDeals = 200;

    public void Dispose() => SCV.RulerIndexSource = () => 0;

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    public void Computer_games_keep_every_rule_and_end(int ruleIndex)
    {
        SCV.RulerIndexSource = () => ruleIndex;
        var rule = SCV.RoomRulers[ruleIndex];
        for (var game = 0; game < GamesPerRule; game++)
        {
            // Seeds never overlap between rule sets: rule 2 uses 200000 to 200999. A failing game
            // can be replayed from its seed alone.
            Seeded.Run(ruleIndex * 100_000 + game, () =>
            {
                var table = new HeadlessGame();
                var reported = new List<SeatResult[]>();
                // The figures are copied at each deal because the same seats go on changing in the
                // next one.
                table.PlayToEnd(MaxDeals, room => reported.Add([.. room.PPS.Select(Reported)]));

                var referee = Referee.Judge(table.Room.Oparations, HeadlessGame.SeatCount, rule);
                Assert.Empty(referee.Faults);
                Assert.Equal(referee.Deals.Count, reported.Count);
                for (var deal = 0; deal < reported.Count; deal++)
                    Assert.Equal(referee.Deals[deal], reported[deal]);

                // Over after the last deal, and only then.
                Assert.Equal([.. Enumerable.Range(0, reported.Count).Select(deal => deal == reported.Count - 1)], referee.Over);
            });
        }
    }

    private static SeatResult Reported(PokerPlayer seat) =>
        new(seat.BetCount, seat.WinCount, seat.StandScore, seat.TotalBags, seat.RealScore, seat.Rank);
}
