using CFramework;
using Spades.Economy;
using Spades.Rules;
using Spades.Shell;

namespace Spades.Summary;

/// <summary>Whether another game of the current level can be paid now; a player who can't pay is sent to the shop.</summary>
public static class TableContinue
{
    public static bool CanContinue()
    {
        if (SpadeCF.CurrentConfig is not { } row)
            return false;
        var short_ = PlayerGD.r.CoinCount < row.Bet
            || (SCV.UseLastPower && PlayerGD.r.DiamonCount < SpadeCF.GetBoostPrice(row, SCV.LastPowerInfo));
        if (short_)
            UIManager.I.OpenUI(UITypeDefine.GameChargeUI);
        return !short_;
    }
}
