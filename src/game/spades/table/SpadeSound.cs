using Spades.Shell;

namespace Spades.Table;

/// <summary>The sounds of the table, played by name with a limit of copies at once.</summary>
public static class SpadeSound
{
    public const string dealt_card = "dealt_card";
    public const string poker_appear = "poker_appear";
    public const string throw_card = "throw_card";
    public const string user_turn = "user_turn";
    public const string timer = "time";
    public const string fireworks = "fireworks";
    public const string game_win = "game_win";

    /// <summary>How many copies of one table sound play at once.</summary>
    public const int Limit = 3;

    /// <summary>The copies of <see cref="dealt_card"/>, one for each flick of the deal.</summary>
    public const int DealLimit = 5;

    public static void Play(string name, int limit = Limit) => PCF.PlaySound(name, limit);

    public static void Stop(string name) => PCF.StopSound(name);
}
