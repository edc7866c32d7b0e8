using Spades.Shell;

namespace Spades.Rules;

/// <summary>The constants of Spades, the rule set in force and the local player's boost in the current game.</summary>
public static class SCV
{
    /// <summary>The suit number of spades.</summary>
    public const byte Spade = 1;

    /// <summary>The five rule sets, from the gentlest.</summary>
    public static readonly IReadOnlyList<SpadeRoomRule> RoomRulers =
    [
        new(-50, 50, 0, 40),
        new(-60, 60, 30, 50),
        new(-70, 70, 40, 60),
        new(-80, 80, 50, 70),
        new(-90, 90, 60, 80),
    ];

    /// <summary>Whether the local player used a boost in the current game.</summary>
    public static bool UseLastPower { get; set; }

    /// <summary>The local player's boost in the current game, 1 to 3; -1 or 0 for none.</summary>
    public static int LastPowerInfo { get; set; }

    /// <summary>Gives the rule index in force; by default <see cref="StoredRulerIndex"/>.</summary>
    public static Func<int> RulerIndexSource { get; set; } = StoredRulerIndex;

    /// <summary>The rule index that the player's records hold.</summary>
    public static int StoredRulerIndex() => PlayerGD.r.RulerUseIndex;

    /// <summary>The stored rule index, clamped to the rows that exist.</summary>
    public static int rulerIndex => Math.Clamp(RulerIndexSource(), 0, RoomRulers.Count - 1);

    /// <summary>The rule set in force.</summary>
    public static SpadeRoomRule Ruler => RoomRulers[rulerIndex];

    public static int TargetMax => Ruler.TargetMax;

    public static int TargetMin => Ruler.TargetMin;

    public static int BagReduce => Ruler.BagReduce;

    public static int NillPoint => Ruler.NillPoint;
}
