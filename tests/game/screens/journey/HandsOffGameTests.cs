/*
 * Leaves every bid and card of the player to the time-out and lets the game run to its summary. On
 * the way it disturbs the play in two ways: a tap that comes just after the player's time has run
 * out, and a single very long frame while another seat is to play. The final checks read the
 * room's records, to see that the tricks stayed whole and a score limit ended the game.
 */
using System.Numerics;
using CFramework;
using Spades.Economy;
using Spades.Engine;
using Spades.Summary;

namespace Spades.Game.Tests.Screens;

/// <summary>A whole game that the player leaves to the clock, prodded where timing can break a trick.</summary>
public sealed class HandsOffGameTests
{
    private const int GameFrames = 600_000;
    private const int MaxStalls = 12;
    private const float StallSeconds = 15;

    [Fact]
    public void A_game_left_to_the_clock_ends_with_four_cards_from_four_seats_in_every_trick_despite_late_taps_and_stalls()
    {
        using var run = new GameRun();
        var driver = run.Driver;
        run.ToTheMap();
        var table = run.PlayFirstLevel();
        var room = table.Room;
        var (lateTaps, stalls) = (0, 0);

        // The condition does the prodding as well as the checking, and the late tap runs frames of
        // its own inside it.
        driver.RunUntil(
            () =>
            {
                var self = table.Players[0];
                if (self.IsTimerShown && self.PokerList?.Pokers.LastOrDefault(card => card.CanOpration && card.Node.IsActiveInTree) is { } card)
                {
                    // The time-out plays in some frame; the tap comes in the next, at a card that was playable.
                    var node = card.Node;
                    // The spot is worked out while the card is still playable, because the
                    // time-out may move or play it before the tap is sent.
                    Assert.True(ScreenSpace.TryToScreen(node, node.ToWorld(new Vector3(node.Rect.Left + 20, node.Rect.Center.Y, 0)), out var at));
                    while (self.IsTimerShown)
                        driver.RunFrames();
                    driver.Stage.Feed.PointerDown(PointerIds.Mouse, at, PointerButton.Left);
                    driver.Stage.Feed.PointerUp(PointerIds.Mouse, at, PointerButton.Left);
                    driver.RunFrames();
                    lateTaps++;
                }
                else if (stalls < MaxStalls && room.WaitOprations is [{ Palyer: { IsSelf: false } seat }]
                    && room.PRD.RoundPlayedPokers.Count > 0 && table.Players.Any(view => view.Data == seat && view.IsTimerShown))
                {
                    // Reached when a trick has begun and one other seat, with its timer showing,
                    // is the sole one awaited. That frame lasts 15 seconds, and at most 12 such
                    // frames are used.
                    stalls++;
                    driver.RunFrameOf(StallSeconds);
                }

                return UIManager.I.GetOpenUI(SpadeCF.SummaryUI)?.Get<SpadesSummaryUICtrl>() is { IsComplete: true };
            },
            GameFrames);

        // Thirteen is one player's hand in a deal of 52, so this asks for at least a deal's worth
        // of late taps.
        Assert.True(lateTaps >= 13, $"only {lateTaps} taps came after a time-out");
        Assert.Equal(MaxStalls, stalls);
        // Each round plays the full pack: three rounds, for example, must give 156 cards.
        Assert.Equal(52 * room.PRD.Round, Table.TableFlowTests.AssertTricksWhole(room));
        Assert.Contains(room.PPS, seat => seat.RealScore >= SCV.TargetMax || seat.RealScore <= SCV.TargetMin);
    }
}
