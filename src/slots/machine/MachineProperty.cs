/*
 * Reads and writes two float win multipliers as entries of the machine. SpinResult.GetTotalWin
 * applies them with a default of 1: the free-spin one to the odds wins of a free spin, the other
 * to the odds wins of any spin, and neither to the extra wins.
 */
namespace SlotsGame.Core;

/// <summary>Win multipliers kept in a machine's own entries; they are never saved.</summary>
public static class MachineProperty
{
    public const string NomarlWinMultipKey = "NomarlWinMultip_inner_";
    public const string FreeSpinWinMultipKey = "FreeSpinWinMultip_inner_";

    public static float GetWinMultip(Machine? machine, float def) => Get(machine, NomarlWinMultipKey, def);

    public static float GetFSWinMultip(Machine? machine, float def) => Get(machine, FreeSpinWinMultipKey, def);

    public static void SetWinMultip(Machine? machine, float value) => Set(machine, NomarlWinMultipKey, value);

    public static void SetFSWinMultip(Machine? machine, float value) => Set(machine, FreeSpinWinMultipKey, value);

    public static void ClearnWinMultip(Machine? machine) => machine?.Remove(NomarlWinMultipKey);

    public static void ClearnFSWinMultip(Machine? machine) => machine?.Remove(FreeSpinWinMultipKey);

    /// <summary>
    /// A stored value of another type, such as a double, also gives the default.
    /// </summary>
    private static float Get(Machine? machine, string key, float def) =>
        machine is not null && machine.TryGetValue(key, out var value) && value is float multiplier ? multiplier : def;

    /// <summary>
    /// A total already cached by GetTotalWin keeps the old multiplier until that cache is cleared.
    /// </summary>
    private static void Set(Machine? machine, string key, float value)
    {
        if (machine is not null)
            machine[key] = value;
    }
}
