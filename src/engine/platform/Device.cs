namespace Spades.Engine;

/// <summary>What the game knows of the product and of its device. The host sets them; tests set each.</summary>
public sealed record DeviceFacts
{
    public string ProductName { get; init; } = "Spades";

    /// <summary>The application's version, such as "1.0.1".</summary>
    public string Version { get; init; } = "1.0.0";

    /// <summary>The product's identifier in the stores, such as "com.tollenby.spades".</summary>
    public string Identifier { get; init; } = "com.tollenby.spades";

    /// <summary>The platform that the game behaves as: "Android" wherever the native plug-ins are present.</summary>
    public string Platform { get; init; } = "Android";

    public bool IsEditor { get; init; }

    public bool IsMobile { get; init; }

    /// <summary>Whether native classes can be bound through <see cref="NativeBridge"/>.</summary>
    public bool HasNativePlugins { get; init; } = true;

    /// <summary>A stable identifier of this device, or "" where there is none.</summary>
    public string DeviceId { get; init; } = "";

    public string DeviceModel { get; init; } = "";

    public string OperatingSystem { get; init; } = "";

    /// <summary>A language tag such as "en-US".</summary>
    public string Language { get; init; } = "en-US";

    /// <summary>The writable folder of the game's data, with no "/" at its end.</summary>
    public string PersistentDataPath { get; init; } = "";

    /// <summary>The read-only folder of what ships with the game, with no "/" at its end.</summary>
    public string PackagedAssetsPath { get; init; } = "";

    public string TemporaryCachePath { get; init; } = "";
}

/// <summary>The facts of this device, and the few wishes that the game has of it.</summary>
public static class Device
{
    public static DeviceFacts Facts { get; set; } = new();

    /// <summary>Frames a second that the host aims at; 0 leaves it to the host.</summary>
    public static int TargetFrameRate { get; set; }

    /// <summary>Whether the screen should stay on while the game runs.</summary>
    public static bool KeepScreenOn { get; set; }
}
