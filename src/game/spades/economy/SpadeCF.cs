using System.Globalization;
using System.Text;
using CFramework;
using PokerGame.Core;

namespace Spades.Economy;

/// <summary>Where the Spades assets live, the turn time, the bank's limits, and the Spades economy.</summary>
public static partial class SpadeCF
{
    /// <summary>The bundle of the sheets "LevelTitle", "BoostIcon" and the card sheet "Pokers".</summary>
    public const string AtlasPath = "Spades/Sprite/Atlas/";

    /// <summary>The bundle of the level map's icons, one a level, named by its number.</summary>
    public const string LevelMapSpritePath = "Spades/Sprite/LevelMap/";

    /// <summary>The bundle of the computer players' pictures.</summary>
    public const string AIHeadPath = "Spades/Sprite/AIHeadPic/";

    public const string SoundPath = "Spades/Sound/";

    /// <summary>A seat's turn, in seconds.</summary>
    public const float MaxWaitTime = 10;

    /// <summary>The bank's balance from which it may be broken.</summary>
    public const long BankLeastValue = 18000;

    /// <summary>The most the bank holds.</summary>
    public const long BankFullValue = 60000;

    /// <summary>The summary after each deal.</summary>
    public static readonly GameAsset SummaryUI = new("Spades/Prefab/UI/SpadesSummaryUI", "SpadesSummaryUI");

    public static readonly GameAsset BankUI = new("Spades/Prefab/UI/BankUI", "BankUI");

    public static readonly GameAsset BoostSelectUI = new("Spades/Prefab/UI/BoostSelectUI", "BoostSelectUI");

    private const string NilText = "Nill";
    private const string WomanMark = "W";
    private const string ManMark = "M";
    private const int PictureCount = 100;
    private const string ComputerNamePrefix = "G_";
    private const int ComputerNameDigits = 5;

    /// <summary>A bid as the table shows it: "Nill" for 0.</summary>
    public static string ToSpadeBetStr(int bet) =>
        bet == 0 ? NilText : bet.ToString(CultureInfo.InvariantCulture);

    /// <summary>A computer player's picture: "AIW" or "AIM" by the seat's sex, and a number 1 to 100.</summary>
    public static string GetAIHeadPic(GamePlayer seat) => string.Format(
        CultureInfo.InvariantCulture,
        "AI{0}{1}",
        seat.Male == GamePlayer.Woman ? WomanMark : ManMark,
        RandomHelper.Random(1, PictureCount + 1));

    /// <summary>"G_" and six digits, the last of them not 0.</summary>
    public static string GetAIName()
    {
        var name = new StringBuilder(ComputerNamePrefix);
        for (var i = 0; i < ComputerNameDigits; i++)
            name.Append((char)('0' + RandomHelper.Random(0, 10)));
        return name.Append((char)('0' + RandomHelper.Random(1, 10))).ToString();
    }
}
