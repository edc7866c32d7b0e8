using ExcelReader;

namespace Bingo.Common;

public static partial class BingoPCD
{
    /// <summary>The table file and sheet of the bingo settings.</summary>
    public const string BingoConfigsName = "BingoConfigs";

    /// <summary>The key/value sheet of bingo settings; none until <see cref="InitBingoConfig"/>.</summary>
    public static Dictionary<string, object?>? BingoConfigs { get; private set; }

    public static void InitBingoConfig() =>
        BingoConfigs = TableDataMannager.I.GetVertTableData(BingoConfigsName, BingoConfigsName);

    /// <summary>One value of the sheet, <paramref name="dv"/> when it lacks the key; none while not loaded.</summary>
    public static T? GetSampleConfig<T>(string key, T? dv) => BingoConfigs is null ? default : BingoConfigs.ERSample(key, dv);

    /// <summary>A list value of the sheet, <paramref name="dv"/> when it lacks the key; none while not loaded.</summary>
    public static T? GetMultiple<T>(string key, T? dv) => BingoConfigs is null ? default : BingoConfigs.ERMultiple(key, dv);
}
