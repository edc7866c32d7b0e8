using CFramework;
using Spades.Monetization;
using Spades.Shell;

namespace Spades.Screens;

/// <summary>
/// The first-run consent: the terms of service and the privacy policy. Accepting is stored at once; closing without
/// accepting quits the game.
/// </summary>
public sealed class WelcomeUICtrl : Component
{
    /// <summary>The popup's template in the built-in resources folder.</summary>
    public const string resPath = LevelMapCommonLogic.ConsentFolder + "/" + LevelMapCommonLogic.ConsentName;

    private const float AcceptTime = 0.5f;

    private Node? _content;
    private Button? _acceptButton;
    private Button? _termsButton;
    private Button? _privacyPolicy;
    private Button? _closeUI;
    private Action<bool>? _onfinish;
    private bool isAccepted;

    public static string TermHttpUrl => ProjectDefine.TermsLink;

    public static string PolicyHttpUrl => ProjectDefine.PrivacyLink;

    /// <summary>Whether the player has accepted; setting it stores it and saves the preferences at once.</summary>
    public static bool isAcceptPrivate
    {
        get => Preferences.GetInt(LevelMapCommonLogic.AcceptPrivateKey) == 1;
        set
        {
            Preferences.SetInt(LevelMapCommonLogic.AcceptPrivateKey, value ? 1 : 0);
            Preferences.Save();
        }
    }

    /// <summary>Calls back with true at once when consent is stored; otherwise shows the popup under the parent.</summary>
    public static void Show(Node? parent, Action<bool>? callback)
    {
        if (isAcceptPrivate)
        {
            callback.SafeInvoke(true);
            return;
        }

        if (ResourceManager.I.ResourcesLoadAsset<Node>(LevelMapCommonLogic.ConsentFolder, LevelMapCommonLogic.ConsentName) is not { } popup)
            return;

        popup.SetParent(parent);
        if (popup.Get<WelcomeUICtrl>() is { } welcome)
            welcome._onfinish = callback;
    }

    public void OnClickAccept()
    {
        if (isAccepted)
            return;

        isAccepted = true;
        _content?.Get<ClipPlayer>().ReserverPlay();
        isAcceptPrivate = true;
        StartRoutine(Accepted());
    }

    public void OnClickTerms() => Links.Open(TermHttpUrl);

    public void OnClickPrivacy() => Links.Open(PolicyHttpUrl);

    public void OnCloseUI() => SDKManager.I.QuitGame();

    protected override void OnStart()
    {
        _content = Node.Find("Content");
        _acceptButton = ViewPaths.Button(_content, "Accept");
        _termsButton = ViewPaths.Button(_content, "Terms");
        _privacyPolicy = ViewPaths.Button(_content, "privacy");
        _closeUI = ViewPaths.Button(_content, "Close");
        _acceptButton?.OnClick.Add(OnClickAccept);
        _termsButton?.OnClick.Add(OnClickTerms);
        _privacyPolicy?.OnClick.Add(OnClickPrivacy);
        _closeUI?.OnClick.Add(OnCloseUI);
        _content?.Get<ClipPlayer>().OrderPlay();
    }

    private System.Collections.IEnumerator Accepted()
    {
        yield return PCF.WaitTime(AcceptTime);
        _onfinish.SafeInvoke(true);
        Node.Destroy();
    }
}
