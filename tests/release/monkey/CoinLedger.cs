using CFramework;
using Spades.Shell;

namespace Spades.Release.Tests.Monkey;

/// <summary>
/// Follows the game's own announcements of coin and diamond changes and holds the balances that they explain: each
/// announcement must start where the last one ended, and the balances must be the last ones announced.
/// </summary>
internal sealed class CoinLedger
{
    private readonly List<string> faults = [];
    private MessageManger? bus;

    private static readonly PlayerGD NewPlayer = new();

    public long Coins { get; private set; } = NewPlayer.CoinCount;

    public long Diamonds { get; private set; } = NewPlayer.DiamonCount;

    /// <summary>Starts again from a new player's balances, as after the player erased the game's data.</summary>
    public void Erased() => (Coins, Diamonds) = (NewPlayer.CoinCount, NewPlayer.DiamonCount);

    /// <summary>How many changes were announced.</summary>
    public int Announced { get; private set; }

    /// <summary>Listens to this run's bus; call once per run.</summary>
    public void Listen()
    {
        bus = MessageManger.I;
        bus.AddEvent(this);
    }

    /// <summary>Stops listening to the bus it listens to, also once its run has exited.</summary>
    public void StopListening()
    {
        bus?.RemoveEvent(this);
        bus = null;
    }

    /// <summary>What no announcement explains, since the last call; empty when all is explained.</summary>
    public IReadOnlyList<string> TakeFaults()
    {
        var taken = faults.ToList();
        faults.Clear();
        return taken;
    }

    /// <summary>Compares the record's balances with the announced ones.</summary>
    public void Reconcile(string when) => Reconcile(when, PlayerGD.r.CoinCount, PlayerGD.r.DiamonCount);

    /// <summary>Compares balances taken earlier with the announced ones.</summary>
    public void Reconcile(string when, long coins, long diamonds)
    {
        if (coins != Coins)
            faults.Add($"{when}: {coins} coins, but the announcements end at {Coins}");
        if (diamonds != Diamonds)
            faults.Add($"{when}: {diamonds} diamonds, but the announcements end at {Diamonds}");
    }

    [LocalMsgHander(ProjectMessage.CoinCountChange)]
    public void OnCoins(int id, object? message) => Follow("coins", message, Coins, now => Coins = now);

    [LocalMsgHander(ProjectMessage.DiamonCountChange)]
    public void OnDiamonds(int id, object? message) => Follow("diamonds", message, Diamonds, now => Diamonds = now);

    private void Follow(string what, object? message, long known, Action<long> take)
    {
        Announced++;
        if (message is not PDCI { Old: long old, Now: long now } change)
        {
            faults.Add($"an announcement of {what} carries {message ?? "nothing"}");
            return;
        }

        if (old != known)
            faults.Add($"an announcement of {what} ({change}) starts from {old}, but the last one ended at {known}");
        take(now);
    }
}
