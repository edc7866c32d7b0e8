namespace SlotsGame.Commom;

/// <summary>The record every machine keeps: the engine uses <see cref="BetIndex"/>, a game the rest.</summary>
public class ClientCommonData : ClientDataBase<ClientCommonData>
{
    public int FreeSpinBalance;

    public int TotalSpinCount;

    /// <summary>The selected bet; -1 until one is chosen.</summary>
    public int BetIndex = -1;

    public decimal TotalWin;
}
