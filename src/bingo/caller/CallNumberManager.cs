namespace Bingo.Core;

/// <summary>
/// Calls a round's numbers one at a time at a fixed interval, announcing each as <see cref="BingoGameEvent.CallNumber"/>
/// and the end of the list as <see cref="BingoGameEvent.CallNumberFinish"/>. Main thread only.
/// </summary>
public partial class CallNumberManager : SingleObject<CallNumberManager>
{
    private const int NoNumber = -1;

    private float interval = 1;
    private float elapsed;

    /// <summary>Calling is paused.</summary>
    public bool IsStop { get; private set; } = true;

    /// <summary>The numbers to call, in calling order.</summary>
    public List<int> WillCallNumbers { get; } = [];

    /// <summary>The numbers called so far: always a prefix of <see cref="WillCallNumbers"/>.</summary>
    public List<int> AleryCallNumbers { get; } = [];

    /// <summary>Numbers kept out of the call list by <see cref="RandomInitCallNumber"/>.</summary>
    public List<int> NoCallNubmers { get; } = [];

    public float Interval => interval;

    public int SurplusCount => WillCallNumbers.Count - AleryCallNumbers.Count;

    /// <summary>Replaces the lists with a new call list and starts calling; nothing for an empty list.</summary>
    public void StartCallNumber(IList<int>? numbers, bool immediately)
    {
        if (numbers is not { Count: > 0 })
            return;

        var copy = numbers.ToList();
        Claern();
        WillCallNumbers.AddRange(copy);

        // Started before the first call, so a call that ends the list leaves the caller stopped.
        elapsed = 0;
        IsStop = false;
        if (immediately)
            DoCallNumber();
    }

    public void AddWillCallNumber(IList<int>? numbers)
    {
        if (numbers is { Count: > 0 })
            WillCallNumbers.AddRange([.. numbers]);
    }

    /// <summary>Sets the call list and the numbers already called; no called numbers starts the list afresh.</summary>
    public void ResetNumbers(IList<int>? willCall, IList<int>? aleryCall)
    {
        var will = willCall?.ToList() ?? [];
        var called = aleryCall?.ToList() ?? [];
        WillCallNumbers.Clear();
        WillCallNumbers.AddRange(will);
        AleryCallNumbers.Clear();
        AleryCallNumbers.AddRange(called);
    }

    public void Claern()
    {
        WillCallNumbers.Clear();
        AleryCallNumbers.Clear();
    }

    public void SetCallSpeed(float seconds) => interval = seconds;

    public void Stop() => IsStop = true;

    public void Contiune(bool immediately, bool isRestTime)
    {
        IsStop = false;
        if (immediately)
        {
            elapsed = 0;
            DoCallNumber();
        }

        if (isRestTime)
            elapsed = 0;
    }

    /// <summary>Calls the next number; at the end of the list pauses and announces the end.</summary>
    public void DoCallNumber()
    {
        if (CallNumberIsFinish())
            return;

        var number = WillCallNumbers[AleryCallNumbers.Count];
        AleryCallNumbers.Add(number);
        if (number != NoNumber)
            MessageManger.SendMessage(BingoGameEvent.CallNumber, number);

        if (CallNumberIsFinish())
        {
            IsStop = true;
            MessageManger.SendMessage(BingoGameEvent.CallNumberFinish, null);
        }
    }

    public bool CallNumberIsFinish() => WillCallNumbers.Count == 0 || AleryCallNumbers.Count >= WillCallNumbers.Count;

    public bool IsCalled(int number) => AleryCallNumbers.Contains(number);

    /// <summary>Called by the frame; advances the interval in scaled game time.</summary>
    public void UpdateChangeCallNumber(float delta)
    {
        if (IsStop || CallNumberIsFinish())
            return;

        elapsed += delta;
        if (elapsed < interval)
            return;

        elapsed = 0;
        DoCallNumber();
    }

    protected override void OnUpdate() => UpdateChangeCallNumber(Time.Delta);
}
