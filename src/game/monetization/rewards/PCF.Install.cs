using Spades.Monetization;
using Spades.Screens;

namespace Spades.Shell;

public static partial class PCF
{
    private const long CoinsPerInstall = 3000;

    /// <summary>
    /// Pays 3000 coins for each of the maker's apps newly installed since the last check, once, and shows the reward.
    /// </summary>
    /// <returns>The coins paid; 0 when no install waited.</returns>
    public static long CheckInstall()
    {
        var count = AppInstallManager.I.GetNewInstallCount(true, true);
        if (count <= 0)
            return 0;

        var coins = count * CoinsPerInstall;
        PDM.ChangeCoin(coins, PDCIC.Task, 0);
        TipUIManagerCtrl.I?.ShowRewardTip("Get you install apps coins!", [new ToolsItem(ItemType.Coin, (int)coins)], () => { }, "Rewards");
        return coins;
    }
}
