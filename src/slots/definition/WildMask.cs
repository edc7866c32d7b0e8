/*
 * Each group is one bit, so Symbol.Matche can intersect two masks.
 */
namespace SlotsGame.Core;

/// <summary>Groups of wilds.</summary>
[Flags]
public enum WildMask
{
    None = 0,
    Wild1 = 1,
    Wild2 = 2,
    Wild3 = 4,
    Wild4 = 8,
    Wild5 = 16,
    Wild6 = 32,
    Wild7 = 64,
    Wild8 = 128,
    Wild9 = 256,
    Wild10 = 512,
    Wild11 = 1024,
    Wild12 = 2048,
    Wild13 = 4096,
    Wild14 = 8192,
    Wild15 = 16384,
    Wild16 = 32768,
    /// <summary>
    /// Minus one sets all 32 bits, beyond the named groups too.
    /// </summary>
    All = -1,
}
