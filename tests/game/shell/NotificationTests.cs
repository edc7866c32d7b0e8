using Spades.Engine;
using Spades.Monetization;
using Spades.Shell;
using Spades.StandIns;

namespace Spades.Tests.Shell;

public sealed class NotificationTests : IDisposable
{
    private const int FreeBonusSeconds = 2700;

    private readonly ShellDriver driver = new();

    public void Dispose() => driver.Dispose();

    [Fact]
    public void Notices_that_have_fired_are_forgotten_when_the_manager_starts()
    {
        var now = WallClock.Now;
        // The first notice was due 60 seconds after a start one hour ago, so it is 59 minutes
        // past; the second has 2640 of its 2700 seconds left.
        var stored = new List<NotificationManger.NotificationItem>
        {
            new() { id = "fired", startTime = now.AddHours(-1), time = 60 },
            new() { id = "waiting", startTime = now.AddMinutes(-1), time = 2700 },
        };
        Preferences.SetString("notiManagerDataKey", stored.ToJson());

        _ = NotificationManger.I;

        var kept = JsonHelper.DecodeJosn<List<NotificationManger.NotificationItem>>(Preferences.GetString("notiManagerDataKey"))!;
        Assert.Equal("waiting", Assert.Single(kept).id);

        NotificationManger.I.RemoveAllNotifiCation();
        Assert.Equal("[]", Preferences.GetString("notiManagerDataKey"));
    }

    [Fact]
    public void A_notice_is_scheduled_on_the_device_remembered_by_its_id_and_shown_when_due()
    {
        var phone = PhoneStandIns.Install(ProjectDefine.LogPath);
        try
        {
            SDKManager.I.Init();
            driver.RunFrames();

            NotificationManger.I.Notification("Free bonus", "Your coins are ready.", FreeBonusSeconds);
            driver.RunFrames(2);
            driver.Clock.Advance(TimeSpan.FromSeconds(5));
            // This repeat, like the first call, passes no id of its own and changes nothing: the
            // first text stays. The spin notice passes its own id and is therefore added beside
            // it.
            NotificationManger.I.Notification("Free bonus", "Again.", FreeBonusSeconds);
            NotificationManger.I.Notification("Daily spin", "Spin now.", FreeBonusSeconds, NotificationManger.DaliySpin);
            driver.RunFrames(2);

            Assert.Equal(["Your coins are ready.", "Spin now."], phone.Sdk.Notices.Waiting.Select(notice => notice.Content));
            Assert.Equal(phone.Sdk.Notices.Waiting.Select(notice => notice.Id), Stored().Select(item => item.id));
            // The stored time is the full delay asked for, not what remains, so both entries hold
            // 2700 although they were made five seconds apart.
            Assert.Equal([FreeBonusSeconds, FreeBonusSeconds], Stored().Select(item => item.time));

            // One frame of 2700 seconds carries both notices past their due time.
            driver.RunFrameOf(FreeBonusSeconds);
            driver.RunFrames();
            Assert.Equal(["Free bonus", "Daily spin"], phone.Sdk.Notices.Shown.Select(notice => notice.Title));

            NotificationManger.I.Notification("Free bonus", "Later.", FreeBonusSeconds);
            driver.RunFrames(2);
            NotificationManger.I.RemoveAllNotifiCation();
            Assert.Empty(phone.Sdk.Notices.Waiting);
            Assert.Empty(Stored());
            driver.ExpectLog("AndroidToCorvel message");
            driver.ExpectLog("native class is bound");
            driver.ExpectLog("SetExceptionHandler succeed!");
        }
        finally
        {
            PhoneStandIns.Uninstall();
        }
    }

    [Fact]
    public void With_notices_switched_off_or_no_time_nothing_is_asked_of_the_device()
    {
        var phone = PhoneStandIns.Install(ProjectDefine.LogPath);
        try
        {
            SDKManager.I.Init();
            driver.RunFrames();

            // Zero time is tried while notices are still switched on, so each of the two calls
            // tests a single reason for refusal.
            NotificationManger.I.Notification("Now", "No time.", 0);
            PlayerGOD.w.CanNotifications = false;
            NotificationManger.I.Notification("Off", "Switched off.", FreeBonusSeconds);
            driver.RunFrames(2);

            Assert.Empty(phone.Sdk.Notices.Waiting);
            Assert.Empty(Stored());
            driver.ExpectLog("native class is bound");
            driver.ExpectLog("SetExceptionHandler succeed!");
        }
        finally
        {
            PhoneStandIns.Uninstall();
        }
    }

    /// <summary>
    /// A list that does not decode to anything counts as empty, which lets a test compare before
    /// anything was stored.
    /// </summary>
    private static List<NotificationManger.NotificationItem> Stored() =>
        JsonHelper.DecodeJosn<List<NotificationManger.NotificationItem>>(Preferences.GetString("notiManagerDataKey")) ?? [];
}
