/*
 * Drives CallNumberManager through timed calls, pauses, new rounds and random list building, and
 * checks the call speed that BingoPCD derives from the player's setting. The manager is one shared
 * instance, so each test that uses it loads its own list after creating a GameDriver. Timed tests
 * let the driver run frames and then read the messages a BusLog collected, while others step with
 * DoCallNumber and read the manager's lists directly.
 */
namespace Bingo.Tests;

public sealed class CallerTests
{
    [Fact]
    public void CallsComeAtTheIntervalAndTheEndIsAnnouncedOnce()
    {
        using var driver = new GameDriver();
        using var log = new BusLog();
        driver.FramesPerSecond = 30;
        var caller = CallNumberManager.I;
        caller.SetCallSpeed(4);

        caller.StartCallNumber([7, 22, 40], immediately: true);
        driver.RunFrames(1);
        Assert.Equal([7], log.Of(BingoGameEvent.CallNumber));

        // Four seconds at 30 frames a second are 120 frames, and the second call must not have
        // come yet; it is due within the two frames that follow. A change in how time is
        // accumulated shows up here first.
        driver.RunSeconds(4);
        Assert.Equal([7], log.Of(BingoGameEvent.CallNumber));
        driver.RunFrames(2);
        Assert.Equal([7, 22], log.Of(BingoGameEvent.CallNumber));

        // Covers two more intervals, enough for the third call and the end, with time left over in
        // which a second announcement would show.
        driver.RunSeconds(8.1);
        Assert.Equal([7, 22, 40], log.Of(BingoGameEvent.CallNumber));
        Assert.Single(log.Of(BingoGameEvent.CallNumberFinish));
        Assert.True(caller.IsStop);
        Assert.True(caller.CallNumberIsFinish());
        Assert.Equal(0, caller.SurplusCount);
    }

    [Fact]
    public void AListEndedByItsImmediateFirstCallLeavesTheCallerStopped()
    {
        using var driver = new GameDriver();
        using var log = new BusLog();
        var caller = CallNumberManager.I;

        // The immediate call uses up the whole list, so the caller has to stop and announce the
        // end without a further interval.
        caller.StartCallNumber([9], immediately: true);
        driver.RunFrames(1);

        Assert.True(caller.IsStop);
        Assert.Equal([9], log.Of(BingoGameEvent.CallNumber));
        Assert.Single(log.Of(BingoGameEvent.CallNumberFinish));
    }

    [Fact]
    public void APausedCallerCallsNothingUntilItContinues()
    {
        using var driver = new GameDriver();
        using var log = new BusLog();
        var caller = CallNumberManager.I;
        caller.SetCallSpeed(1);
        caller.StartCallNumber([1, 2, 3], immediately: false);

        caller.Stop();
        // At one call a second, five seconds would have been enough for all three numbers had the
        // pause not held.
        driver.RunSeconds(5);
        Assert.Empty(log.Of(BingoGameEvent.CallNumber));

        caller.Contiune(immediately: true, isRestTime: false);
        driver.RunFrames(1);
        Assert.Equal([1], log.Of(BingoGameEvent.CallNumber));
    }

    [Fact]
    public void ANewRoundWithoutCalledNumbersStartsTheCalledListAfresh()
    {
        using var driver = new GameDriver();
        var caller = CallNumberManager.I;
        caller.StartCallNumber([1, 2, 3], immediately: true);
        caller.DoCallNumber();

        // An empty called list means a new round: the 1 called above is forgotten and calling
        // restarts from the head of the new list.
        caller.ResetNumbers([10, 20, 30], []);
        Assert.Empty(caller.AleryCallNumbers);
        Assert.False(caller.IsCalled(1));
        caller.DoCallNumber();
        Assert.Equal([10], caller.AleryCallNumbers);

        // Numbers given as called are taken off the rest: three listed less two called leaves one.
        caller.ResetNumbers([10, 20, 30], [10, 20]);
        Assert.Equal(1, caller.SurplusCount);
    }

