/*
 * Plays from the opening of the table to the first trick of the second deal and watches the
 * table's tree of nodes. The nodes present at the start must all stay alive and no others may
 * appear, so views have to be reused from deal to deal.
 */
using Spades.Engine;

namespace Spades.Game.Tests.Table;

public sealed class DealViewTests
{
    private const int TwoDealsFrames = 200_000;
    private const int LookEvery = 5;

    [Fact]
    public void Deal_after_deal_the_table_shows_only_the_views_that_it_built_when_it_opened()
    {
        using var stage = new TableStage();
        var table = stage.Open();
        var built = table.Node.Branch().ToHashSet();
        var room = table.Room;
        var frames = 0;

        // Through the whole first deal and into the second, up to its first trick.
        stage.Driver.RunUntil(
            () =>
            {
                // Walking the whole tree is slow, so it is done on one call in five.
                if (frames++ % LookEvery == 0)
                {
                    var made = table.Node.Branch().Where(node => !built.Contains(node)).Select(node => node.Name).ToList();
                    Assert.True(made.Count == 0, $"deal {room.PRD.Round} made {string.Join(", ", made.Distinct())}");
                    Assert.All(built, node => Assert.True(node.IsAlive(), $"deal {room.PRD.Round} destroyed {node.Name}"));
                }

                return room.PRD.Round == 2 && room.PRD.RoundWiners.Count > 0;
            },
            TwoDealsFrames);

        // Each finished trick takes one card from the hand, so after the first it is 12 + 1.
        Assert.Equal(13, table.Players[0].PokerList!.Pokers.Count + room.PRD.RoundWiners.Count);
    }
}
