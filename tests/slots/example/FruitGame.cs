using Spades.Shell;

namespace SlotsGame.Tests.Example;

/// <summary>
/// The example game: four bet steps, the stake taken for every paid spin, the win collected and paid, four stars
/// granting free spins, and the result control fed with the player's coins.
/// </summary>
public class FruitGame : SlotsGameMain
{
    /// <summary>The reason a spin is refused: the player can't pay the stake.</summary>
    public const int NotEnoughCoins = 1;

    protected override void OnStart()
    {
        Bets = [new Bet(1), new Bet(2), new Bet(5), new Bet(10)];
        SlotsRRC.I.OutInit(() => PlayerGD.r.CoinCount);
        base.OnStart();
    }

    public override (bool Allowed, int Reason) CheckCanSpin(SpinInput input) =>
        input.IsFree || PlayerGD.r.CoinCount >= input.TotalBet ? (true, 0) : (false, NotEnoughCoins);

    protected override void OnSpinStart(SpinInput input)
    {
        base.OnSpinStart(input);
        if (input.IsFree)
            CurrentFreeSpin++;
        else
            PDM.ChangeCoin(-(long)input.TotalBet, PDCIC.GameIn);
    }

    protected override void ShowCollect()
    {
        UpdateSpinWinCount(MathHelper.RoundToLong(GetResultWinCount()));
        NextStep();
    }

    protected override void CheckFreeSpin()
    {
        if (MainInput is { IsFree: false } && MainResult!.GetTotalFreeSpinCount() is > 0 and var spins)
            AddFreeSpinCount(spins);
        NextStep();
    }
}
