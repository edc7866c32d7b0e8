namespace SlotsGame.Core;

/// <summary>What a win pays. The kinds are told apart by their classes.</summary>
public interface IRward;

/// <summary>Odds: the win is the odds times the bet.</summary>
public class OddsReward : IRward
{
    public double Odds;
}

public class FreeSpinReward : IRward
{
    public int SpinTimes;
}

public class BounsGameReward : IRward
{
    public string? GameName;
}

public class JackpotReward : IRward
{
    public string? JackpotType;
}

public class ReSpinReward : IRward
{
    public int SpinTimes;
}

/// <summary>A reward that only the derived game understands.</summary>
public class SpecialReward : IRward
{
    public string? Value;
}
