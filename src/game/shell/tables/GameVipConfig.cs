namespace Spades.Shell;

/// <summary>A row of the VIP table in "GamePlayerConfig".</summary>
public sealed class GameVipConfig
{
    public int id;

    public int Level;

    public string Name = "";

    /// <summary>Points needed to reach this level from the one below.</summary>
    public int NeedPoint;

    /// <summary>The purchase bonus, as a fraction.</summary>
    public float BuyChipsMore;

    /// <summary>The hourly bonus amount.</summary>
    public int DailyBounsMore;
}
