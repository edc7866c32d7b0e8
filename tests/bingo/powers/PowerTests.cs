/*
 * Checks the power meter and the rules that sort, gather and exchange powers. BingoPowers is
 * driven through its cycle: it offers a power the player holds, charges, is spent, cools down and
 * offers again, while the count of powers lives in the player's record. GameDriver supplies the
 * clock that cooling needs, so time passes only when a test runs it. The BingoPCF tests need no
 * driver, as they work on kinds and items alone.
 */
using Spades.Shell;

namespace Bingo.Tests;

public sealed class PowerTests
{
    [Fact]
    public void APowerChargesIsSpentAndCoolsOnThePlayersRecord()
    {
        using var driver = new GameDriver();
        var powers = new BingoPowers();
        Assert.Equal(PowerState.NoPower, powers.NowState);

        // The meter was built before the player had a power, so InitNowUsePower has to be called
        // for it to pick one up.
        PDM.ChangePower(ToolsItem.Get(BingoItemType.AddBall, 2));
        powers.InitNowUsePower();
        Assert.Equal(PowerState.Charging, powers.NowState);
        Assert.True(powers.NowUseType.TVEqual(BingoItemType.AddBall));

        // The fourth charge fills the meter and alone returns true. The fifth is refused and
        // leaves the state at PowerUp.
        var charges = Enumerable.Range(0, 5).Select(_ => powers.DoCharge(-1)).ToList();
        Assert.Equal([false, false, false, true, false], charges);
        Assert.Equal(PowerState.PowerUp, powers.NowState);

        // The second use fails because the meter is spent, although one power is still held; the
        // count drops from 2 to 1, not to 0.
        Assert.True(powers.UsePower(null));
        Assert.False(powers.UsePower(null));
        Assert.Equal(1, PlayerGD.r.GetPowerCount());

        var progress = new List<float>();
        powers.OnCoolUpdate = progress.Add;
        powers.ChangeCoolType(PowerCoolType.Rapid);
        powers.StartCool();
        // Rapid cooling lasts about three seconds: still running at 2.9, over by 3.2. The last
        // progress report passes 1, so a listener must cope with values above it.
        driver.RunSeconds(2.9);
        Assert.Equal(PowerState.Cooling, powers.NowState);
        driver.RunSeconds(0.3);
        Assert.Equal(PowerState.Charging, powers.NowState);
        Assert.True(progress[^1] > 1);
        Assert.Equal(0, powers.NowCharge);

        PlayerGD.Save(true);
        using var again = driver.Restart();
        Assert.Equal(1, PlayerGD.r.GetPowerCount());
    }

    [Fact]
    public void ACoolDownStartedAgainRunsOnceFromTheSecondStart()
    {
        using var driver = new GameDriver();
        PDM.ChangePower(ToolsItem.Get(BingoItemType.CoinTool, 1));
        var powers = new BingoPowers();
        var offers = 0;
        // Counts each change into Charging. It is attached after construction, so the first offer
        // is not counted.
        powers.OnStateUpdate = (_, now) => offers += now == PowerState.Charging ? 1 : 0;
        powers.ChangeCoolType(PowerCoolType.Rapid);

        powers.StartCool();
        driver.RunSeconds(1);
        powers.StartCool();
        // Now 3.5 seconds after the first start but 2.5 after the second, so still cooling proves
        // that the first run was dropped.
        driver.RunSeconds(2.5);
        Assert.Equal(PowerState.Cooling, powers.NowState);
        driver.RunSeconds(0.7);
        // This charge would be lost, or the offer counted twice, if a leftover run finished during
        // the next three seconds.
        powers.DoCharge(-1);
        driver.RunSeconds(3);

        Assert.Equal(1, offers);
        Assert.Equal(1, powers.NowCharge);
    }

    [Fact]
    public void AMeterWithoutPowerOffersTheFirstOneThePlayerGets()
    {
        using var driver = BingoStage.Open();
        var engine = new ExampleEngine { PowersManager = new BingoPowers() };
        ExampleGame.Build(engine);
        driver.RunFrames(3);
        Assert.Equal(PowerState.NoPower, engine.PowersManager.NowState);

        // Nothing here calls InitNowUsePower: within a few frames of the change the running round
        // has the meter offer the new power.
        PDM.ChangePower(ToolsItem.Get(BingoItemType.TipNumber, 1));
        driver.RunFrames(3);

        Assert.Equal(PowerState.Charging, engine.PowersManager.NowState);
        Assert.True(engine.PowersManager.NowUseType.TVEqual(BingoItemType.TipNumber));
    }

