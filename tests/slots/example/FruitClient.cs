namespace SlotsGame.Tests.Example;

/// <summary>
/// The example machine on screen: the reels turn for <see cref="TurnTime"/> seconds, stop one after another on the
/// result, and the spin ends once the last has settled. A fast stop stops them all at once.
/// </summary>
public class FruitClient : MachineClient
{
    /// <summary>Units a second; for drop reels, the seconds of a whole drop.</summary>
    public float StartSpeed = 2400;

    public float TurnTime = 1;

    /// <summary>Seconds between two reels' stops.</summary>
    public float StopStagger = 0.15f;

    /// <summary>Seconds from the last stop to the end of the spin; a stop move lasts at least 0.3.</summary>
    public float SettleTime = 0.5f;

    /// <summary>The icon template of each symbol id.</summary>
    public Dictionary<string, Node> SymbolTemplates = [];

    private FruitConfig config = null!;

    protected override void ReadConfig() => config = new FruitConfig();

    protected override void CreateMachine() => Machine = new FruitMachine(config);

    public override Node? GetSymolPrefab(Symbol symbol) => SymbolTemplates.GetValueOrDefault(symbol.Id);

    protected override void ShowSpinAni()
    {
        foreach (var reel in Spiners.OfType<ISlotReelSpinner>())
            reel.StartSpin(StartSpeed);
        CanFastStop = true;
        SchudleManger.I.Schudle(FinishTurning, TurnTime, this);
    }

    protected override void ShowStopAni()
    {
        CanFastStop = false;
        SchudleManger.I.UnSchudle(FinishTurning);
        var stops = Machine.SpinResult!.ReelStop;
        var stagger = IsFastStop ? 0 : StopStagger;
        for (var i = 0; i < Spiners.Count; i++)
        {
            if (Spiners[i] is not { } reel)
                continue;

            var stop = stops[i];
            if (stagger == 0)
                reel.StopSpin(stop, 0);
            else
                SchudleManger.I.Schudle(() => reel.StopSpin(stop, 0), stagger * i, this);
        }

        SchudleManger.I.Schudle(NextStep, stagger * Spiners.Count + SettleTime, this);
    }

    private void FinishTurning() => NextStep();
}
