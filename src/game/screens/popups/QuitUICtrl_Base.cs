/*
 * Finds the quit dialog's nodes by path and ties its three buttons to empty handlers that
 * QuitUICtrl overrides, where No and Close both answer false.
 */
namespace Spades.Screens;

/// <summary>The view base of the quit dialog.</summary>
public class QuitUICtrl_Base : Component
{
    protected Node? _content;
    protected Label? _tipInfo;
    protected Button? _yes;
    protected Button? _no;
    protected Button? _close;

    public virtual void FindObjs()
    {
        _content = Node.Find("Content");
        _tipInfo = ViewPaths.Text(Node, "Content/TipInfo");
        _yes = ViewPaths.Button(Node, "Content/Yes");
        _no = ViewPaths.Button(Node, "Content/No");
        _close = ViewPaths.Button(Node, "Content/Close");
    }

    public virtual void InitUIEvent()
    {
        _yes?.OnClick.Add(OnYesClick);
        _no?.OnClick.Add(OnNoClick);
        _close?.OnClick.Add(OnCloseClick);
    }

    public virtual void OnYesClick()
    {
    }

    public virtual void OnNoClick()
    {
    }

    public virtual void OnCloseClick()
    {
    }

    protected override void OnCreate()
    {
        // The buttons must be found before the handlers are added, since InitUIEvent passes over a
        // null button silently.
        FindObjs();
        InitUIEvent();
    }
}
