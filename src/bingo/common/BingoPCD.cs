using Spades.Shell;

namespace Bingo.Common;

/// <summary>The bingo constants and the player's bingo settings.</summary>
public static partial class BingoPCD
{
    /// <summary>The key under which an engine record keeps its view.</summary>
    public const string ItemObjKey = "ObjItemKey";

    private const float DebugFastestCall = 1;

    /// <summary>The call intervals in seconds, slowest first.</summary>
    public static readonly float[] NumberCallSpeedValues = [7, 5, 4, 3, 2];

    public static readonly int[] CountDownInValues = [10, 25, 35, 45];

    /// <summary>The call interval of the player's speed choice; in debug mode the fastest is 1 second.</summary>
    public static float NumberCallSpeedValue
    {
        get
        {
            var index = Math.Clamp(PlayerGOD.r.NumberCallSpeedIndex, 0, NumberCallSpeedValues.Length - 1);
            return AppConfigs.DebugMode && index == NumberCallSpeedValues.Length - 1
                ? DebugFastestCall
                : NumberCallSpeedValues[index];
        }
    }

    public static int CountDownInValue =>
        CountDownInValues[Math.Clamp(PlayerGOD.r.CountDownInIndex, 0, CountDownInValues.Length - 1)];
}
