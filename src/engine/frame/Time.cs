namespace Spades.Engine;

/// <summary>The clocks of the current frame, in seconds. They stand still within a frame.</summary>
public static class Time
{
    /// <summary>The frame's length, times <see cref="Scale"/>.</summary>
    public static float Delta => Clock.Delta;

    public static float UnscaledDelta => Clock.UnscaledDelta;

    /// <summary>1 is normal speed and 0 stops scaled time. A change counts from the next frame.</summary>
    public static float Scale
    {
        get => Clock.Scale;
        set => Clock.Scale = Math.Max(0, value);
    }

    /// <summary>Scaled time since the start.</summary>
    public static double GameTime => Clock.GameTime;

    /// <summary>Unscaled time since the start.</summary>
    public static double RealTime => Clock.RealTime;

    /// <summary>1 during the first frame.</summary>
    public static int FrameCount => Clock.FrameCount;

    /// <summary>The local date and time, as the host tells it.</summary>
    public static DateTime Now =>
        DateTime.SpecifyKind(Stage.Current.Options.WallClock.GetLocalNow().DateTime, DateTimeKind.Local);

    private static FrameClock Clock => Stage.Current.Clock;
}

/// <summary>The state behind <see cref="Time"/>.</summary>
internal sealed class FrameClock
{
    public float Scale { get; set; } = 1;

    public float Delta { get; private set; }

    public float UnscaledDelta { get; private set; }

    public double GameTime { get; private set; }

    public double RealTime { get; private set; }

    public int FrameCount { get; private set; }

    public void Advance(float seconds)
    {
        UnscaledDelta = seconds;
        Delta = seconds * Scale;
        RealTime += UnscaledDelta;
        GameTime += Delta;
        FrameCount++;
    }
}
