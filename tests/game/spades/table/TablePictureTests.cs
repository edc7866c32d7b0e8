/*
 * Plays one deal at two window sizes and keeps a picture of the deal, the bidding, the play and
 * the summary. Each phase is reached by waiting on the table's own state, then running a little
 * longer before drawing. While the bid selector is open, the test also measures that no hand card
 * reaches above its lower edge.
 */
using System.Numerics;
using CFramework;
using Spades.Economy;

namespace Spades.Game.Tests.Table;

public sealed class TablePictureTests
{
    [Theory]
    [InlineData(1334, 750)]
    [InlineData(800, 450)]
    public void The_table_draws_in_each_phase_with_the_hand_clear_of_the_bid_selector(int width, int height)
    {
        using var stage = new TableStage(width, height);
        stage.Open();

        stage.RunSeconds(0.9);
        stage.Keep("table-deal");
        stage.Driver.RunUntil(() => stage.Table.IsBetSelectOpen, 60 * 30);
        stage.RunSeconds(1.5);
        stage.Keep("table-bid");
        AssertSelectorClearOfHand(stage);

        stage.Driver.Click("Canvas/UIRoot/SpadesGameMain/SelectBetUI/Content/BetList/Bet3");
        // Two cards on the table ensure that the picture shows a trick under way.
        stage.Driver.RunUntil(() => stage.Table.Room.PRD.RoundPlayedPokers.Count >= 2, 60 * 60);
        stage.RunSeconds(0.5);
        stage.Keep("table-play");
        stage.Driver.RunUntil(() => UIManager.I.GetOpenUI(SpadeCF.SummaryUI) is not null, 60 * 600);
        stage.RunSeconds(1);
        stage.Keep("table-summary");
    }

    private static void AssertSelectorClearOfHand(TableStage stage)
    {
        var selector = stage.Driver.NodeAt("Canvas/UIRoot/SpadesGameMain/SelectBetUI/Content");
        var hand = stage.Table.Players[0].PokerList!;
        // Both edges are taken to world space, since selector and cards have different local
        // origins.
        var bottom = selector.ToWorld(new Vector3(0, selector.Rect.Y, 0)).Y;
        foreach (var card in hand.Pokers)
        {
            var top = card.Node.ToWorld(new Vector3(0, card.Node.Rect.Y + card.Node.Rect.Height, 0)).Y;
            Assert.True(top <= bottom, $"{card.Node} reaches {top}, over the selector's foot at {bottom}");
        }

        // Without this count an empty hand would pass the loop unmeasured.
        Assert.Equal(13, hand.Pokers.Count);
    }
}
