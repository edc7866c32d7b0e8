using CFramework;

namespace Spades.Widgets;

/// <summary>A prize wheel that spins whole turns and eases out onto a chosen angle or slot. One spin at a time.</summary>
public sealed class WheelCtrl : Component
{
    /// <summary>Direction signs: clockwise turns towards smaller angles.</summary>
    public const int Clockwise = -1;
    public const int Anticlockwise = 1;

    private const float DefaultSpeed = 360;
    private const string ContentName = "WheelContent";

    // A spin that stops on a slot's edge may land a hair short of it.
    private const float EdgeTolerance = 0.001f;

    private Vector3 startAngles;

    /// <summary>The part that turns; by default the child "WheelContent".</summary>
    public Node? wheelContent { get; set; }

    public bool isSpining { get; private set; }

    protected override void OnCreate() => wheelContent ??= Node.Find(ContentName);

    protected override void OnStart()
    {
        if (wheelContent is not null)
            startAngles = wheelContent.LocalAngles;
    }

    /// <summary>Spins clockwise at 360 degrees a second for <paramref name="time"/> seconds, and stops at an angle.</summary>
    public void SpinWheel(float stopAngle, float time, Action? finishcallback) =>
        SpinWheel(stopAngle, time, DefaultSpeed, Clockwise, finishcallback);

    public void SpinWheel(float stopAngle, float time, int direction, Action? finishcallback) =>
        SpinWheel(stopAngle, time, DefaultSpeed, direction, finishcallback);

    /// <summary>Spins clockwise and stops on slot <paramref name="targetIndex"/> of <paramref name="allCount"/>.</summary>
    public void SpinWheel(int allCount, int targetIndex, float time, Action? finishcallback) =>
        SpinWheel(SlotAngle(allCount, targetIndex), time, DefaultSpeed, Clockwise, finishcallback);

    public void SpinWheel(int allCount, int targetIndex, float time, int direction, Action? finishcallback) =>
        SpinWheel(SlotAngle(allCount, targetIndex), time, DefaultSpeed, direction, finishcallback);

    public void SpinWheel(int allCount, int targetIndex, float time, float speed, int direction, Action? finishcallback) =>
        SpinWheel(SlotAngle(allCount, targetIndex), time, speed, direction, finishcallback);

    /// <summary>
    /// Turns <paramref name="time"/> × <paramref name="speed"/> / 360 whole turns and one more in the direction, and
    /// stops at <paramref name="stopAngle"/>, easing out. Ignored while spinning.
    /// </summary>
    public void SpinWheel(float stopAngle, float time, float speed, int direction, Action? finishcallback)
    {
        if (isSpining || wheelContent is not { } content)
            return;

        isSpining = true;
        var angles = content.LocalAngles;
        angles.Z %= 360;
        content.LocalAngles = angles;
        var turns = MathF.Round(time * speed / 360);
        var target = angles with { Z = (((turns * 360) + 360) * direction) + stopAngle };
        var spin = content.LocalRotateTo(target, time, RotationPath.Whole);
        spin.Ease = Ease.OutQuad;
        spin.Owner = this;
        spin.Completed = () =>
        {
            isSpining = false;
            finishcallback.SafeInvoke();
        };
    }

    /// <summary>Sets the wheel onto slot <paramref name="index"/> of <paramref name="allcount"/> at once.</summary>
    public void SetWheelIndex(int allcount, int index)
    {
        if (wheelContent is { } content)
            content.LocalAngles = content.LocalAngles with { Z = SlotAngle(allcount, index) };
    }

    /// <summary>The slot of <paramref name="count"/> that the wheel stands on, from 0.</summary>
    public int GetWheelIndex(int count)
    {
        if (wheelContent is not { } content || count <= 0)
            return 0;

        var slot = (int)MathF.Floor((content.LocalAngles.Z + EdgeTolerance) / (360f / count));
        return ((slot % count) + count) % count;
    }

    /// <summary>Back to the angles at start.</summary>
    public void ResetContent()
    {
        if (wheelContent is { } content)
            content.LocalAngles = startAngles;
    }

    /// <summary>Rotation back to none.</summary>
    public void Rest()
    {
        if (wheelContent is { } content)
            content.LocalRotation = Quaternion.Identity;
    }

    private static float SlotAngle(int allCount, int index) => 360f / allCount * index;
}
