/*
 * Finds the rate prompt's two buttons and routes their presses to empty handlers that
 * RateGameUICtrl overrides.
 */
namespace Spades.Screens;

/// <summary>The view base of the rate prompt.</summary>
public class RateGameUICtrl_Base : Component
{
    protected Node? _content;
    protected Button? _yes;
    protected Button? _no;

    public virtual void FindObjs()
    {
        _content = Node.Find("Content");
        // A path that no longer matches the view gives null, and InitUIEvent then leaves that
        // button without a handler.
        _yes = ViewPaths.Button(Node, "Content/Objs/Yes");
        _no = ViewPaths.Button(Node, "Content/Objs/No");
    }

    public virtual void InitUIEvent()
    {
        _yes?.OnClick.Add(OnYesClick);
        _no?.OnClick.Add(OnNoClick);
    }

    public virtual void OnYesClick()
    {
    }

    public virtual void OnNoClick()
    {
    }

    protected override void OnCreate()
    {
        FindObjs();
        InitUIEvent();
    }
}
