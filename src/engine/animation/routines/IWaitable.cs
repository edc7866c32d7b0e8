namespace Spades.Engine;

/// <summary>
/// Something a routine can wait for: a pending load or web request, or another routine. The routine checks it once a
/// frame, after the updates.
/// </summary>
public interface IWaitable
{
    bool IsDone { get; }
}
