/*
 * Brings a first game to a chosen phase, leaves it for the map and starts another at once. Reach
 * does the first part by watching the table and its room. The test then keeps hold of the old
 * table while the new deal is played out, because leftovers of the old game would show as extra
 * operations, sounds, bets or cards.
 */
using CFramework;
using Spades.Economy;
using Spades.Engine;
using Spades.Shell;
using Spades.Table;

namespace Spades.Game.Tests.Screens;

/// <summary>
/// Leaving the table by its back button in each phase of a deal, and pressing Play again as soon as the map is up.
/// </summary>
public sealed class LeavingTests
{
    private const int DealFrames = 60 * 400;

    [Theory]
    [InlineData(Phase.Deal)]
    [InlineData(Phase.Bid)]
    [InlineData(Phase.Play)]
    [InlineData(Phase.TrickTaken)]
    [InlineData(Phase.LastTrick)]
    public void Leaving_in_any_phase_and_playing_at_once_gives_a_clean_new_game(Phase phase)
    {
        using var run = new GameRun();
        var driver = run.Driver;
        run.ToTheMap();
        var old = run.PlayFirstLevel();
        Reach(run, old, phase);
        // Noted after the first table has taken its bet, so the later comparison allows for the
        // new game's bet alone.
        var coins = PlayerGD.r.CoinCount;

        driver.Click("SpadesGameMain/Content/SpadesTopBar/Back");
        // Seeded with what is playing at the moment of leaving, so those sounds are not counted as
        // stray.
        var heard = new HashSet<SoundManager.WorkAudio>(SoundManager.I.Playing);
        var stray = new List<string>();
        driver.RunUntil(() =>
        {
            if (driver.IsShown("TestAd/Content/Close"))
                driver.Click("TestAd/Content/Close");
            // Runs on every check, so short sounds are caught too. Adding to heard succeeds once
            // for each sound, which keeps it from being reported twice.
            stray.AddRange(StartedSince(heard));
            return driver.IsShown(GameRun.FirstLevelPlay) && UIManager.I.GetOpenUI(UITypeDefine.LoadingUI) is null;
        });
        // The old room's count when the map is back. It is compared again after a whole new deal,
        // and any growth would mean that the old game is still playing.
        var left = old.Room.Oparations.Count;
        var fresh = run.PlayFirstLevel();

        Assert.False(old.IsAlive());
        Assert.NotSame(old, fresh);
        Assert.Empty(stray);
        Assert.Equal(coins - SpadeCF.CurrentConfig!.Bet, PlayerGD.r.CoinCount);
        driver.RunUntil(() => UIManager.I.GetOpenUI(SpadeCF.SummaryUI) is not null, DealFrames);
        Assert.Equal(left, old.Room.Oparations.Count);
        Assert.Equal(1, fresh.Room.PRD.Round);
        Assert.Equal(52, Table.TableFlowTests.AssertTricksWhole(fresh.Room));
    }

    public enum Phase
    {
        Deal,
        Bid,
        Play,
        TrickTaken,
        LastTrick,
    }

    private static void Reach(GameRun run, SpadesGameMainUI table, Phase phase)
    {
        var driver = run.Driver;
        var room = table.Room;
        switch (phase)
        {
            case Phase.Deal:
                // A fixed wait, with no condition to confirm the phase, so it depends on the deal
                // lasting longer than 0.9 s.
                driver.RunSeconds(0.9);
                break;
            case Phase.Bid:
                driver.RunUntil(() => table.IsBetSelectOpen, DealFrames);
                break;
            case Phase.Play:
                driver.RunUntil(() => table.Players[0].PokerList?.Pokers.Any(card => card.CanOpration) == true, DealFrames);
                break;
            case Phase.TrickTaken:
                driver.RunUntil(() => room.PRD.RoundPlayedPokers.Count == 4, DealFrames);
                // The fourth card completes the trick; the short wait moves on into its being
                // taken.
                driver.RunSeconds(0.3);
                break;
            default:
                // Stands for LastTrick: every hand is empty, so the last cards have just been
                // played.
                driver.RunUntil(() => room.PPS.All(seat => seat.Pokers.Count == 0), DealFrames);
                break;
        }
    }

    // The sounds begun since the last look, other than the music: a table that is gone must start none.
    private static List<string> StartedSince(HashSet<SoundManager.WorkAudio> heard) =>
        [.. SoundManager.I.Playing
            .Where(heard.Add)
            .Select(playing => playing.audio.Path)
            .Where(path => !path.Contains(SoundType.background, StringComparison.Ordinal))];
}
