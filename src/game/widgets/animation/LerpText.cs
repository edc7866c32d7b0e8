using System.Globalization;

namespace Spades.Widgets;

/// <summary>A value counted from a start to an end over a time and shown in a label, updated every few seconds.</summary>
public sealed class LerpText : Component
{
    public double timeLength { get; set; }

    public double start { get; set; }

    public double end { get; set; }

    /// <summary>Seconds between updates.</summary>
    public float updateRate { get; set; } = 1;

    /// <summary>Turns a value into text; without it, the value's own decimal text.</summary>
    public Func<double, string>? formater { get; set; }

    /// <summary>Runs once the end is shown.</summary>
    public Action? onFinish { get; set; }

    public Label? text { get; private set; }

    /// <summary>Time since the last update.</summary>
    public float flag { get; private set; }

    public double passTime { get; private set; }

    /// <summary>
    /// Counts the object's label down from <paramref name="timeLength"/> to 0, one update a second by default, and
    /// shows the start at once. Nothing without an object.
    /// </summary>
    public static void ShowTimer(Node? obj, double timeLength, Func<double, string>? formater, Action? onFinish)
    {
        if (obj is null)
            return;

        var lerp = obj.GetOrAdd<LerpText>();
        (lerp.start, lerp.end, lerp.timeLength) = (timeLength, 0, timeLength);
        (lerp.formater, lerp.onFinish) = (formater, onFinish);
        (lerp.passTime, lerp.flag) = (0, 0);
        lerp.text ??= obj.Get<Label>();
        lerp.SetTextValue(timeLength);
    }

    /// <summary>b·n + (1 − n)·a.</summary>
    public static double DoubleLerp(double a, double b, double n) => (b * n) + ((1 - n) * a);

    public void SetTextValue(double value)
    {
        if (text is not null)
            text.Text = formater is { } format ? format(value) : value.ToString(CultureInfo.InvariantCulture);
    }

    protected override void OnStart()
    {
        text ??= Node.Get<Label>();
        SetTextValue(start);
    }

    protected override void OnUpdate()
    {
        if (passTime >= timeLength || text is null)
            return;

        flag += Time.Delta;
        if (flag < updateRate)
            return;

        passTime = Math.Min(passTime + flag, timeLength);
        flag = 0;
        SetTextValue(timeLength > 0 ? DoubleLerp(start, end, passTime / timeLength) : end);
        if (passTime >= timeLength)
            onFinish?.Invoke();
    }
}
