namespace Spades.Widgets;

/// <summary>Clock needles set for a time of day.</summary>
public sealed class UIClockCtrl : Component
{
    private const int SecondsAnHour = 3600;
    private const int SecondsAMinute = 60;

    public Node? HourNeedle { get; set; }

    public Node? MinuteNeedle { get; set; }

    public Node? SecondNeedle { get; set; }

    /// <summary>Sets the needles for a count of seconds.</summary>
    public void ShowTime(int allSecond) => ShowTime(
        allSecond / SecondsAnHour, allSecond % SecondsAnHour / SecondsAMinute, allSecond % SecondsAMinute);

    /// <summary>Sets the needles' angles in degrees: 30 an hour, 6 a minute and 6 a second, each hand moving on between.</summary>
    public void ShowTime(int hour, int minute, int second)
    {
        Turn(HourNeedle, (hour * 30) + (minute / 60f * 30));
        Turn(MinuteNeedle, (minute * 6) + (second / 60f * 6));
        Turn(SecondNeedle, second * 6);
    }

    private static void Turn(Node? needle, float degrees)
    {
        if (needle is not null)
            needle.LocalAngles = needle.LocalAngles with { Z = degrees };
    }
}
