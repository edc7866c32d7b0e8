/*
 * Holds the coin shop's nodes and routes its close button to an overridable handler; a derived
 * shop calls FindObjs before InitUIEvent, since a button not yet found is skipped without an
 * error.
 */
namespace Spades.Monetization;

/// <summary>The view of the global coin shop.</summary>
public class GameChargeUICtrl_Base : Component
{
    protected Node? _content;
    protected Node? _goodsList;
    protected Button? _closeButton;
    protected Node? _removeAdTip;

    protected virtual void FindObjs()
    {
        _content = Node.Find("Content");
        _goodsList = Node.Find("Content/GoodsList");
        _closeButton = Node.Find("Content/CloseButton")?.Get<Button>();
        _removeAdTip = Node.Find("Content/RemoveAdTip");
    }

    protected virtual void InitUIEvent() => _closeButton?.OnClick.Add(OnCloseButtonClick);

    protected virtual void OnCloseButtonClick()
    {
    }
}
