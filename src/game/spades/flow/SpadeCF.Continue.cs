using Spades.Rules;
using Spades.Shell;
using Spades.Shop;

namespace Spades.Economy;

public static partial class SpadeCF
{
    /// <summary>
    /// Whether another game of the current level can start now: the fee must be covered, and the boost of the game just
    /// played when it is to be repeated. A player short of coins is sent to the coin shop, one short of diamonds to the
    /// gem shop; a purchase there that still falls short drops the repeat, so the next check lets the game start
    /// without the boost.
    /// </summary>
    public static bool CheckContiune()
    {
        var row = CurrentConfig;
        var record = PlayerGD.r;
        if (row is null || record.CoinCount < row.Bet)
        {
            SpadesChargeUICtrl.Show(SpadesChargeUICtrl.CoinType, null);
            return false;
        }

        if (!SCV.UseLastPower)
            return true;

        var price = GetBoostPrice(row, SCV.LastPowerInfo);
        if (record.DiamonCount >= price)
            return true;

        SpadesChargeUICtrl.Show(SpadesChargeUICtrl.DimaonType, (_, _) => SCV.UseLastPower = PlayerGD.r.DiamonCount >= price);
        return false;
    }
}
