namespace CFramework;

/// <summary>Music: one of a piece plays at a time.</summary>
public readonly record struct MusicAudio : IAudio
{
    public const string canPlayMusicKey = "SoundManager_canPlayMusic";

    /// <param name="maxSame">Ignored: music never plays twice at once.</param>
    public MusicAudio(string path, bool isLoop, int maxSame = 1) => (Path, IsLoop, MaxSame) = (path, isLoop, 1);

    /// <summary>The music switch, kept in the preferences; setting it mutes or unmutes the music that plays.</summary>
    public static bool CanPlay
    {
        get => Preferences.GetInt(canPlayMusicKey, 1) == 1;
        set
        {
            Preferences.SetInt(canPlayMusicKey, value ? 1 : 0);
            SoundManager.I.SetSoundMute<MusicAudio>(!value);
        }
    }

    public string Path { get; }

    public bool IsLoop { get; }

    public int MaxSame { get; }

    public bool IsMute => CanPlay;
}
