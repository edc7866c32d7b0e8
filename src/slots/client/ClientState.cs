/*
 * Marks a machine client's phase: ReadingSpin once set up, then Spining and SpinFinish per spin.
 */
namespace SlotsGame.Commom;

public enum ClientState
{
    Initing = 0,
    ReadingSpin = 1,
    Spining = 2,
    SpinFinish = 3,
}
