using System.Globalization;

namespace Spades.StandIns;

/// <summary>
/// The desktop's notification tray: it holds the game's local notifications and, when one is due, shows it in the
/// log. It counts the stage's unscaled time, and what still waits when the program ends is gone with it.
/// </summary>
public sealed class NoticeTray
{
    private const string NodeName = "[Notifications]";

    private readonly List<ScheduledNotice> waiting = [];
    private readonly List<ScheduledNotice> shown = [];
    private Ticker? ticker;
    private int lastId;

    /// <summary>The notices still to come, soonest first.</summary>
    public IReadOnlyList<ScheduledNotice> Waiting => waiting;

    /// <summary>The notices that have been shown, in the order they came.</summary>
    public IReadOnlyList<ScheduledNotice> Shown => shown;

    /// <returns>The id of the new notice.</returns>
    public string Schedule(int seconds, string title, string content)
    {
        var notice = new ScheduledNotice((++lastId).ToString(CultureInfo.InvariantCulture), title, content, seconds);
        waiting.Add(notice);
        waiting.Sort((a, b) => a.SecondsLeft.CompareTo(b.SecondsLeft));
        Log.Info($"Notification {notice.Id} \"{title}\" is due in {seconds} s.");
        if (!ticker.IsAlive())
        {
            var node = new Node(NodeName);
            node.Persist();
            ticker = node.Add<Ticker>();
            ticker.Tray = this;
        }

        return notice.Id;
    }

    public void CancelAll()
    {
        if (waiting.Count > 0)
            Log.Info($"{waiting.Count} notifications are cancelled.");
        waiting.Clear();
    }

    private void Advance(float seconds)
    {
        for (var i = 0; i < waiting.Count; i++)
            waiting[i] = waiting[i] with { SecondsLeft = waiting[i].SecondsLeft - seconds };

        while (waiting.Count > 0 && waiting[0].SecondsLeft <= 0)
        {
            var due = waiting[0] with { SecondsLeft = 0 };
            waiting.RemoveAt(0);
            shown.Add(due);
            Log.Info($"Notification: {due.Title}: {due.Content}");
        }
    }

    private sealed class Ticker : Component
    {
        public NoticeTray? Tray { get; set; }

        protected override void OnUpdate() => Tray?.Advance(Time.UnscaledDelta);
    }
}
