/*
 * Gives the level map its node lookups and click wiring, and leaves the behaviour to virtual
 * methods with empty bodies. OnCreate fills the fields through FindObjs and then subscribes the
 * bank button through InitUIEvent, so a subclass can use the nodes once base.OnCreate returns. The
 * subclass creates the LevelItem_IC wrappers, one for each level node, and receives their clicks
 * through the OnLevelItem_IC methods. PageInfos_IC wraps the three rule labels in the same way but
 * has no clicks.
 */
namespace Spades.Map;

/// <summary>The view base of the level map: its nodes by path, and the handlers of its buttons and level items.</summary>
public class LevelMapUICtrl_Base : Component
{
    protected Node? _content;
    protected Node? _pageBgs;
    protected ScrollView? _levelListScrollRect;
    protected Node? _navigaSprites;
    protected Node? _navigation;
    protected Node? _levelPage;
    /// <summary>
    /// The pattern for a level: the derived map copies this node for each table row and activates
    /// the copy.
    /// </summary>
    protected Node? _levelItem;
    protected Node? _pageButtons;
    protected Button? _bankButton;
    protected Image? _bankProgressValue;
    protected Node? _pageInfos;

    /// <summary>
    /// A path that finds nothing leaves its field null, and the code that uses the field then skips
    /// that part. Renaming a node in the layout therefore means changing its path here too.
    /// </summary>
    public virtual void FindObjs()
    {
        _content = Node.Find("Content");
        _pageBgs = Node.Find("Content/PageBgs");
        _levelListScrollRect = Node.Find("Content/LevelListScrollRect")?.Get<ScrollView>();
        _navigaSprites = Node.Find("Content/LevelListScrollRect/NavigaSprites");
        _navigation = Node.Find("Content/LevelListScrollRect/Navigation");
        _levelPage = Node.Find("Content/LevelListScrollRect/LevelPage");
        _levelItem = Node.Find("Content/LevelListScrollRect/LevelItem");
        _pageButtons = Node.Find("Content/PageButtons");
        _bankButton = Node.Find("Content/TopButton/BankButton")?.Get<Button>();
        _bankProgressValue = Node.Find("Content/TopButton/BankButton/ProgressBg/BankProgressValue")?.Get<Image>();
        _pageInfos = Node.Find("Content/BottomPart/PageInfos");
    }

    public virtual void InitUIEvent() => _bankButton?.OnClick.Add(OnBankButtonClick);

    public virtual void OnBankButtonClick()
    {
    }

    public virtual void OnLevelItem_IC_Icon_Click(LevelItem_IC item, Button button)
    {
    }

    public virtual void OnLevelItem_IC_PowerInfo_Click(LevelItem_IC item, Button button)
    {
    }

    public virtual void OnLevelItem_IC_AddPower_Click(LevelItem_IC item, Button button)
    {
    }

    public virtual void OnLevelItem_IC_PlayButton_Click(LevelItem_IC item, Button button)
    {
    }

    protected override void OnCreate()
    {
        FindObjs();
        InitUIEvent();
    }

    /// <summary>One level of the map: emblem, title, lock, boost, prize, fee and play button.</summary>
    public sealed class LevelItem_IC
    {
        /// <summary>
        /// The constructor both finds the nodes and subscribes the clicks, so build one wrapper per
        /// level node.
        /// </summary>
        public LevelItem_IC(Node root, LevelMapUICtrl_Base ui)
        {
            Root = root;
            icon = root.Find("Icon")?.Get<Button>();
            title = root.Find("Title")?.Get<Image>();
            lockObj = root.Find("LockObj");
            unLockLevel = root.Find("LockObj/UnLockLevel")?.Get<Label>();
            // The power, fee and play nodes lie under UnLockPart, so hiding this one node hides
            // them all on a locked level; Icon and Title lie outside it and stay.
            unLockPart = root.Find("UnLockPart");
            powerInfo = root.Find("UnLockPart/PowerInfo")?.Get<Button>();
            powerValue = root.Find("UnLockPart/PowerInfo/PowerValue")?.Get<Label>();
            winValue = root.Find("UnLockPart/WinInfo/WinValue")?.Get<Label>();
            addPower = root.Find("UnLockPart/AddPower")?.Get<Button>();
            playButton = root.Find("UnLockPart/PlayButton")?.Get<Button>();
            playCost = root.Find("UnLockPart/PlayButton/PlayCost")?.Get<Label>();
            tipHand = root.Find("UnLockPart/TipHand");
            icon?.OnClick.Add(() => ui.OnLevelItem_IC_Icon_Click(this, icon));
            powerInfo?.OnClick.Add(() => ui.OnLevelItem_IC_PowerInfo_Click(this, powerInfo));
            addPower?.OnClick.Add(() => ui.OnLevelItem_IC_AddPower_Click(this, addPower));
            playButton?.OnClick.Add(() => ui.OnLevelItem_IC_PlayButton_Click(this, playButton));
        }

        public Node Root { get; }

        /// <summary>
        /// Held as a button for its click; the derived map reaches the picture through the Image on
        /// the same node.
        /// </summary>
        public Button? icon { get; }

        public Image? title { get; }

        public Node? lockObj { get; }

        public Label? unLockLevel { get; }

        public Node? unLockPart { get; }

        public Button? powerInfo { get; }

        public Label? powerValue { get; }

        public Label? winValue { get; }

        public Button? addPower { get; }

        public Button? playButton { get; }

        public Label? playCost { get; }

        public Node? tipHand { get; }
    }

    /// <summary>The rule set in force: target, bag penalty and the nil bid's points.</summary>
    public sealed class PageInfos_IC(Node root)
    {
        /// <summary>
        /// The labels are looked up once, at construction, so root must already have its children
        /// by then.
        /// </summary>
        public Label? finishPoints { get; } = root.Find("FinishPoints")?.Get<Label>();

        public Label? bagsReduce { get; } = root.Find("BagsReduce")?.Get<Label>();

        public Label? nillAdd { get; } = root.Find("NillAdd")?.Get<Label>();
    }
}
