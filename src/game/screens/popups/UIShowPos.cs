namespace Spades.Screens;

/// <summary>Where the settings popup was opened from.</summary>
public enum UIShowPos
{
    LevelMap = 0,
    GameIng = 1,
}
