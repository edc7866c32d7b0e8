using Spades.Engine;
using Spades.Shell;

namespace Spades.Tests.Shell;

public sealed class NotificationTests : IDisposable
{
    private readonly ShellDriver driver = new();

    public void Dispose() => driver.Dispose();

    [Fact]
    public void Notices_that_have_fired_are_forgotten_when_the_manager_starts()
    {
        var now = WallClock.Now;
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
}
