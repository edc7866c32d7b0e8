namespace CProjectLib.ToolsItem;

/// <summary>The kinds of the player's items.</summary>
public enum ItemType
{
    None = 0,
    Coin = 1,
    Diamond = 2,
    Xp = 3,
    PlayerLevel = 4,
    GameLevel = 5,
    BetType = 6,
}
