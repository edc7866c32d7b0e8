namespace SlotsGame.Tests;

/// <summary>A configuration filled by the test, in its read hooks.</summary>
public sealed class TestConfig(string id, Action<TestConfig> fill) : MachineConfigBase(id)
{
    private readonly Action<TestConfig> fill = fill;

    public override void ReadOthers() => fill(this);

    /// <summary>One strip per reel, from the symbols' ids, under the default reel set.</summary>
    public void Strips(params string[][] strips)
    {
        ReelSize = ReelSize.Length == strips.Length ? ReelSize : [.. strips.Select(_ => 1)];
        StartStop = new int[strips.Length];
        Reels[SCCD.DefaultReelDataKey] = [.. strips.Select(ids =>
        {
            var strip = new ReelData();
            strip.AddSymbols(ids.Select(GetSymbol));
            return strip;
        })];
    }

    /// <summary>Adds a payout row that pays odds.</summary>
    public IPayOut Pays(int index, string matcher, string rule, double odds, PayOutExtraInfo? extra = null) =>
        Row(index, matcher, rule, SCCD.OddsRewardKey, odds.ToString(System.Globalization.CultureInfo.InvariantCulture), extra);

    public IPayOut Row(int index, string matcher, string rule, string rewardKey, string value, PayOutExtraInfo? extra = null)
    {
        var row = new IPayOut
        {
            Index = index,
            Matcher = matcher,
            MatchRule = GetPayOutRule(matcher, rule),
            Reward = GetRewardInfo(rewardKey, value),
            ExtraInfo = extra,
        };
        row.SetSpinType();
        Payouts.Add(row);
        return row;
    }

    public Symbol Add(Symbol symbol) => Symbols[symbol.Id] = symbol;
}

/// <summary>A machine that also knows the setter "Fixed", which takes the stops that the input carries.</summary>
public sealed class TestMachine(MachineConfig config) : MachineBase(config)
{
    public const string FixedKey = "Fixed";

    /// <summary>How often the machine has spun.</summary>
    public int Spins { get; private set; }

    public override void Spin(SpinInput input)
    {
        Spins++;
        base.Spin(input);
    }

    protected override IResultSeter? CreateResultSeter(string key) =>
        key == FixedKey ? new FixedStops(this) : base.CreateResultSeter(key);

    /// <summary>Spins onto the given stops: the input carries them under <see cref="FixedStops.StopsKey"/>.</summary>
    public void SpinTo(SpinInput input, params int[] stops)
    {
        input[FixedStops.StopsKey] = stops;
        Spin(input);
    }
}

/// <summary>Sets the stops that the spin's input carries, when it carries some.</summary>
public sealed class FixedStops(Machine machine) : IResultSeter
{
    public const string StopsKey = "stops";

    public string Key => TestMachine.FixedKey;

    public bool SetTo()
    {
        var result = machine.SpinResult!;
        if (!result.Input.TryGetValue(StopsKey, out var value) || value is not int[] stops)
            return true;

        stops.CopyTo(result.ReelStop, 0);
        return true;
    }
}