    [Fact]
    public void ASpentPowerThePlayerNoLongerHasIsRefused()
    {
        using var driver = new GameDriver();
        PDM.ChangePower(ToolsItem.Get(BingoItemType.DoubleXp, 1));
        // The meter is built while the power is held, then the power is taken away, so its offer
        // is out of date when used. The refusal must also keep the count at 0 instead of going
        // below it.
        var powers = new BingoPowers();
        PDM.ChangePower(ToolsItem.Get(BingoItemType.DoubleXp, -1));

        Assert.False(powers.UsePower(null));
        Assert.False(powers.UsePower(ToolsItem.Get(BingoItemType.CoinTool, 1)));
        Assert.Equal(0, PlayerGD.r.GetPowerCount());
    }

    /// <summary>
    /// Members come out group by group in the order asked for, and a kind that is no group gives an
    /// empty list.
    /// </summary>
    [Theory]
    [InlineData(new[] { BingoItemType.BasicPower, BingoItemType.OtherPower }, new[] { BingoItemType.XpTool, BingoItemType.DiamondTool, BingoItemType.CoinTool, BingoItemType.PreventBadBingo, BingoItemType.TipNumber })]
    [InlineData(new[] { BingoItemType.Key }, new BingoItemType[0])]
    public void GroupsGatherTheirPowersInOrder(BingoItemType[] kinds, BingoItemType[] gathered) =>
        Assert.Equal(gathered, BingoPCF.GetPowerGather(kinds));

    /// <summary>
    /// Group kinds such as Power answer true to both questions, members of all powers such as
    /// AddBall just to the first, and BounsPool to neither.
    /// </summary>
    [Theory]
    [InlineData(BingoItemType.AddBall, true, false)]
    [InlineData(BingoItemType.CoinTool, true, false)]
    [InlineData(BingoItemType.TipNumber, false, false)]   // the other powers are in no group of all powers
    [InlineData(BingoItemType.OtherPower, true, true)]
    [InlineData(BingoItemType.Power, true, true)]
    [InlineData(BingoItemType.BounsPool, false, false)]
    public void PowersAreTheGroupKindsAndTheMembersOfAllPowers(BingoItemType kind, bool power, bool gather) =>
        Assert.Equal((power, gather), (BingoPCF.IsPower(kind), BingoPCF.IsGatherPower(kind)));

    [Fact]
    public void CollectedToolsTurnIntoThePlayersItems()
    {
        Assert.True(BingoPCF.ExchangeToolType(ToolsItem.Get(BingoItemType.CoinTool, 3))!.TVEqual(ItemType.Coin));
        Assert.True(BingoPCF.ExchangeToolType(ToolsItem.Get(BingoItemType.XpTool))!.TVEqual(ItemType.Xp));
        var bingo = BingoPCF.ExchangeToolType(ToolsItem.Get(BingoItemType.BingoTool, 2))!;
        // The count of 2 is not carried over: the exchanged Bingo item has count 0. A kind without
        // an exchange comes back as the same instance.
        Assert.Equal((true, 0), (bingo.TVEqual(BingoItemType.Bingo), bingo.Count));
        var key = ToolsItem.Get(BingoItemType.Key, 1);
        Assert.Same(key, BingoPCF.ExchangeToolType(key));
        Assert.Null(BingoPCF.ExchangeToolType(null));
    }

    [Fact]
    public void GatheredItemsShareTheUnitsAndLeaveTheGroupsInOrder()
    {
        RandomHelper.Source = new Random(2);
        Assert.Equal(9, BingoPCF.GetPowerGather([BingoItemType.Power]).Count);

        var items = BingoPCF.CreateGatherItems(7, [BingoItemType.RarePower]);

        // Seven units over three powers give 7 / 3 = 2 each, and the remainder of 1 goes to the
        // first item.
        Assert.Equal([3, 2, 2], items.Select(item => item.Count));
        // Read after the gathering above, so a reordering of the shared table by that call would
        // show here.
        Assert.Equal([BingoItemType.DoubleXp, BingoItemType.AutoSelect1, BingoItemType.AutoSelect2], BingoPCD.RarePower);
        Assert.Equal(BingoPCD.AllPowers[..3], BingoPCD.BasicPower);
        Assert.Empty(BingoPCF.CreateGatherItems(BingoItemType.Key, 4));
        Assert.True(BingoPCF.ExchangeToolType(ToolsItem.Get(BingoItemType.DiamondTool))!.TVEqual(ItemType.Diamond));
        Assert.Equal(3, BingoPCF.GetAutoSelectCount(BingoItemType.AutoSelect3));
    }
}
