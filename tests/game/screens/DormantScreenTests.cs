/*
 * Checks tutorial steps, the tutorial's opening question and the debug panel on a bare stage,
 * without playing through the game to reach them. Each test builds or opens its screen, runs
 * frames so that it starts, then clicks and lets stage time pass. Finished steps are read back
 * from the stored tutorial state.
 */
using CFramework;
using Spades.Engine;
using Spades.Screens;
using Spades.Shell;

namespace Spades.Game.Tests.Screens;

public sealed class DormantScreenTests : IDisposable
{
    private readonly ScreenStage screens = new();

    public void Dispose() => screens.Dispose();

    [Fact]
    public void A_tutorial_step_finishes_once_however_often_it_is_clicked()
    {
        var step = new Node("Step", screens.Root).Add<CoomTouristGuidUICtrl>();
        step.nowTouristGuideIndex = 4;
        var finished = 0;
        step.finishEvent.Add(() => finished++);
        screens.RunFrames();

        // The second click comes while the first one's 0.2 second delay is still running, and must
        // not start a second finish.
        step.OnClickButton(0.2f);
        step.OnClickButton(0.2f);
        screens.RunSeconds(0.3);

        Assert.Equal(1, finished);
        Assert.Equal(TouristGuideCode.FinishTorist, TouristGuideManager.GetTouristGuideState(4));
    }

    [Fact]
    public void Refusing_the_tutorial_leaves_its_first_step_open_and_marks_the_skip_step_done()
    {
        var tip = new Node("StartTip", screens.Root);
        var yes = screens.Add("Common/Kit/PrimaryButton", tip);
        var no = screens.Add("Common/Kit/SecondaryButton", tip);
        // The two buttons would otherwise share a place, and the click has to land on No.
        no.LocalPosition = new(0, -200, 0);
        tip.Add<StartTipTouristyUICtrl>(start => (start.Yes, start.No) = (yes.Get<Button>(), no.Get<Button>()));
        screens.RunFrames();

        screens.Click("StartTip/SecondaryButton");

        // Step 1 has no entry at all, which is how it stays open; only the skip step's index is
        // stored as finished.
        Assert.False(CFWCDatas.r.TouritstGuideData.ContainsKey(1));
        Assert.Equal(TouristGuideCode.FinishTorist, CFWCDatas.r.TouritstGuideData[TouristGuideManager.JumpTouristGuideIndex]);
    }

    [Fact]
    public void An_any_click_finish_ignores_presses_in_its_first_second_and_takes_the_first_after()
    {
        // The pad starts inactive so that the finish type, the step list and the handler are all
        // in place before it wakes. Its first second counts from the moment it becomes active.
        var pad = new Node("Pad", screens.Root) { Size = new(300, 300), Active = false };
        pad.Add<Image>();
        var finish = pad.Add<ToristAutoFinish>(auto =>
        {
            auto.FinishType = ToristAutoFinish.AutoFinishType.AnyClick;
            auto.autoFinish = [7, 8];
        });
        var finished = 0;
        finish.finishEvent.Add(() => finished++);
        pad.Active = true;
        screens.RunFrames();

        screens.Click("Pad");
        Assert.Equal(0, finished);
        screens.RunSeconds(1);
        screens.Click("Pad");
        // This press comes after the step has finished and must not count again.
        screens.Click("Pad");

        Assert.Equal(1, finished);
        Assert.Equal(TouristGuideCode.FinishTorist, TouristGuideManager.GetTouristGuideState(8));
    }

    [Fact]
    public void The_debug_tab_slides_its_tools_out_and_back_and_points_the_way()
    {
        UIManager.I.OpenUI(UITypeDefine.DebugUI);
        screens.RunFrames(2);

        // The tab's sign points to where the next click sends the tools: "<" while they are out,
        // ">" once they are back. Each slide gets 0.4 seconds to end before the sign and the tools
        // are checked.
        screens.Click("DebugUI/Content/ContralButton");
        screens.RunSeconds(0.4);
        Assert.Equal("<", screens.NodeAt("DebugUI/Content/ContralButton/Text").Get<Label>()!.Text);
        Assert.True(screens.NodeAt("DebugUI/Content/DebugButtons").Active);
        screens.Keep("debug");

        screens.Click("DebugUI/Content/ContralButton");
        screens.RunSeconds(0.4);

        Assert.Equal(">", screens.NodeAt("DebugUI/Content/ContralButton/Text").Get<Label>()!.Text);
        Assert.False(UIManager.I.GetUI(UITypeDefine.DebugUI)!.Find("Content/DebugButtons")!.Active);
    }
}
