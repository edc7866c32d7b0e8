using System.Globalization;
using CFramework;

namespace Spades.Shell;

/// <summary>A dated line of a binary record table. Its line is the decimal text of <see cref="time"/> in ticks.</summary>
public class RecordBase : IGameDataBase
{
    public int index;

    /// <summary>When the line was made, in local time.</summary>
    public DateTime time = WallClock.Now;

    /// <summary>Removes the table's lines more than <paramref name="aleryDay"/> days (with fraction) old, and saves it.</summary>
    public static void DeleteData<T>(string databaseName, int aleryDay) where T : RecordBase, new()
    {
        var now = WallClock.Now;
        GameDataBaseManger.DeleteData<T>(databaseName, line => (now - line.time).TotalDays > aleryDay, isSave: true);
    }

    public virtual void ReadLine(ByteReader buffer) =>
        time = new DateTime(long.Parse(buffer.ReadString(), CultureInfo.InvariantCulture), DateTimeKind.Local);

    public virtual void WriteLine(ByteWriter buffer) => buffer.Write(time.Ticks.ToString(CultureInfo.InvariantCulture));
}
