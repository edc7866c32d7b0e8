using System.Globalization;
using CFramework;

namespace Spades.Shell;

/// <summary>The application's common functions: sounds, head pictures, install tracking and small helpers.</summary>
public static partial class PCF
{
    private static readonly Dictionary<float, Wait> Waits = [];

    /// <summary>The player of every game sound; until the Spades set-up makes it, sounds are silent.</summary>
    public static SoundPlayer? MainSoundPlayer { get; set; }

    public static void PlaySound(string name, int maxCount = 3) => MainSoundPlayer?.PlaySound(name, maxCount);

    public static void PlayLoopSound(string name) => MainSoundPlayer?.PlayLoopSound(name);

    public static void StopSound(string name) => MainSoundPlayer?.StopSound(name);

    public static void PlayMusic(string name) => MainSoundPlayer?.PlayMusic(name);

    public static void StopMusic(string name) => MainSoundPlayer?.StopMusic(name);

    /// <summary>A wait of that many seconds, made once for each length.</summary>
    public static Wait WaitTime(float time)
    {
        if (!Waits.TryGetValue(time, out var wait))
            Waits[time] = wait = Wait.Seconds(time);
        return wait;
    }

    /// <summary>Whether the text is a server reply that succeeded.</summary>
    public static bool CheckNetMsgIsOk(string? json)
    {
        if (string.IsNullOrEmpty(json))
            return false;

        try
        {
            return JsonHelper.DecodeJosn<MessageItem>(json)?.SC == NetMsgState.Success;
        }
        catch (Newtonsoft.Json.JsonException)
        {
            return false;
        }
    }

    /// <summary>Whether more than that many days have passed since the build.</summary>
    public static bool IsLaterBuildTime(int day) => (WallClock.Now - AppConfigs.BuildTime).TotalDays > day;

    /// <summary>What is left of <paramref name="total"/> since <paramref name="start"/>, written in the time-span format.</summary>
    public static string GetSusPlusTime(TimeSpan total, DateTime start, DateTime now, string format = @"hh\:mm\:ss") =>
        (total - (now - start)).ToString(format, CultureInfo.InvariantCulture);

    /// <summary>The span of the text; zero for an empty or unreadable one.</summary>
    public static TimeSpan StringToTimeSpan(string? text) =>
        TimeSpan.TryParse(text, CultureInfo.InvariantCulture, out var span) ? span : TimeSpan.Zero;
}
