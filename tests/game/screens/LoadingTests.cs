using CFramework;
using Spades.Engine;
using Spades.Screens;
using Spades.Shell;

namespace Spades.Game.Tests.Screens;

public sealed class LoadingTests : IDisposable
{
    private readonly ScreenStage screens = new();
    private readonly Finished finished = new();

    public LoadingTests() => MessageManger.I.AddEvent(finished);

    private ScreenStage Driver => screens;

    public void Dispose()
    {
        MessageManger.I.RemoveEvent(finished);
        screens.Dispose();
    }

    [Theory]
    [InlineData(5, 0.0, 1.5)]   // ready at once: the bar runs out in a second, then fades
    [InlineData(5, 4.8, 6.3)]   // ready just before the time is up: the second runs anew from then
    [InlineData(2, 99.0, 2.5)]  // never ready: the whole time, then the fade
    public void The_screen_finishes_a_second_after_its_condition_holds_or_when_its_time_is_up(
        float maxTime, double readyAt, double finishAt)
    {
        var start = Time.GameTime;
        var callbacks = 0;
        LoadUICtrl.ShowLoading(maxTime, () => Time.GameTime - start >= readyAt, () => callbacks++);

        Driver.RunUntil(() => finished.At is not null, maxFrames: 600);

        Assert.InRange(finished.At!.Value - start, finishAt - 0.1, finishAt + 0.1);
        Assert.Equal(1, callbacks);
        Driver.RunFrames();
        Assert.Null(UIManager.I.GetUI(UITypeDefine.LoadingUI));
    }

    [Fact]
    public void The_bar_without_a_condition_is_half_full_halfway_and_blocks_clicks_until_it_goes()
    {
        var clicks = 0;
        var button = screens.Add("Common/Kit/PrimaryButton");
        button.Get<Button>()!.OnClick.Add(() => clicks++);
        Driver.RunFrames();
        var at = Driver.ScreenPointOf("PrimaryButton");
        LoadUICtrl.ShowLoading(2);
        Driver.RunSeconds(1);
        screens.Keep("loading");

        var shown = Driver.NodeAt("LoadingUI/Content/Bar/Value").Get<Label>()!.Text;
        Assert.InRange(int.Parse(shown.TrimEnd('%'), System.Globalization.CultureInfo.InvariantCulture), 48, 52);
        Driver.PressAt(at);
        Driver.Release();
        Assert.Equal(0, clicks);

        Driver.RunSeconds(1.6);
        Driver.PressAt(at);
        Driver.Release();
        Assert.Equal(1, clicks);
    }

    // A collection of the young generations in the next screen's first frames would go through all that the switch
    // loaded; it is old by the time the screen goes.
    [Fact]
    public void What_the_switch_loaded_is_in_the_oldest_generation_when_the_screen_goes()
    {
        var loaded = new List<object>();
        LoadUICtrl.ShowLoading(2, () =>
        {
            loaded.Add(new byte[256]);
            return true;
        });
        Driver.RunUntil(() => finished.At is not null, maxFrames: 600);

        Assert.Equal(GC.MaxGeneration, GC.GetGeneration(loaded[^1]));
    }

    public sealed class Finished
    {
        public double? At { get; private set; }

        [LocalMsgHander(ProjectMessage.LoadingShowFinish)]
        public void OnFinished(int id, object? message) => At ??= Time.GameTime;
    }
}
