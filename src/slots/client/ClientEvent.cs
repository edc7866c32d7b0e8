namespace SlotsGame.Commom;

/// <summary>
/// The messages of a machine client. Each carries a two-element object array: the client, then the payload.
/// </summary>
public enum ClientEvent
{
    /// <summary>The payload is a <see cref="CTuple{TA, TB}"/> of the old and the new <see cref="ClientState"/>.</summary>
    SpintStateChange = 0,

    /// <summary>For derived clients; no payload.</summary>
    CanFastStopChange = 1,

    SpinAniStart = 2,

    SpinAniFinish = 3,
}
