/*
 * Checks the local player's hand on a running table: how its cards are named and laid out, and
 * what dragging one does. The tests press and move a pointer at screen points found by Point, and
 * then compare the card's position, the cards in the view and the cards in the room's own state.
 * View and room must agree, so a played card has to leave both. The last test covers the bid
 * selector and its timer.
 */
using System.Numerics;
using Spades.Cards.Views;
using Spades.Engine;

namespace Spades.Game.Tests.Table;

public sealed class HandTests
{
    /// <summary>
    /// The last digit of a code is the suit and the digits before it are the rank: 103 is rank 10
    /// of suit 3, named 3_10. Rank 14 is the ace and is written as 1, so 141 becomes 1_1.
    /// </summary>
    [Theory]
    [InlineData(141, "1_1")]
    [InlineData(103, "3_10")]
    [InlineData(22, "2_2")]
    [InlineData(134, "4_13")]
    public void A_card_is_drawn_from_the_sprite_named_by_suit_and_rank_with_the_ace_as_one(int code, string name) =>
        Assert.Equal(name, SpadePoker.SpriteName(code));

    [Fact]
    public void Thirteen_cards_lie_fifty_apart_on_a_shallow_arc_from_left_to_right_below_the_play_line()
    {
        using var stage = new TableStage();
        var table = stage.Open();
        var hand = table.Players[0].PokerList!;
        // Gives the deal time to end, so that resting places are measured and not cards in flight.
        stage.RunSeconds(4);

        var places = hand.Pokers.Select(card => hand.Place(card.Node)).ToList();
        Assert.Equal(13, places.Count);
        for (var i = 1; i < places.Count; i++)
            Assert.InRange(places[i].X - places[i - 1].X, 49.5f, 50.5f);
        // Thirteen cards have twelve gaps of fifty, 600 in all, so a centred hand begins at -300.
        Assert.InRange(places[0].X, -300.5f, -299.5f);
        Assert.All(places, place => Assert.True(place.Y < 100, $"a card rests at {place.Y}"));
        Assert.True(places[6].Y > places[0].Y && places[6].Y > places[12].Y, "the middle card lies highest");
        // The ends lean out alike: a few degrees one way on the left, the other way on the right.
        Assert.InRange(hand.Turn(hand.Pokers[0].Node), 1, 10);
        // Angles run round to 360, so a right end that leans as far as the left reads as 360 less
        // that angle: 5 and 355 add up to 360.
        Assert.Equal(360, hand.Turn(hand.Pokers[0].Node) + hand.Turn(hand.Pokers[12].Node), 2);
    }

    [Fact]
    public void A_drag_begun_before_the_turn_moves_nothing_and_its_drop_plays_nothing()
    {
        using var stage = new TableStage();
        var table = stage.Open();
        var hand = table.Players[0].PokerList!;
        // While bids are being chosen no card may be played yet, which makes this the moment to
        // begin a drag too early.
        stage.Driver.RunUntil(() => table.IsBetSelectOpen, 60 * 30);
        stage.RunSeconds(1.5);
        var card = hand.Pokers[^1];
        var from = Point(card);
        var rest = card.Node.LocalPosition;

        stage.Driver.PressAt(from);
        stage.Driver.MoveTo(from + new Vector2(0, 40));
        // The card becomes playable in the middle of the drag. The move after it goes well past
        // the play line, so the test fails if leave to drag is asked for at each move and not at
        // the press.
        card.CanOpration = true;
        stage.Driver.MoveTo(from + new Vector2(0, 200));
        stage.Driver.Release();
        stage.Driver.RunFrames(3);

        Assert.Equal(rest, card.Node.LocalPosition);
        Assert.Equal(13, hand.Pokers.Count);
        Assert.Equal(13, table.Room.PPS[0].Pokers.Count);
    }

    [Fact]
    public void A_card_dropped_low_goes_back_and_one_dropped_high_is_played()
    {
        using var stage = new TableStage();
        var table = stage.Open();
        var hand = table.Players[0].PokerList!;
        stage.Driver.RunUntil(() => hand.Pokers.Any(card => card.CanOpration), 60 * 60);
        var card = hand.Pokers.Last(poker => poker.CanOpration);
        var rest = hand.Place(card.Node);

        // A drop 30 units up stays below the play line, so the card must glide back to its place
        // and remain in the hand.
        stage.Driver.Drag(Point(card), Point(card) + new Vector2(0, 30));
        stage.RunSeconds(0.5);
        Assert.True(Vector3.Distance(rest, card.Node.LocalPosition) < 0.5f);
        Assert.Contains(card, hand.Pokers);

        var at = Point(card);
        stage.Driver.PressAt(at);
        // The pointer climbs 200 units in ten steps of 20, as a real drag would, and the card must
        // follow it above 100 before it is let go.
        for (var step = 1; step <= 10; step++)
            stage.Driver.MoveTo(at + new Vector2(0, 20 * step));
        Assert.True(card.Node.LocalPosition.Y > 100);
        stage.Driver.Release();
        stage.RunSeconds(0.5);
        Assert.DoesNotContain(card, hand.Pokers);
        Assert.Equal(12, table.Room.PPS[0].Pokers.Count);
    }

    [Fact]
    public void A_bid_chosen_before_the_selectors_timer_starts_stops_it_from_ever_starting()
    {
        using var stage = new TableStage();
        var table = stage.Open();
        stage.Driver.RunUntil(() => table.IsBetSelectOpen, 60 * 30);

        stage.Driver.Click("Canvas/UIRoot/SpadesGameMain/SelectBetUI/Content/BetList/Bet4");
        var timer = stage.Driver.NodeAt("Canvas/UIRoot/SpadesGameMain/SelectBetUI/Content/TimeBg/WaitTimer").Get<Image>()!;
        // Twelve seconds leave room for a timer that starts late. A fill still at 1 shows that it
        // never ran down, and the bid must still be the 4 that was clicked.
        stage.RunSeconds(12);

        Assert.Equal(4, table.Room.PPS[0].BetCount);
        Assert.Equal(1, timer.FillAmount);
        Assert.False(table.IsBetSelectOpen);
    }

    // A hand card shows only its left strip under its right neighbour.
    private static Vector2 Point(SpadePoker card)
    {
        // Neighbours lie fifty apart and cover the rest of the card, so a point 20 in from the
        // left edge falls on the strip that can be pressed.
        var node = card.Node;
        Assert.True(ScreenSpace.TryToScreen(node, node.ToWorld(new Vector3(node.Rect.Left + 20, node.Rect.Center.Y, 0)), out var point));
        return point;
    }
}
