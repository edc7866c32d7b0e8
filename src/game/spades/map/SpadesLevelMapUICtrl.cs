/*
 * Builds the level map from the GameLevelConfig table and takes the player from it into a game.
 * OnCreate wraps nodes the base class found; OnStart then loads the rows, subscribes to page
 * changes and calls InitUI, which copies the page and level nodes and returns to the saved page.
 * Each level node carries its row as attached data, which ShowBoosts and Play read back on a
 * click. Page changes arrive in OnLevelPageChange, which saves the page and updates the
 * backgrounds, page marks and navigation images.
 */
using System.Globalization;
using CFramework;
using Spades.Economy;
using Spades.Monetization;
using Spades.Rules;
using Spades.Shell;
using Spades.Shop;

namespace Spades.Map;

/// <summary>
/// The home screen: the level table on pages of four, each level with its prize, fee, lock and boost; the rule set in
/// force; and the bank's fill. Play takes the fee and switches to the table under the loading screen. Once a fee is
/// taken the map is on its way out and ignores every further Play, so one game costs one fee.
/// </summary>
public sealed partial class SpadesLevelMapUICtrl : LevelMapUICtrl_Base
{
    /// <summary>The attachment key of a level item's row.</summary>
    public const string RowKey = "data";

    /// <summary>The attachment key of a level item's view.</summary>
    public const string ItemKey = "ic";

    /// <summary>
    /// Level index i goes on page i / 4: ten levels give pages 0, 1 and 2 with 4, 4 and 2 levels.
    /// </summary>
    private const int LevelsPerPage = 4;

    // The child of a page button that marks the page shown.
    private const string PageOnMark = "On";

    /// <summary>
    /// Set by Play only after the fee is taken, and not cleared in this class; it blocks ShowBoosts
    /// as well as Play.
    /// </summary>
    private bool isLeaving;

    public PageInfos_IC? pageInfos;

    public PageScroller? levelSnap;

    /// <summary>
    /// The order matters: a row's position, not its Level, picks its page, icon and title picture.
    /// </summary>
    public List<GameLevelConfig> levelConfigs = [];

    public List<Node> allLevelItems = [];

    /// <summary>Whether a Play has taken its fee; the map then waits to be closed.</summary>
    public bool IsLeaving => isLeaving;

    /// <summary>Whether the player may play a level: every level with the open-levels switch, else from its level on.</summary>
    public static bool CheckLevelIsOpen(GameLevelConfig row) => AppConfigs.IsOpenLevel || PlayerGD.r.PlayerLevel >= row.UnlockLevel;

    public void InitUI()
    {
        InitPageInfos();
        for (var i = 0; _pageButtons is not null && i < _pageButtons.Children.Count; i++)
        {
            // A for loop has one variable for all its passes, so a lambda capturing i would send
            // each button to the final count; this copy keeps the button's own index.
            var page = i;
            _pageButtons.Children[i].Get<Button>()?.OnClick.Add(() => levelSnap?.GoToPage(page));
        }

        CreateLevelItems();
        ShowBankFill();
        // The saved page is applied a frame later, after the pages were added; the screen may be
        // gone by then, hence the check.
        SchudleManger.I.NextFrame(() =>
        {
            if (this.IsAlive())
                levelSnap?.GoToPage(PlayerGOD.r.LevelMapLastPage);
        });
    }

    public void InitPageInfos()
    {
        if (pageInfos is null)
            return;

        SetText(pageInfos.finishPoints, string.Create(CultureInfo.InvariantCulture, $"{SCV.TargetMin}/{SCV.TargetMax}"));
        // A penalty of 100 shows as "x3-100"; zero or less shows as "x0-0".
        SetText(pageInfos.bagsReduce, SCV.BagReduce <= 0 ? "x0-0" : string.Create(CultureInfo.InvariantCulture, $"x3-{SCV.BagReduce}"));
        SetText(pageInfos.nillAdd, SCV.NillPoint.ToString(CultureInfo.InvariantCulture));
    }

