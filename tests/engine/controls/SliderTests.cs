/*
 * Checks how a slider turns presses, drags and values set in code into a value within its range,
 * and how its fill and handle follow. MakeSlider builds a track from x 200 to 400, so a pixel is
 * worth 1/200 of the range. Fill and handle are placed by their anchors, which hold the normalized
 * value along the slider's direction.
 */
using static Spades.Engine.Tests.InputScene;

namespace Spades.Engine.Tests;

public sealed class SliderTests : IDisposable
{
    private readonly StageDriver driver = new();
    private readonly Node canvas = Canvas();

    public void Dispose() => driver.Dispose();

    /// <summary>
    /// A press at 250 is 50 of 200 along the track: 0.25 from the left, or 0.75 when the value
    /// grows from the right.
    /// </summary>
    [Theory]
    [InlineData(SliderDirection.LeftToRight, 250, 0.25f)]
    [InlineData(SliderDirection.RightToLeft, 250, 0.75f)]
    [InlineData(SliderDirection.LeftToRight, 100, 0)]
    public void A_press_on_the_track_moves_the_value_there(SliderDirection direction, float x, float expected)
    {
        var slider = MakeSlider(direction);

        driver.PressAt(new(x, 300));

        Assert.Equal(expected, slider.NormalizedValue, 3);
    }

    [Fact]
    public void A_drag_on_the_handle_keeps_the_grip_and_places_fill_and_handle_on_the_value()
    {
        var slider = MakeSlider(SliderDirection.LeftToRight, maxValue: 10);
        slider.Value = 5;
        var values = new List<float>();
        slider.OnValueChanged.Add(values.Add);

        // The handle is 20 wide at 300; grabbed 6 to the right of its centre, and moved 48 of the 200.
        driver.Drag(new Vector2(306, 300), new Vector2(354, 300), frames: 2);

        // Each of the two frames moves the pointer 24, worth 24 / 200 x 10 = 1.2, so 5 becomes 6.2
        // and then 7.4. A handle that jumped to the pointer would start from 5.3 instead.
        Assert.Equal([6.2f, 7.4f], values.Select(value => MathF.Round(value, 3)));
        Near.Equal(new Vector2(0.74f, 0), slider.HandleRect!.AnchorMin);
        Assert.Equal(Vector2.Zero, slider.FillRect!.AnchorMin);
        Near.Equal(new Vector2(0.74f, 1), slider.FillRect.AnchorMax);
    }

    [Fact]
    public void The_value_stays_between_the_ends()
    {
        var slider = MakeSlider(SliderDirection.BottomToTop);
        slider.MinValue = -1;
        slider.Value = 7;
        Assert.Equal((1f, 1f), (slider.Value, slider.NormalizedValue));

        // Lowering the end below the current value of 1 brings the value down with it.
        slider.MaxValue = 0.5f;
        Assert.Equal(0.5f, slider.Value);
        Assert.Equal(new Vector2(0, 1), slider.HandleRect!.AnchorMin);
    }

    [Fact]
    public void A_value_set_before_its_range_keeps_what_was_meant()
    {
        // The tuple assigns from left to right, so the 5 comes before the end of 10 that allows
        // it. Clamping it for good at that moment would lose it.
        var slider = new Node("Volume").Add<Slider>(slider => (slider.Value, slider.MaxValue) = (5, 10));

        Assert.Equal(5, slider.Value);
    }

    /// <summary>A track 200 wide from x 200 to 400, at y 300.</summary>
    private Slider MakeSlider(SliderDirection direction, float maxValue = 1)
    {
        var node = Box(canvas, "Volume", new(300, 300), new(200, 30));
        var fill = new Node("Fill", node);
        var handle = new Node("Handle", node) { SizeDelta = new(20, 30) };
        handle.Add<Image>();
        return node.Add<Slider>(slider =>
        {
            (slider.FillRect, slider.HandleRect, slider.Direction, slider.MaxValue) = (fill, handle, direction, maxValue);
        });
    }
}
