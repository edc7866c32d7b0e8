namespace Spades.Shop;

/// <summary>The view base of the Spades top bar: its coin and diamond buttons and the player's badge.</summary>
public class SpadesTopBarCtrl_Base : Component
{
    protected Button? _coin;
    protected Button? _diamon;
    protected Node? _playerHeadPic;

    public virtual void FindObjs()
    {
        _coin = ButtonAt("Coin");
        _diamon = ButtonAt("Diamon");
        _playerHeadPic = Node.Find("PlayerHeadPic");
    }

    public virtual void InitUIEvent()
    {
        _coin?.OnClick.Add(OnCoinClick);
        _diamon?.OnClick.Add(OnDiamonClick);
    }

    public virtual void OnCoinClick()
    {
    }

    public virtual void OnDiamonClick()
    {
    }

    protected override void OnCreate()
    {
        FindObjs();
        InitUIEvent();
    }

    // A counter is a button itself, or holds one (its "+").
    private Button? ButtonAt(string path) =>
        Node.Find(path) is { } node ? node.Get<Button>() ?? node.GetBelow<Button>(includeInactive: true) : null;
}

