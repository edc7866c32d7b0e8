using System.Globalization;
using CFramework;

namespace Spades.Economy;

public static partial class SpadeCF
{
    private const string LevelTitleSheet = "LevelTitle";
    private const string BoostIconSheet = "BoostIcon";

    /// <summary>The title art of a level, from the sheet "LevelTitle"; null when it is missing.</summary>
    public static Sprite? LoadLevelTitle(int level) =>
        ResourceManager.I.LoadMulitSprite(AtlasPath, LevelTitleSheet, Text(level));

    /// <summary>The level map's icon of a level; null when it is missing.</summary>
    public static Sprite? LoadLevelMapIcon(int level) =>
        ResourceManager.I.LoadAsset<Sprite>(LevelMapSpritePath, Text(level));

    /// <summary>The icon of a boost, 1 to 3, from the sheet "BoostIcon"; null when it is missing.</summary>
    public static Sprite? LoadBoostIcon(int type) =>
        ResourceManager.I.LoadMulitSprite(AtlasPath, BoostIconSheet, Text(type));

    private static string Text(int number) => number.ToString(CultureInfo.InvariantCulture);
}
