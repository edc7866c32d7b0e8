/*
 * Drives the bank popup, the shop popup and the check made before another game, and compares the
 * player's coins and diamonds before and after. The constructor registers a test store and serves
 * the tables, so a click on a buy button is granted within a few frames. Balances are written
 * through PlayerGD.w and read back through PlayerGD.r. The configuration, the channel and the last
 * boost are static, so Dispose puts them back for the tests that follow.
 */
using CFramework;
using Spades.Economy;
using Spades.Engine;
using Spades.Game.Tests.Screens;
using Spades.Monetization;
using Spades.Shell;
using Spades.Shop;
using Spades.StandIns;

namespace Spades.Game.Tests.Map;

/// <summary>The bank, the shop and the continue check, with a store that grants at once.</summary>
public sealed class ShopScreenTests : IDisposable
{
    private readonly ScreenStage screens = new();

    public ShopScreenTests()
    {
        // The store, the channel and the free-purchase switch are all in place before InitIAP
        // runs, so the purchase system starts with them.
        NativeBridge.Register(TestStoreBilling.ClassName, new TestStoreBilling());
        AppConfigs.Channel = GameChannel.Google;
        AppConfigs.IsFreeIAP = true;
        IAPDefine.InitIAP();
        GameTables.Serve();
    }

    private ScreenStage Driver => screens;

    public void Dispose()
    {
        // These settings outlive the test object, so whatever a test or the constructor changed is
        // reset here before the stage goes.
        NativeBridge.Unregister(TestStoreBilling.ClassName);
        AppConfigs.Channel = GameChannel.None;
        AppConfigs.IsFreeIAP = false;
        (SpadeCF.CurrentConfig, SCV.UseLastPower, SCV.LastPowerInfo) = (null, false, 0);
        screens.Dispose();
    }

    /// <summary>
    /// The mark is 0.355, at 18000 coins, and half of that balance gives half of it, 0.1775. A
    /// single coin shows 0.1065, far more than its share of about 0.00002, so that a bank with
    /// anything in it doesn't look empty. The cap of 60000 gives a value above 1.
    /// </summary>
    [Theory]
    [InlineData(0, 0f)]
    [InlineData(1, 0.1065f)]
    [InlineData(9000, 0.1775f)]
    [InlineData(18000, 0.355f)]
    [InlineData(60000, 1.355f)]
    public void The_bank_fills_to_its_mark_at_the_minimum_and_past_full_at_the_cap(long balance, float fill)
    {
        PlayerGD.w.BankCoinCount = balance;

        Assert.Equal(fill, SpadesBankUICtrl.GetBankProgerss(), 4);
    }

    /// <summary>
    /// The price changes between 19999 and 20000 coins, so both sides of that step are tried. At
    /// 12000 the bank stays shut and the price isn't read.
    /// </summary>
    [Theory]
    [InlineData(12000, false, "", 0, "bank-short")]
    [InlineData(19999, true, "Break It $0.99", 1, "bank-cheap")]
    [InlineData(20000, true, "Break It $3.99", 1, "bank-dear")]
    [InlineData(60000, true, "Break It $3.99", 2, "bank-full")]
    public void The_bank_offers_its_coins_from_the_minimum_at_the_price_of_its_balance(
        long balance, bool open, string price, int stage, string picture)
    {
        PlayerGD.w.BankCoinCount = balance;
        SpadesBankUICtrl.Show();
        Driver.RunFrames(30);
        screens.Keep(picture);

        Assert.Equal(open, Driver.NodeAt("BankUI/Content/CanOpenPart").Find("On")!.Active);
        Assert.Equal(!open, Driver.NodeAt("BankUI/Content/CanOpenPart").Find("Off")!.Active);
        // The stage is the position of the first active icon; if none were active, the result
        // would be -1 and match no row.
        Assert.Equal(stage, Driver.NodeAt("BankUI/Content/BankIcons").Children.ToList().FindIndex(icon => icon.Active));
        if (open)
            Assert.Equal(price, Driver.NodeAt("BankUI/Content/CanOpenPart/On/Collect/PriceTip").Get<Label>()!.Text);
    }

    [Fact]
    public void Breaking_the_bank_pays_its_balance_once_and_shows_the_coins()
    {
        PlayerGD.w.BankCoinCount = 19999;
        SpadesBankUICtrl.Show();
        Driver.RunFrames(30);

        Driver.Click("BankUI/Content/CanOpenPart/On/Collect");
        Driver.RunFrames(10);
        screens.Keep("bank-broken");

        // The player starts with 200 coins. A second payment would push the total past 20199, and
        // the emptied bank shows that the balance was moved and not copied.
        Assert.Equal((200 + 19999L, 0L), (PlayerGD.r.CoinCount, PlayerGD.r.BankCoinCount));
        Assert.True(Driver.NodeAt("BankUI/Content/WinCoin").Active);
        Assert.True(Driver.NodeAt("BankUI/Content/CanOpenPart/Off").Active);
        Driver.Click("BankUI/Content/Close");
        // Closing takes some time, so the popup is looked for only after 0.6 seconds.
        Driver.RunSeconds(0.6);
        Assert.Null(UIManager.I.GetUI(SpadeCF.BankUI));
    }

