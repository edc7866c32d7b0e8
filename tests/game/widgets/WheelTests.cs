/*
 * Checks that a wheel stops at the slot or angle asked for and reports it. Wheel builds the
 * smallest wheel that works, a node with a content child, and the tests spin it on a driver that
 * only steps time, since no picture is needed. GetWheelIndex turns the content's angle back into a
 * slot, which closes the loop between request and result.
 */
using Spades.Engine;
using Spades.Widgets;

namespace Spades.Game.Tests.Widgets;

public sealed class WheelTests
{
    [Theory]
    [InlineData(5)]
    [InlineData(7)]
    [InlineData(8)]
    [InlineData(12)]
    public void A_wheel_spun_to_each_slot_either_way_reports_that_slot(int slots)
    {
        using var stage = new StageDriver();
        var wheel = Wheel();
        stage.RunFrames();

        // The same wheel is used throughout, so each spin starts from the last stop rather than
        // from zero, and the second direction starts from the last slot.
        foreach (var direction in (int[])[WheelCtrl.Clockwise, WheelCtrl.Anticlockwise])
        {
            for (var slot = 0; slot < slots; slot++)
            {
                var finished = 0;
                wheel.SpinWheel(slots, slot, 1.3f, direction, () => finished++);
                stage.RunUntil(() => finished == 1, 200);

                Assert.Equal(slot, wheel.GetWheelIndex(slots));
                Assert.False(wheel.isSpining);
            }
        }
    }

    [Fact]
    public void A_clockwise_spin_turns_whole_turns_past_its_stop_and_a_second_request_is_dropped()
    {
        using var stage = new StageDriver();
        var wheel = Wheel();
        stage.RunFrames();
        var angles = new List<float>();
        var finished = 0;

        wheel.SpinWheel(90, 4, () => finished++);
        // This request comes while the first spin runs. Its callback adds 10, so if it were queued
        // or took over, the count would not be 1.
        wheel.SpinWheel(0, 1, () => finished += 10);
        // These frames must outlast the spin, because the count and the final angle are checked
        // right after them.
        for (var frame = 0; frame < 250; frame++)
        {
            stage.RunFrames();
            angles.Add(wheel.wheelContent!.LocalAngles.Z);
        }

        Assert.Equal(1, finished);
        Assert.Equal(90, wheel.wheelContent!.LocalAngles.Z, 0.01f);

        // 4¾ turns clockwise, from 0 to −1710: the angle falls through 0 at −360, −720, −1080 and −1440.
        var wraps = angles.Zip(angles.Skip(1)).Count(pair => pair.Second > pair.First + 180);
        Assert.Equal(4, wraps);
    }

    [Fact]
    public void Setting_a_slot_shows_it_and_a_reset_returns_to_the_start()
    {
        using var stage = new StageDriver();
        var wheel = Wheel();
        stage.RunFrames();

        wheel.SetWheelIndex(8, 3);
        Assert.Equal(3, wheel.GetWheelIndex(8));
        // Eight slots take 45 degrees each, and 100 / 45 is about 2.2, so an angle between slots
        // still reports slot 2.
        wheel.wheelContent!.LocalAngles = new(0, 0, 100);
        Assert.Equal(2, wheel.GetWheelIndex(8));
        wheel.ResetContent();
        Assert.Equal(0, wheel.GetWheelIndex(8));
    }

    private static WheelCtrl Wheel()
    {
        var wheel = new Node("Wheel");
        // The content child is made before the control is added; the tests never assign
        // wheelContent themselves.
        _ = new Node("WheelContent", wheel);
        return wheel.Add<WheelCtrl>();
    }
}
