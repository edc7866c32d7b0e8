/*
 * Looks up the debug screen's nodes by fixed paths and passes four button clicks to virtual
 * methods, which do nothing unless a subclass overrides them. OnCreate must run FindObjs before
 * InitUIEvent, since handlers are added only to buttons already held in the fields.
 */
namespace Spades.Screens;

/// <summary>The view base of the debug screen.</summary>
public class DebugUICtrl_Base : Component
{
    protected Node? _content;
    protected Node? _debugButtons;
    protected Button? _updateButton;
    protected Button? _clearnData;
    protected Button? _clearnRes;
    protected Button? _contralButton;

    public virtual void FindObjs()
    {
        _content = Node.Find("Content");
        _debugButtons = Node.Find("Content/DebugButtons");
        _updateButton = ViewPaths.Button(Node, "Content/DebugButtons/UpdateButton");
        _clearnData = ViewPaths.Button(Node, "Content/DebugButtons/ClearnData");
        _clearnRes = ViewPaths.Button(Node, "Content/DebugButtons/ClearnRes");
        _contralButton = ViewPaths.Button(Node, "Content/ContralButton");
    }

    public virtual void InitUIEvent()
    {
        // A null button is skipped and simply gets no handler. The delegates bind to virtual
        // methods, so a click runs the subclass's override.
        _updateButton?.OnClick.Add(OnUpdateButtonClick);
        _clearnData?.OnClick.Add(OnClearnDataClick);
        _clearnRes?.OnClick.Add(OnClearnResClick);
        _contralButton?.OnClick.Add(OnContralButtonClick);
    }

    public virtual void OnUpdateButtonClick()
    {
    }

    public virtual void OnClearnDataClick()
    {
    }

    public virtual void OnClearnResClick()
    {
    }

    public virtual void OnContralButtonClick()
    {
    }

    protected override void OnCreate()
    {
        FindObjs();
        InitUIEvent();
    }
}
