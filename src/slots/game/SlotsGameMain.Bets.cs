/*
 * Moves the selected step within Bets and announces the change; a request that would leave the
 * range sends no message.
 */
namespace SlotsGame.Commom;

public partial class SlotsGameMain
{
    public virtual void DoAddBetAdd()
    {
        // With no step chosen the index is -1, so the first raise selects step 0, the bet NowBet
        // already gives.
        if (NowBetIndex < Bets.Length - 1)
            ChangeBet(NowBetIndex + 1);
    }

    public virtual void DoReduceBetAdd()
    {
        if (NowBetIndex > 0)
            ChangeBet(NowBetIndex - 1);
    }

    public virtual void DoMaxBet()
    {
        if (NowBetIndex < Bets.Length - 1)
            ChangeBet(Bets.Length - 1);
    }

    /// <summary>Selects a bet step; nothing for one outside the steps or the one selected.</summary>
    public virtual void SetBetIndex(int index)
    {
        if (index >= 0 && index < Bets.Length && index != NowBetIndex)
            ChangeBet(index);
    }

    private void ChangeBet(int index)
    {
        NowBetIndex = index;
        MessageManger.SendMessage(SGMEvent.BetChange, null);
    }
}
