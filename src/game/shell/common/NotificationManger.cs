using CFramework;
using Newtonsoft.Json;
using Spades.Monetization;

namespace Spades.Shell;

/// <summary>
/// Keeps the list of the local notifications that are scheduled, in the preference "notiManagerDataKey", so that two
/// of a kind never fire within seconds of each other.
/// </summary>
public sealed class NotificationManger : SingleObject<NotificationManger>
{
    public const int SpecilBounds = 1;
    public const int DaliySpin = 2;

    private const string SaveKey = "notiManagerDataKey";
    private const double MinimumGapSeconds = 10;

    /// <summary>Asks the device for a notice in <paramref name="time"/> seconds, unless notices are off or one of the type fires within 10 seconds of it.</summary>
    public void Notification(string titile, string content, int time, int type = SpecilBounds)
    {
        if (!PlayerGOD.r.CanNotifications || time <= 0)
            return;

        var now = WallClock.Now;
        var due = now.AddSeconds(time);
        if (Read().Exists(item => item.type == type && Math.Abs((due - item.FiresAt).TotalSeconds) < MinimumGapSeconds))
            return;

        SDKManager.I.Notification(time, titile, content, id =>
        {
            var items = Read();
            items.Add(new NotificationItem { id = id, startTime = now, time = time, type = type });
            Write(items);
        });
    }

    public void RemoveAllNotifiCation()
    {
        Write([]);
        SDKManager.I.RemoveAllNotifiCation();
    }

    protected override void OnCreate()
    {
        var now = WallClock.Now;
        var items = Read();
        items.RemoveAll(item => item.FiresAt < now);
        Write(items);
    }

    private static List<NotificationItem> Read()
    {
        var text = Preferences.GetString(SaveKey);
        if (string.IsNullOrEmpty(text))
            return [];

        try
        {
            return JsonHelper.DecodeJosn<List<NotificationItem>>(text) ?? [];
        }
        catch (JsonException failure)
        {
            CLoger.LogException($"The list of notifications can't be read and starts empty: {failure.Message}");
            return [];
        }
    }

    private static void Write(List<NotificationItem> items)
    {
        Preferences.SetString(SaveKey, items.ToJson());
        Preferences.Save();
    }

    /// <summary>A scheduled notice: the device's id for it, when it was asked for, the seconds until it fires, and its type.</summary>
    public sealed class NotificationItem
    {
        public string id = "";

        public DateTime startTime;

        public int time;

        public int type = SpecilBounds;

        [JsonIgnore]
        public DateTime FiresAt => startTime.AddSeconds(time);
    }
}
