using CFramework;
using Spades.Monetization;
using Spades.Shell;

namespace Spades.Screens;

/// <summary>
/// The settings popup: music, sound and notification switches, support (on the map), back to the map (in a game)
/// and erasing all data. Its close callback runs after it is destroyed, so it must not belong to the popup.
/// </summary>
public sealed class GameSetUICtrl : GameSetUICtrl_Base
{
    public const string ClearTitle = "Warning";

    public const string ClearText =
        "Tap the \"yes\" button, all your data will be reset. The game will exit and be reset to the newly installed state, and the data can't be restored!";

    private const float CloseTime = 0.4f;
    private const float LobbyTime = 0.5f;

    private bool isClosing;

    /// <summary>The last settings popup made.</summary>
    public static GameSetUICtrl? I { get; private set; }

    public UIShowPos uiType;

    /// <summary>Opens the popup; <paramref name="callBack"/> runs when it has been destroyed.</summary>
    public static void Show(UIShowPos uiType, Action? callBack = null) =>
        UIManager.I.OpenUI(UITypeDefine.GameSetUI, callback: screen =>
        {
            if (screen.Get<GameSetUICtrl>() is not { } settings)
                return;

            settings.uiType = uiType;
            settings.ShowPlace();
            if (callBack is not null)
                screen.AddUMEvent(UMEeventType.OnDestroy, _ => callBack.SafeInvoke());
        });

    /// <summary>Closes the open popup and then calls back; at once when there is none.</summary>
    public static void AniClose(Action? callback)
    {
        if (I.IsAlive())
            I.CloseUI(callback);
        else
            callback.SafeInvoke();
    }

    /// <summary>Closes with an animation and calls back after it; ignored while the popup is not open.</summary>
    public void CloseUI(Action? callback = null)
    {
        if (!IsOpen)
            return;

        isClosing = true;
        _content?.Get<ClipPlayer>().ReserverPlay();
        UIManager.I.DelayColse(UITypeDefine.GameSetUI, CloseTime, isDestroy: true);
        SchudleManger.I.Schudle(() => callback.SafeInvoke(), CloseTime);
    }

    public override void OnSoundBottonClick()
    {
        SingleAudio.CanPlay = !SingleAudio.CanPlay;
        ShowSwitches();
        MessageManger.SendMessage(ProjectMessage.FxAudioSetChange, null);
    }

    public override void OnMusicButtonClick()
    {
        MusicAudio.CanPlay = !MusicAudio.CanPlay;
        ShowSwitches();
        MessageManger.SendMessage(ProjectMessage.MusicSetChange, null);
    }

    public override void OnNotificationBottonClick()
    {
        var isOn = !PlayerGOD.r.CanNotifications;
        PlayerGOD.w.CanNotifications = isOn;
        ShowSwitches();

        // Notices asked for while they were allowed must not arrive once the player has turned them off.
        if (!isOn)
            NotificationManger.I.RemoveAllNotifiCation();
    }

    public override void OnSupportClick() =>
        SDKManager.I.SendEmail(ProjectDefine.SupportEmail, ProjectDefine.SupportTitle, "");

    public override void OnCloseClick() => CloseUI();

    public override void OnLobbyClick()
    {
        if (!IsOpen)
            return;

        if (AdsSuperManager.I is { canShowAds: true } ads)
        {
            isClosing = true;
            ads.ShowInterAd(BackToLobby, null);
            return;
        }

        isClosing = true;
        _content?.Get<ClipPlayer>().ReserverPlay();
        SchudleManger.I.Schudle(BackToLobby, LobbyTime);
    }

    public override void OnClearBtnClick() =>
        TipUIManagerCtrl.I?.ShowAskWindow(ClearTitle, ClearText, EraseAll, null);

    protected override void OnCreate()
    {
        I = this;
        base.OnCreate();
        _content?.Get<ClipPlayer>().OrderPlay();
        MessageManger.I.AddEvent(this);
    }

    protected override void OnStart()
    {
        ShowSwitches();
        ShowPlace();
    }

    protected override void OnDestroy()
    {
        MessageManger.I.RemoveEvent(this);
        if (I == this)
            I = null;
    }

    private bool IsOpen => !isClosing && UIManager.I.GetOpenUI(UITypeDefine.GameSetUI) == Node;

    private static void BackToLobby()
    {
        MessageManger.SendMessage(ProjectMessage.QuitGameIn, null);
        UIManager.I.Close(UITypeDefine.GameSetUI, isDestroy: true);
    }

    private static void EraseAll()
    {
        AccountDataManager.banSave = true;
        Preferences.DeleteAll();
        Preferences.Save();
        AccountDataManager.Clearn();
        SDKManager.I.QuitGame();
    }

    private void ShowSwitches()
    {
        _soundBotton?.Node.SwapState(SingleAudio.CanPlay);
        _musicButton?.Node.SwapState(MusicAudio.CanPlay);
        _notificationBotton?.Node.SwapState(PlayerGOD.r.CanNotifications);
    }

    private void ShowPlace()
    {
        if (_support.IsAlive())
            _support.Node.Active = uiType == UIShowPos.LevelMap;
        if (_lobby.IsAlive())
            _lobby.Node.Active = uiType == UIShowPos.GameIng;
    }
}
