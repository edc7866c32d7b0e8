namespace SlotsGame.Core;

public static class CoreExtentoins
{
    /// <summary>Whether every bit of <paramref name="type"/> is set in <paramref name="src"/>.</summary>
    public static bool Has(this CSpinType src, CSpinType type) => (src & type) == type;

    /// <summary>Whether the two share a bit.</summary>
    public static bool Intersect(this CSpinType src, CSpinType type) => (src & type) != CSpinType.None;

    /// <summary><paramref name="src"/> without the bits of <paramref name="type"/>.</summary>
    public static CSpinType Pop(this CSpinType src, CSpinType type) => src & ~type;

    public static void PopR(ref CSpinType src, CSpinType type) => src = src.Pop(type);
}