    [Fact]
    public void ExtraNumbersAreNewAndQueuedAfterTheRest()
    {
        using var driver = new GameDriver();
        var caller = CallNumberManager.I;
        // The upper bound 76 is exclusive, so 1 to 75 can be called and 31 to 75, 45 numbers, are
        // still free. Five are added first, the request for 99 gets the remaining 40, and the last
        // request gets an empty list.
        var listed = Enumerable.Range(1, 30).ToList();
        caller.ResetNumbers(listed, null);

        var added = caller.RandomAddCallNumber(1, 76, 5);

        Assert.Equal(5, added.Distinct().Count());
        Assert.All(added, number => Assert.InRange(number, 31, 75));
        Assert.Equal(listed.Concat(added), caller.WillCallNumbers);
        Assert.Equal(40, caller.RandomAddCallNumber(1, 76, 99).Count);
        Assert.Empty(caller.RandomAddCallNumber(1, 76, 3));
    }

    /// <summary>
    /// The last figure is the least number of calls from each whole block. 30 calls over five
    /// blocks of 15 give 6 each, and 32 still give 6 with two left to fall anywhere. A width of 20
    /// makes three whole blocks; 70 calls would ask 23 of each, so all 20 are taken and the other
    /// 10 come from 61 to 75.
    /// </summary>
    [Theory]
    [InlineData(1, 75, 30, 15, 6)]
    [InlineData(1, 75, 32, 15, 6)]
    [InlineData(1, 75, 30, 20, 10)]
    [InlineData(1, 75, 20, 0, 20)]
    [InlineData(1, 75, 20, 90, 20)]
    [InlineData(1, 75, 70, 20, 20)]
    public void AStratifiedListTakesAnEqualShareOfEachBlock(int min, int max, int count, int width, int per)
    {
        using var driver = new GameDriver();
        var caller = CallNumberManager.I;

        caller.RandomInitCallNumber(min, max, count, width);

        var calls = caller.WillCallNumbers;
        Assert.Equal(count, calls.Count);
        Assert.Equal(count, calls.Distinct().Count());
        Assert.All(calls, number => Assert.InRange(number, min, max));
        // A width below 1 or wider than the range counts as one block over the whole range, as in
        // the rows with 0 and 90.
        var blockWidth = width < 1 || width > max - min + 1 ? max - min + 1 : width;
        var blocks = (max - min + 1) / blockWidth;
        for (var i = 0; i < blocks; i++)
        {
            var low = min + i * blockWidth;
            Assert.True(calls.Count(n => n >= low && n < low + blockWidth) >= per);
        }

        // Listed and unlisted numbers together must account for the whole range of 75.
        Assert.Equal(75, calls.Count + caller.NoCallNubmers.Count);
    }

    [Fact]
    public void AListLongerThanTheRangeLeavesEverythingEmpty()
    {
        using var driver = new GameDriver();
        var caller = CallNumberManager.I;
        // 80 different numbers cannot come from 75, so no partial list is made and the list of
        // uncalled numbers stays empty too.
        caller.RandomInitCallNumber(1, 75, 80, 15);
        Assert.Empty(caller.WillCallNumbers);
        Assert.Empty(caller.NoCallNubmers);
    }

    /// <summary>
    /// The index is held to the table's ends: -3 gives the slowest speed, 7 seconds. For 9 the end
    /// depends on debug mode, which allows a 1 second interval where normal play stops at 2.
    /// </summary>
    [Theory]
    [InlineData(0, false, 7f)]
    [InlineData(2, false, 4f)]
    [InlineData(9, false, 2f)]
    [InlineData(9, true, 1f)]
    [InlineData(-3, true, 7f)]
    public void TheCallSpeedFollowsThePlayersChoice(int index, bool debug, float seconds)
    {
        using var driver = new GameDriver();
        var saved = AppConfigs.DebugMode;
        // DebugMode is static, so it is put back even when the assertion fails; otherwise later
        // tests would run with the changed table.
        try
        {
            AppConfigs.DebugMode = debug;
            Spades.Shell.PlayerGOD.r.NumberCallSpeedIndex = index;
            Assert.Equal(seconds, BingoPCD.NumberCallSpeedValue);
        }
        finally
        {
            AppConfigs.DebugMode = saved;
        }
    }
}
