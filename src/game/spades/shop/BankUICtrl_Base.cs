/*
 * Looks up the bank screen's nodes when it is created and routes its two button clicks to virtual
 * methods, which SpadesBankUICtrl overrides. OnCreate does the lookup before the binding, because
 * the binding reads the button fields. A path that finds nothing leaves its field null, so users
 * of the fields must check them.
 */
namespace Spades.Shop;

/// <summary>The view base of the bank: its nodes by path, and its two buttons bound to overridable handlers.</summary>
public class BankUICtrl_Base : Component
{
    protected Node? _content;
    protected Node? _bankIcons;
    protected Button? _close;
    protected Image? _progressvValue;
    protected Node? _point1;
    protected Node? _point2;
    protected Node? _canOpenPart;
    protected Label? _leastValue;
    protected Button? _collect;
    protected Label? _priceTip;
    protected Node? _winCoin;

    public virtual void FindObjs()
    {
        _content = Node.Find("Content");
        _bankIcons = Node.Find("Content/BankIcons");
        _close = Node.Find("Content/Close")?.Get<Button>();
        _progressvValue = Node.Find("Content/ProgressBg/ProgressvValue")?.Get<Image>();
        _point1 = Node.Find("Content/ProgressBg/Point1");
        _point2 = Node.Find("Content/ProgressBg/Point2");
        _canOpenPart = Node.Find("Content/CanOpenPart");
        _leastValue = Node.Find("Content/CanOpenPart/Off/LeastValue")?.Get<Label>();
        _collect = Node.Find("Content/CanOpenPart/On/Collect")?.Get<Button>();
        _priceTip = Node.Find("Content/CanOpenPart/On/Collect/PriceTip")?.Get<Label>();
        _winCoin = Node.Find("Content/WinCoin");
    }

    public virtual void InitUIEvent()
    {
        // The method groups bind through virtual dispatch, so a click reaches the subclass's
        // override; a button that was not found is skipped silently.
        _close?.OnClick.Add(OnCloseClick);
        _collect?.OnClick.Add(OnCollectClick);
    }

    public virtual void OnCloseClick()
    {
    }

    public virtual void OnCollectClick()
    {
    }

    protected override void OnCreate()
    {
        FindObjs();
        InitUIEvent();
    }
}