    public void CreateLevelItems()
    {
        // Without either pattern node or the scroller no level is created, and the map stays
        // empty.
        if (_levelItem is null || _levelPage is null || levelSnap is null)
            return;

        Node? page = null;
        for (var i = 0; i < levelConfigs.Count; i++)
        {
            // Index 0 already opens a page, so the null test only assures the compiler that page
            // is set below.
            if (i % LevelsPerPage == 0 || page is null)
            {
                page = _levelPage.Copy();
                page.Name = (i / LevelsPerPage).ToString(CultureInfo.InvariantCulture);
                page.Active = true;
                levelSnap.AddPage(page);
            }

            var row = levelConfigs[i];
            var node = _levelItem.Copy(page);
            node.Name = row.Level.ToString(CultureInfo.InvariantCulture);
            node.Active = true;
            node.LocalPosition = Vector3.Zero;
            var item = new LevelItem_IC(node, this);
            node.AddData(this, ItemKey, item);
            // Pictures are numbered from 1 by table position, so reordering the rows changes which
            // picture a level gets.
            SetNative(item.icon?.Node.Get<Image>(), SpadeCF.LoadLevelMapIcon(i + 1));
            SetNative(item.title, SpadeCF.LoadLevelTitle(i + 1));
            InitLevelItem(item, row);
            node.AddData(this, RowKey, row);
            allLevelItems.Add(node);
        }
    }

    public void InitLevelItem(LevelItem_IC item, GameLevelConfig row)
    {
        SetText(item.winValue, row.FirstReward.ToKMBStr());
        SetText(item.playCost, row.Bet.ToKMBStr());
        var open = CheckLevelIsOpen(row);
        if (item.lockObj is not null)
            item.lockObj.Active = !open;
        if (item.unLockPart is not null)
            item.unLockPart.Active = open;
        SetText(item.unLockLevel, string.Create(CultureInfo.InvariantCulture, $"Level {row.UnlockLevel}"));
        InitLevelItemBoostPart(item, row);
        // The hand shows on level 1 alone, and only until Play clears the stored flag.
        if (item.tipHand is not null)
            item.tipHand.Active = PlayerGOD.r.LevelNeedTipHand && row.Level == 1;
    }

    public void InitLevelItemBoostPart(LevelItem_IC item, GameLevelConfig row)
    {
        // A choice of -1 shows the add button; any other shows the power button with that choice's
        // reward. Runs at creation and again after the boost screen reports back.
        var choice = BoostSelectUICtrl.StoredChoice(row.Level);
        if (item.addPower is not null)
            item.addPower.Node.Active = choice == -1;
        if (item.powerInfo is not null)
            item.powerInfo.Node.Active = choice != -1;
        if (choice != -1)
            SetText(item.powerValue, SpadeCF.GetBoostReward(row, choice).ToMoneyStr());
    }

    public void OnLevelPageChange(int page)
    {
        PlayerGOD.w.LevelMapLastPage = page;
        for (var i = 0; _pageBgs is not null && i < _pageBgs.Children.Count; i++)
            _pageBgs.Children[i].Active = i == page;
        for (var i = 0; _pageButtons is not null && i < _pageButtons.Children.Count; i++)
        {
            if (_pageButtons.Children[i].Find(PageOnMark) is { } mark)
                mark.Active = i == page;
        }

        // A page with no matching sprite gives null, which clears the navigation images instead of
        // leaving the previous page's picture on them.
        var sprite = _navigaSprites is not null && page >= 0 && page < _navigaSprites.Children.Count
            ? _navigaSprites.Children[page].Get<Image>()?.Sprite
            : null;
        if (_navigation is null)
            return;

        foreach (var child in _navigation.Children)
            SetNative(child.Get<Image>(), sprite);
    }

    public override void OnBankButtonClick() => SpadesBankUICtrl.Show();

    public override void OnLevelItem_IC_AddPower_Click(LevelItem_IC item, Button button) => ShowBoosts(item);

    public override void OnLevelItem_IC_PowerInfo_Click(LevelItem_IC item, Button button) => ShowBoosts(item);

