namespace Spades.StandIns;

/// <summary>A local notification that the device holds until it is due.</summary>
/// <param name="Id">The device's id for it, as the game was told.</param>
/// <param name="SecondsLeft">Seconds until it shows.</param>
public sealed record ScheduledNotice(string Id, string Title, string Content, float SecondsLeft);
