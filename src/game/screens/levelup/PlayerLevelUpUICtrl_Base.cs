/*
 * Holds the level-up popup's nodes, found by fixed paths, and forwards its two button clicks to
 * virtual methods that are empty here. OnCreate finds the nodes first and then binds the clicks,
 * so a subclass overriding OnCreate has to call the base for both to happen.
 */
namespace Spades.Screens;

/// <summary>The view base of the level-up popup.</summary>
public class PlayerLevelUpUICtrl_Base : Component
{
    protected Node? _content;
    protected Label? _playerLevel;
    protected Node? _rewardPart;
    protected Button? _backButton;
    protected Button? _contiuneButton;
    protected Node? _effect;

    public virtual void FindObjs()
    {
        _content = Node.Find("Content");
        _playerLevel = ViewPaths.Text(Node, "Content/PlayerLevel");
        _rewardPart = Node.Find("Content/RewardPart");
        _backButton = ViewPaths.Button(Node, "Content/Buttons/BackButton");
        _contiuneButton = ViewPaths.Button(Node, "Content/Buttons/ContiuneButton");
        _effect = Node.Find("Content/Effect");
    }

    public virtual void InitUIEvent()
    {
        // Added once per call, so calling InitUIEvent again would add the handlers again.
        _backButton?.OnClick.Add(OnBackButtonClick);
        _contiuneButton?.OnClick.Add(OnContiuneButtonClick);
    }

    public virtual void OnBackButtonClick()
    {
    }

    public virtual void OnContiuneButtonClick()
    {
    }

    protected override void OnCreate()
    {
        FindObjs();
        InitUIEvent();
    }
}
