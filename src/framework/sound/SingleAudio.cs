namespace CFramework;

/// <summary>A sound effect.</summary>
public readonly record struct SingleAudio(string Path, bool IsLoop, int MaxSame) : IAudio
{
    public const string canPlaySoundKey = "SoundManager_canPlaySound";

    /// <summary>
    /// The effects switch, kept in the preferences; setting it mutes or unmutes the effects that play.
    /// </summary>
    public static bool CanPlay
    {
        get => Preferences.GetInt(canPlaySoundKey, 1) == 1;
        set
        {
            Preferences.SetInt(canPlaySoundKey, value ? 1 : 0);
            SoundManager.I.SetSoundMute<SingleAudio>(!value);
        }
    }

    public bool IsMute => CanPlay;
}
