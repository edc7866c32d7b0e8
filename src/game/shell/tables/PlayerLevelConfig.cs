namespace Spades.Shell;

/// <summary>A row of the player-level table in "GamePlayerConfig": the levels it covers, both included, and their needs.</summary>
public sealed class PlayerLevelConfig
{
    public int id;

    public int LevelMin;

    public int LevelMax;

    public int NeedXp;

    public int NeedRounder;

    /// <summary>Coins for reaching the next level.</summary>
    public int Reward;

    public bool Covers(int level) => level >= LevelMin && level <= LevelMax;
}
