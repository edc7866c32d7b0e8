namespace Spades.Sheets.Tests;

/// <summary>Lets the converter find the row classes that the tests declare.</summary>
public static class RowTypes
{
    private static readonly object Gate = new();

    public static void Register()
    {
        lock (Gate)
        {
            if (!ExcelTools.Assemblies.Contains(typeof(RowTypes).Assembly))
                ExcelTools.Assemblies.Add(typeof(RowTypes).Assembly);
        }
    }
}
