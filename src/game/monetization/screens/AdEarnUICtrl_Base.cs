/*
 * Finds the earn screen's nodes by fixed paths and routes its two buttons to virtual handlers that
 * are empty here. The derived screen has to call FindObjs and then InitUIEvent itself.
 */
namespace Spades.Monetization;

/// <summary>The view of the earn screen: its nodes by their paths, and its buttons bound to overridable handlers.</summary>
public class AdEarnUICtrl_Base : Component
{
    protected Node? _content;
    protected Node? _appList;
    protected Node? _noInstall;
    protected Node? _loading;
    protected Node? _noVideo;
    protected Button? _watch;
    protected Button? _close;

    protected virtual void FindObjs()
    {
        // Paths are relative to this component's node. A child renamed in the layout leaves its
        // field null, and null-conditional uses then skip it without an error.
        _content = Node.Find("Content");
        _appList = Node.Find("Content/InstallApp/AppList");
        _noInstall = Node.Find("Content/InstallApp/NoInstall");
        _loading = Node.Find("Content/Video/Loading");
        _noVideo = Node.Find("Content/Video/NoVideo");
        _watch = Node.Find("Content/Video/Watch")?.Get<Button>();
        _close = Node.Find("Content/Close")?.Get<Button>();
    }

    protected virtual void InitUIEvent()
    {
        _watch?.OnClick.Add(OnWatchClick);
        _close?.OnClick.Add(OnCloseClick);
    }

    protected virtual void OnWatchClick()
    {
    }

    protected virtual void OnCloseClick()
    {
    }
}