    public override void OnLevelItem_IC_Icon_Click(LevelItem_IC item, Button button) => Play(item);

    public override void OnLevelItem_IC_PlayButton_Click(LevelItem_IC item, Button button) => Play(item);

    [LocalMsgHander(ProjectMessage.CoinCountChange)]
    public void OnReceiveProjectMessage(int id, object? msg) => ShowBankFill();

    protected override void OnCreate()
    {
        // Must come first: it fills _pageInfos and _levelListScrollRect, which the next statements
        // read.
        base.OnCreate();
        if (_pageInfos is not null)
            pageInfos = new PageInfos_IC(_pageInfos);
        levelSnap = _levelListScrollRect?.Node.Get<PageScroller>();
    }

    protected override void OnStart()
    {
        SpadeCF.Init();
        MessageManger.I.AddEvent(this);
        levelConfigs = ExcelReader.TableDataMannager.I.GetTableRowDatas<GameLevelConfig>() ?? [];
        // Subscribed before InitUI, so that the jump to the saved page is also reported to
        // OnLevelPageChange. The rows must be loaded by then too, as InitUI builds the levels from
        // them.
        levelSnap?.OnPageChanged.Add(OnLevelPageChange);
        InitUI();
    }

    protected override void OnDestroy()
    {
        MessageManger.I.RemoveEvent(this);
        levelSnap?.OnPageChanged.Remove(OnLevelPageChange);
    }

    private void ShowBoosts(LevelItem_IC item)
    {
        if (isLeaving || item.Root.GetData<GameLevelConfig?>(this, RowKey, null) is not { } row)
            return;

        // The callback ignores its argument and reads the stored choice again; the level node may
        // have been destroyed while the boost screen was open.
        BoostSelectUICtrl.Show(row, _ =>
        {
            if (item.Root.IsAlive())
                InitLevelItemBoostPart(item, row);
        });
    }

    private void Play(LevelItem_IC item)
    {
        // The icon stays clickable on a locked level, because it lies outside the hidden part, so
        // the level check is needed here.
        if (isLeaving || item.Root.GetData<GameLevelConfig?>(this, RowKey, null) is not { } row || !CheckLevelIsOpen(row))
            return;

        if (item.tipHand is not null)
            item.tipHand.Active = false;
        // Cleared before the coin check, so the hand goes away even when the player cannot pay.
        PlayerGOD.w.LevelNeedTipHand = false;
        // With 300 coins and a fee of 500 the coin shop opens; isLeaving stays false, so the
        // player can press Play again afterwards.
        if (PlayerGD.r.CoinCount < row.Bet)
        {
            SpadesChargeUICtrl.Show(SpadesChargeUICtrl.CoinType, null);
            return;
        }

        // A null result counts as no fee taken, and the player stays on the map.
        if (PDM.ChangeCoin(-row.Bet, PDCIC.GameIn) is null)
            return;

        // Set before the loading starts, so a second click during it cannot take another fee.
        isLeaving = true;
        SpadeCF.CurrentConfig = row;
        SpadeCF.LoadOpenUI(() =>
        {
            UIManager.I.Close(UITypeDefine.LevelMapUI, isDestroy: true);
            UIManager.I.OpenUISync(UITypeDefine.GameMain);
        });
        AdsSuperManager.I?.LoadInterAd();
    }

    private void ShowBankFill()
    {
        // Capped at a full bar: a progress of 1.3 is shown as 1.
        if (_bankProgressValue is not null)
            _bankProgressValue.FillAmount = Math.Min(SpadesBankUICtrl.GetBankProgerss(), 1);
    }

    private static void SetText(Label? label, string text)
    {
        if (label is not null)
            label.Text = text;
    }

    private static void SetNative(Image? image, Sprite? sprite)
    {
        if (image is null)
            return;

        // The sprite goes in before SetNativeSize, which takes the size from the sprite then set.
        image.Sprite = sprite;
        image.SetNativeSize();
    }
}
