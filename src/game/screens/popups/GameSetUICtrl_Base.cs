/*
 * Ties the settings popup's buttons to overridable click handlers. OnCreate looks up the nodes by
 * fixed paths below the popup's root, then adds the handlers, which do nothing until a derived
 * class such as GameSetUICtrl overrides them. A path that finds no node or button leaves its field
 * null, and that button is skipped without an error.
 */
namespace Spades.Screens;

/// <summary>The view base of the settings popup.</summary>
public class GameSetUICtrl_Base : Component
{
    protected Node? _content;
    protected Button? _musicButton;
    protected Button? _soundBotton;
    protected Button? _notificationBotton;
    protected Button? _close;
    protected Button? _connectFB;
    protected Button? _logoutFB;
    protected Button? _lobby;
    protected Button? _support;
    protected Button? _clearBtn;

    public virtual void FindObjs()
    {
        _content = Node.Find("Content");
        _musicButton = ViewPaths.Button(Node, "Content/MusicButton");
        _soundBotton = ViewPaths.Button(Node, "Content/SoundBotton");
        _notificationBotton = ViewPaths.Button(Node, "Content/NotificationBotton");
        _close = ViewPaths.Button(Node, "Content/Close");
        _connectFB = ViewPaths.Button(Node, "Content/Buttons/ConnectFB");
        _logoutFB = ViewPaths.Button(Node, "Content/Buttons/LogoutFB");
        _lobby = ViewPaths.Button(Node, "Content/Buttons/Lobby");
        _support = ViewPaths.Button(Node, "Content/Buttons/Support");
        _clearBtn = ViewPaths.Button(Node, "Content/ClearBtn");
    }

    public virtual void InitUIEvent()
    {
        // The handlers are virtual, so a press runs the derived class's override although it is
        // added here.
        _musicButton?.OnClick.Add(OnMusicButtonClick);
        _soundBotton?.OnClick.Add(OnSoundBottonClick);
        _notificationBotton?.OnClick.Add(OnNotificationBottonClick);
        _close?.OnClick.Add(OnCloseClick);
        _connectFB?.OnClick.Add(OnConnectFBClick);
        _logoutFB?.OnClick.Add(OnLogoutFBClick);
        _lobby?.OnClick.Add(OnLobbyClick);
        _support?.OnClick.Add(OnSupportClick);
        _clearBtn?.OnClick.Add(OnClearBtnClick);
    }

    public virtual void OnMusicButtonClick()
    {
    }

    public virtual void OnSoundBottonClick()
    {
    }

    public virtual void OnNotificationBottonClick()
    {
    }

    public virtual void OnCloseClick()
    {
    }

    /// <summary>
    /// GameSetUICtrl overrides neither this nor OnLogoutFBClick, so a press on either button ends
    /// in an empty body.
    /// </summary>
    public virtual void OnConnectFBClick()
    {
    }

    public virtual void OnLogoutFBClick()
    {
    }

    public virtual void OnLobbyClick()
    {
    }

    public virtual void OnSupportClick()
    {
    }

    public virtual void OnClearBtnClick()
    {
    }

    /// <summary>
    /// An override must call this before it uses _content, as GameSetUICtrl does before playing the
    /// opening clip.
    /// </summary>
    protected override void OnCreate()
    {
        // The lookup comes first: with the fields still null, InitUIEvent would add no handler.
        FindObjs();
        InitUIEvent();
    }
}
