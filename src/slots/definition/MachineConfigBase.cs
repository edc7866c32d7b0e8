using System.Globalization;

namespace SlotsGame.Core;

/// <summary>The base of a game's configuration: it builds the engine's rules and rewards from their texts.</summary>
/// <remarks>Reward values are read in the invariant culture.</remarks>
public abstract class MachineConfigBase(string id) : MachineConfig(id)
{
    /// <exception cref="FormatException">A number reward's value is no number.</exception>
    public override IRward? GetRewardInfo(string type, string value) => type switch
    {
        SCCD.OddsRewardKey => new OddsReward { Odds = double.Parse(value, CultureInfo.InvariantCulture) },
        SCCD.FreeSpinRewardKey => new FreeSpinReward { SpinTimes = int.Parse(value, CultureInfo.InvariantCulture) },
        SCCD.BounsGameRewardKey => new BounsGameReward { GameName = value },
        SCCD.JackpotRewardKey => new JackpotReward { JackpotType = value },
        SCCD.ReSpinRewardKey => new ReSpinReward { SpinTimes = int.Parse(value, CultureInfo.InvariantCulture) },
        SCCD.SpecialRewardKey => new SpecialReward { Value = value },
        _ => null,
    };

    /// <exception cref="FormatException">The text is no rule of the matcher's kind.</exception>
    public override IMatchRule? GetPayOutRule(string matherType, string rule) => matherType switch
    {
        SCCD.PayLineMatcherKey or SCCD.AllLineMatcherKey => LineMatchRule.Get(rule),
        SCCD.ReelCellMatcherKey => ReelCellMatchRule.Get(rule),
        _ => null,
    };
}
