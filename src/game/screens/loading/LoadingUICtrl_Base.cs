namespace Spades.Screens;

/// <summary>The view base of the loading screen.</summary>
public class LoadingUICtrl_Base : Component
{
    protected Node? _content;

    public virtual void FindObjs() => _content = Node.Find("Content");

    public virtual void InitUIEvent()
    {
    }

    protected override void OnCreate()
    {
        FindObjs();
        InitUIEvent();
    }
}
