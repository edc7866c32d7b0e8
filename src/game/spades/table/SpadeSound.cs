using CFramework;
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

    private static readonly string[] DealSounds = [dealt_card, poker_appear, throw_card, user_turn, timer];

    public static void Play(string name, int limit = Limit) => PCF.PlaySound(name, limit);

    /// <summary>Reads the sounds of a deal ahead, so that none is read while the cards move.</summary>
    public static void LoadDealSounds()
    {
        if (PCF.MainSoundPlayer is not { } player)
            return;
        foreach (var name in DealSounds)
            SoundManager.I.LoadAudioClip(player.soundPath + name);
    }

    public static void Stop(string name) => PCF.StopSound(name);
}
