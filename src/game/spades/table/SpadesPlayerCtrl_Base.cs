namespace Spades.Table;

/// <summary>The node binding of one seat view. A seat has no buttons.</summary>
public class SpadesPlayerCtrl_Base : Component
{
    protected Image? _headPicIcon;
    protected Label? _playerName;
    protected Label? _point;
    protected Label? _bags;
    protected Label? _winInfo;
    protected Node? _boostMark;
    protected Node? _delearMark;
    protected Image? _waitTimer;
    protected Node _playPokerPos = null!;

    /// <summary>Finds the seat's nodes by their paths below its node.</summary>
    public virtual void FindObjs()
    {
        _headPicIcon = Node.Find("HeadPic/HeadPicIcon")?.Get<Image>();
        _playerName = Node.Find("GameInfos/PlayerName")?.Get<Label>();
        _point = Node.Find("GameInfos/Point")?.Get<Label>();
        _bags = Node.Find("GameInfos/Bags")?.Get<Label>();
        _winInfo = Node.Find("GameInfos/WinInfo")?.Get<Label>();
        _boostMark = Node.Find("BoostMark");
        _delearMark = Node.Find("DelearMark");
        _waitTimer = Node.Find("WaitTimer")?.Get<Image>();
        _playPokerPos = Node.At("PlayPokerPos");
    }

    public virtual void InitUIEvent()
    {
    }
}
