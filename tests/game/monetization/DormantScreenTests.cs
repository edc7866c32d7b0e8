/*
 * Builds the VIP table and the two shops from their templates on a canvas of design size, then
 * reads their labels and clicks their buttons. The constructor registers the component types and
 * sets the resource root before a template is instantiated. The shop tests also install the phone,
 * choose the Google channel and call InitIAP before adding their screen. The phone, channel and
 * resource root are static and are reset in Dispose.
 */
using CFramework;
using Spades.Engine;
using Spades.Monetization;
using Spades.Shell;
using Spades.StandIns;
using Spades.Tests.Shell;

namespace Spades.Tests.Monetization;

/// <summary>The global shops and the VIP table, from their templates, over the player's data.</summary>
public sealed class DormantScreenTests : IDisposable
{
    private readonly ShellDriver driver = new();
    private readonly Node canvas;

    public DormantScreenTests()
    {
        ComponentTypes.Register(typeof(GameVipUICtrl).Assembly);
        Resources.Root = GameContent.Assets;
        new Node("Camera").Add<Camera>();
        canvas = new Node("Canvas") { Size = new(Spades.Engine.Stage.DesignWidth, Spades.Engine.Stage.DesignHeight) };
        canvas.Add<Canvas>();
    }

    public void Dispose()
    {
        // Runs after the VIP test too, which installs no phone.
        PhoneStandIns.Uninstall();
        AppConfigs.Channel = GameChannel.None;
        Resources.Root = null;
        driver.Dispose();
    }

    /// <summary>
    /// Zero bonuses show as dashes, so level 1 reads "1 - -". For level 2, 0.1 becomes "+ 10%" and
    /// 12500 becomes "12,500". The current level is 1 for the fresh player of the test.
    /// </summary>
    [Fact]
    public void The_vip_table_shows_each_level_with_its_bonuses_or_a_dash()
    {
        ShellDriver.UseTables(vipLevels: """
            [{"id":1,"Level":1,"NeedPoint":0,"BuyChipsMore":0,"DailyBounsMore":0},
             {"id":2,"Level":2,"NeedPoint":100,"BuyChipsMore":0.1,"DailyBounsMore":12500}]
            """);

        var screen = Add("CommonAssets/Prefab/UI/GameVipUI");
        // The rows are filled while frames run, so the labels are read only afterwards.
        driver.RunFrames(2);

        var rows = screen.Find("Content/VipLevelDetail/Rows")!.Children
            .Select(row => string.Join(" ", new[] { "Level", "Purchase", "HourlyBonus" }.Select(cell => row.Find(cell)!.Get<Label>()!.Text)));
        Assert.Equal(["1 - -", "2 + 10% 12,500"], rows);
        Keep("vip-levels");
        Assert.Equal("1", screen.Find("Content/NowVIPLevel")!.Get<Label>()!.Text);
    }

    /// <summary>
    /// The whole path of a purchase: the shop's Buy opens the test store, whose own Buy sends the
    /// answer over the bridge. Pack3 adds 280,000 to the 200 coins a player starts with, and the
    /// remove-ads tip goes away because a purchase also removes ads.
    /// </summary>
    [Fact]
    public void The_list_shop_shows_current_and_former_amounts_and_reports_what_was_bought()
    {
        PhoneStandIns.Install(driver.Root);
        AppConfigs.Channel = GameChannel.Google;
        IAPDefine.InitIAP();
        var screen = Add("CommonAssets/Prefab/UI/GlobalChargeUI");
        var bought = new List<(int, long)>();
        // Set before the purchase, so that the shop has someone to report to when the answer
        // comes.
        screen.Get<ListChargeUICtrl>()!.onBuyFinish = (type, amount) => bought.Add((type, amount));
        driver.RunFrames(2);

        var pack6 = screen.Find("Content/GoodsList/Pack6")!;
        // Pack6 has the same real and former amount, so both labels show 30,000.
        Assert.Equal(("30,000", "30,000"), (pack6.Find("RealCount")!.Get<Label>()!.Text, pack6.Find("SrcCount")!.Get<Label>()!.Text));
        Assert.Equal("$2", pack6.Find("Price")!.Get<Label>()!.Text);
        Assert.True(screen.Find("Content/RemoveAdTip")!.Active);
        Keep("list-shop");

        driver.Click("GlobalChargeUI/Content/GoodsList/Pack3/Buy");
        driver.RunFrames();
        driver.Click("TestStore/Content/Buy");
        driver.RunFrames(5);

        Assert.Equal([(1, 280000L)], bought);
        Assert.Equal(200 + 280000, PlayerGD.r.CoinCount);
        Assert.False(screen.Find("Content/RemoveAdTip")!.Active);
        driver.ExpectLog("AndroidToCorvel message");
    }

    [Fact]
    public void The_coin_shop_reports_the_pack_of_each_click_when_its_answer_comes()
    {
        var phone = PhoneStandIns.Install(driver.Root);
        var answers = new List<Action<bool>>();
        // Holds the store's answer back, so that the test can click another pack before the first
        // purchase is settled.
        phone.Billing.Confirm = (_, answer) => answers.Add(answer);
        AppConfigs.Channel = GameChannel.Google;
        IAPDefine.InitIAP();
        var screen = Add("CommonAssets/Prefab/UI/GlobalCoinShopUI");
        var shop = screen.Get<GameChargeUICtrl>()!;
        var bought = new List<long>();
        shop.onBuyFinish = (_, amount) => bought.Add(amount);
        driver.RunSeconds(0.5);
        Assert.True(screen.Find("Content/RemoveAdTip")!.Active);
        Keep("coin-shop");

        driver.Click("GlobalCoinShopUI/Content/GoodsList/Pack3/Buy");
        driver.Click("GlobalCoinShopUI/Content/GoodsList/Pack5/Buy");
        // Answers the purchase of Pack3 after Pack5 has been clicked. The shop must report the
        // 280,000 of Pack3, although its selection has moved on.
        answers[0](true);
        driver.RunFrames(3);

        Assert.Equal([280000L], bought);
        // The selection counts from zero, so Pack5 is index 4.
        Assert.Equal(4, shop.selectIndex);
        Assert.False(screen.Find("Content/RemoveAdTip")!.Active);
        driver.ExpectLog("AndroidToCorvel message");
    }

    private void Keep(string name) => driver.KeepPicture(name);

    /// <summary>
    /// Loads a template by its resource path and builds it under the shared canvas; a path that
    /// loads nothing fails at once.
    /// </summary>
    private Node Add(string template) => Resources.Load<Template>(template)!.Instantiate(canvas);
}
