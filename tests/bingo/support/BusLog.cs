/*
 * Records bingo messages from construction until Dispose, so a test creates the log before the
 * action it watches and then reads the messages by id.
 */
namespace Bingo.Tests;

/// <summary>Every bingo message the bus hands out while it is registered, in order.</summary>
public sealed class BusLog : IDisposable
{
    public BusLog() => MessageManger.I.AddEvent(this);

    public List<(BingoGameEvent Id, object? Message)> Messages { get; } = [];

    public List<object?> Of(BingoGameEvent id) => [.. Messages.Where(entry => entry.Id == id).Select(entry => entry.Message)];

    public void Dispose() => MessageManger.I.RemoveEvent(this);

    /// <summary>
    /// Only the ids named here are delivered, so Of returns an empty list for an id missing from
    /// the attribute, even if it was sent.
    /// </summary>
    [LocalMsgHander(
        BingoGameEvent.CallNumber, BingoGameEvent.CallNumberFinish, BingoGameEvent.AddCallNumber,
        BingoGameEvent.GameMainStateChange, BingoGameEvent.IsAutoSelectChange, BingoGameEvent.GameOver,
        BingoGameEvent.SelectNode, BingoGameEvent.SelectRightNode, BingoGameEvent.SelectErrorNode, BingoGameEvent.SelectNodeTaskFinish,
        BingoGameEvent.RuleFinish)]
    public void OnMessage(BingoGameEvent id, object? message) => Messages.Add((id, message));
}
