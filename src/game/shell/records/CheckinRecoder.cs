using CFramework;

namespace Spades.Shell;

/// <summary>
/// The log of daily check-ins, oldest first, stored under its key as a JSON array of the items. Days are calendar days
/// in local time.
/// </summary>
public sealed class CheckinRecoder
{
    /// <summary>
    /// Reads the log under the key; an empty log when there is none. A log that is missing or can't be read is read
    /// from the account's backup when the backup holds one; when neither can be read, both files are kept aside and
    /// the log starts empty.
    /// </summary>
    public CheckinRecoder(string saveKey)
    {
        SaveKey = saveKey;
        CheckinData = StoredText.Read<List<CheckinItem>>(saveKey, out _) ?? [];
    }

    public string SaveKey { get; }

    public List<CheckinItem> CheckinData { get; private set; } = [];

    /// <summary>Whether some check-in falls on the date's day.</summary>
    public bool IsCheckin(DateTime date) => CheckinData.Exists(item => IsSameDay(item.Time, date));

    public void Checkin(int method = 1) => Checkin(WallClock.Now, method);

    /// <summary>Adds a check-in and stores the log.</summary>
    public void Checkin(DateTime date, int method = 1)
    {
        CheckinData.Add(new CheckinItem { Time = date, Method = method });
        Save();
    }

    /// <summary>
    /// The length of the run of check-ins on consecutive days that ends with the first check-in on the date's day; 0
    /// when there is none that day. A second check-in on one day breaks the run.
    /// </summary>
    public int SeriesDay(DateTime date)
    {
        var index = CheckinData.FindIndex(item => IsSameDay(item.Time, date));
        return index < 0 ? 0 : index - RunStart(index) + 1;
    }

    /// <summary>Removes every check-in more than <paramref name="day"/> days (with fraction) old, and stores the log.</summary>
    public void Delete(DateTime date, int day)
    {
        CheckinData.RemoveAll(item => IsOlder(item, date, day));
        Save();
    }

    /// <summary>
    /// As <see cref="Delete"/>, but spares the unbroken run that ends today or yesterday, so that a long run of daily
    /// check-ins goes on counting.
    /// </summary>
    public void DeleteSparingRun(DateTime date, int day)
    {
        var end = CheckinData.FindIndex(item => IsSameDay(item.Time, date));
        if (end < 0)
            end = CheckinData.FindIndex(item => IsSameDay(item.Time, date.AddDays(-1)));

        var run = end < 0 ? [] : CheckinData.GetRange(RunStart(end), end - RunStart(end) + 1);
        CheckinData.RemoveAll(item => IsOlder(item, date, day) && !run.Contains(item));
        Save();
    }

    /// <summary>Two times fall on the same local calendar day.</summary>
    public static bool IsSameDay(DateTime one, DateTime other) => Local(one).Date == Local(other).Date;

    private static DateTime Local(DateTime time) => time.Kind == DateTimeKind.Utc ? time.ToLocalTime() : time;

    private static bool IsOlder(CheckinItem item, DateTime date, int day) =>
        (Local(date) - Local(item.Time)).TotalDays > day;

    // Walks back from the item while each earlier one falls on the day before the later one.
    private int RunStart(int index)
    {
        while (index > 0 && IsSameDay(CheckinData[index - 1].Time, CheckinData[index].Time.AddDays(-1)))
            index--;
        return index;
    }

    private void Save() => AccountDataManager.SetString(SaveKey, CheckinData.ToJson());

    /// <summary>One check-in: when, and how it was made (1 when not given).</summary>
    public sealed class CheckinItem
    {
        public DateTime Time;

        public int Method = 1;
    }
}
