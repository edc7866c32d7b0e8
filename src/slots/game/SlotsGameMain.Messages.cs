/*
 * Turns bus messages into progress of the game. A finished client spin or mini game runs the next
 * after-spin step, and the end of the clients' initialisation opens the game for spinning.
 * Clients() decides whose messages count.
 */
namespace SlotsGame.Commom;

public partial class SlotsGameMain
{
    [LocalMsgHander(ClientEvent.SpintStateChange, ClientEvent.CanFastStopChange)]
    protected virtual void OnReceiveClientEvent(ClientEvent id, object? msg)
    {
        // Another game's clients are not this game's business.
        if (msg is not object?[] { Length: 2 } pair || pair[0] is not MachineClient client || !Clients().Contains(client))
            return;

        if (id == ClientEvent.CanFastStopChange)
            ClientCanFastStopChange(client);
        else if (pair[1] is CTuple<ClientState, ClientState> states)
            ClientStateChange(client, states.A, states.B);
    }

    [LocalMsgHander(SGMEvent.SmallGameFinish)]
    protected virtual void OnSmallGameFinish(SGMEvent id, object? msg) => NextStep();

    protected virtual void ClientStateChange(MachineClient client, ClientState old, ClientState now)
    {
        // The flag is set by WaiteClientSpinFinish; without it, a finish reported during another
        // step would push the chain on too early.
        if (old == ClientState.Spining && now == ClientState.SpinFinish && isWaitingClients && AllClientSpinFinish())
        {
            MessageManger.SendMessage(SGMEvent.SpinFinish, null);
            // Cleared before NextStep, because the steps may run through to the next automatic
            // spin, whose waiting step sets it again.
            isWaitingClients = false;
            NextStep();
        }
        else if (old == ClientState.Initing && now == ClientState.ReadingSpin)
        {
            OnClientInitFinish(client);
        }
    }

    /// <summary>
    /// The main client alone decides; OtherClients are not asked.
    /// </summary>
    protected virtual bool AllClientSpinFinish() => MainClient?.CState == ClientState.SpinFinish;

    protected virtual void ClientCanFastStopChange(MachineClient client)
    {
    }

    protected virtual void OnClientInitFinish(MachineClient client)
    {
        // Passes once, when no active client is still initialising.
        if (isAllClientInit || Clients().Any(each => each.CState == ClientState.Initing))
            return;

        isAllClientInit = true;
        OnAllClientInitFinish();
    }

    protected virtual void OnAllClientInitFinish() => ChangeGMState(SGMState.ReadingSpin, true);
}
