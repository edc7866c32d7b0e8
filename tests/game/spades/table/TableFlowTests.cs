namespace Spades.Game.Tests.Table;

public sealed class TableFlowTests
{
    [Fact]
    public void A_hands_off_deal_deals_bids_and_plays_thirteen_tricks_of_four_cards_from_four_seats()
    {
        using var stage = new TableStage();
        var table = stage.Open();
        var room = table.Room;

        stage.RunSeconds(400);

        AssertTricksWhole(room);
        Assert.Fail($"ops {room.Oparations.Count} played {room.PRD.PlayedPokers.Count} round {room.PRD.Round}");
        Assert.True(room.PRD.PlayedPokers.Count >= 52, $"only {room.PRD.PlayedPokers.Count} cards were played");
    }

    internal static void AssertTricksWhole(Spades.Rules.PokerRoom room)
    {
        var plays = room.Oparations.OfType<PokerGame.Core.PlayerOpration>()
            .Where(op => op.GetType(PokerGame.Core.PlayerOprationType.None) == PokerGame.Core.PlayerOprationType.PlayPoker)
            .ToList();
        for (var start = 0; start + 4 <= plays.Count; start += 4)
        {
            var seats = plays.Skip(start).Take(4).Select(op => op.Player.Id).Distinct().Count();
            Assert.True(seats == 4, $"trick {start / 4} has cards from {seats} seats");
        }
    }
}