    /// <summary>
    /// The expected totals include what the player starts with, 200 coins and 10 diamonds, and the
    /// kind that isn't sold must stay at that figure.
    /// </summary>
    [Theory]
    [InlineData(SpadesChargeUICtrl.CoinType, "2,000,000", "$99.99", 200 + 2000000L, 10L)]
    [InlineData(SpadesChargeUICtrl.DimaonType, "10,000", "$99.99", 200L, 10 + 10000L)]
    public void A_tab_shows_its_packs_largest_first_and_its_first_slot_sells_the_largest(
        int tab, string amount, string price, long coins, long diamonds)
    {
        var bought = new List<(int, long)>();
        SpadesChargeUICtrl.Show(tab, (kind, count) => bought.Add((kind, count)));
        Driver.RunFrames(30);
        screens.Keep($"shop-tab-{tab}");

        Assert.Equal(amount, Driver.NodeAt("GameChargeUI/Content/GoodsList/0/Amount").Get<Label>()!.Text);
        Assert.Equal(price, Driver.NodeAt("GameChargeUI/Content/GoodsList/0/Buy/Price").Get<Label>()!.Text);
        Assert.True(Driver.NodeAt("GameChargeUI/Content/RemoveAdTip").Active);
        Driver.Click("GameChargeUI/Content/GoodsList/0/Buy");
        Driver.RunFrames(5);

        // The callback must come once, with the kind and the amount bought. For tab 1 the amount
        // is the coin total less the starting 200, which is 2000000; for the other tab it is the
        // diamond total less the starting 10, which is 10000.
        Assert.Equal([(tab, tab == 1 ? coins - 200 : diamonds - 10)], bought);
        Assert.Equal((coins, diamonds), (PlayerGD.r.CoinCount, PlayerGD.r.DiamonCount));
        // The tip was showing before the purchase and any purchase takes it away, whichever tab it
        // was made on.
        Assert.False(Driver.NodeAt("GameChargeUI/Content").Find("RemoveAdTip")!.Active);
    }

    [Fact]
    public void The_shop_switches_tabs_and_closes_once()
    {
        SpadesChargeUICtrl.Show(null);
        Driver.RunFrames(30);

        // The shop was opened without a tab being named; the click must change the goods, the lit
        // menu and the reward shown at the bottom together.
        Driver.Click("GameChargeUI/Content/Menus/1");
        Driver.RunFrames(2);
        Assert.Equal("10,000", Driver.NodeAt("GameChargeUI/Content/GoodsList/0/Amount").Get<Label>()!.Text);
        Assert.True(Driver.NodeAt("GameChargeUI/Content/Menus/1/On").Active);
        Assert.True(Driver.NodeAt("GameChargeUI/Content/Bottom").Find("GemsReward")!.Active);

        Driver.Click("GameChargeUI/Content/CloseButton");
        Driver.RunSeconds(0.6);
        Assert.Null(UIManager.I.GetUI(UITypeDefine.GameChargeUI));
    }

    [Fact]
    public void Without_the_fee_the_continue_check_opens_the_coin_tab_whatever_the_diamonds()
    {
        // This row's fee has to be above 499 for the check to fail. The 1000 diamonds are there to
        // show that they neither pay the fee nor steer the player to the diamond tab.
        SpadeCF.CurrentConfig = GameTables.Rows<GameLevelConfig>()[2];
        (PlayerGD.w.CoinCount, PlayerGD.w.DiamonCount) = (499, 1000);

        Assert.False(SpadeCF.CheckContiune());
        Driver.RunFrames(5);

        Assert.Equal(SpadesChargeUICtrl.CoinType, Driver.NodeAt("GameChargeUI").Get<SpadesChargeUICtrl>()!.ChargeType);
    }

    [Fact]
    public void A_purchase_that_still_falls_short_of_the_boost_lets_the_next_game_start_without_it()
    {
        // The coins match the fee exactly and there are no diamonds, so the price of boost 3 is
        // the one thing that can't be paid. That is why the diamond tab opens here and not the
        // coin tab.
        var row = GameTables.Rows<GameLevelConfig>()[19];
        SpadeCF.CurrentConfig = row;
        (PlayerGD.w.CoinCount, PlayerGD.w.DiamonCount) = (row.Bet, 0);
        (SCV.UseLastPower, SCV.LastPowerInfo) = (true, 3);

        Assert.False(SpadeCF.CheckContiune());
        Driver.RunFrames(5);
        Assert.Equal(SpadesChargeUICtrl.DimaonType, Driver.NodeAt("GameChargeUI").Get<SpadesChargeUICtrl>()!.ChargeType);
        // The sixth slot sells a pack of 150 diamonds, still less than the boost costs. The wish
        // for the boost is then dropped, and the same check passes on the fee alone.
        Driver.Click("GameChargeUI/Content/GoodsList/5/Buy");
        Driver.RunFrames(5);

        Assert.Equal(150, PlayerGD.r.DiamonCount);
        Assert.False(SCV.UseLastPower);
        Assert.True(SpadeCF.CheckContiune());
    }
}
