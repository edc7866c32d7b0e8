namespace CFramework;

/// <summary>Plays effects and music by name, under a folder of sounds.</summary>
public sealed class SoundPlayer(string path = "")
{
    private Func<string, string>? genderPathGeter;

    /// <summary>Put before every name.</summary>
    public string soundPath { get; } = path;

    /// <summary>Maps an effect's name to the name to play; returns the player.</summary>
    public SoundPlayer SetGenderPathGeter(Func<string, string>? genderPathGeter)
    {
        this.genderPathGeter = genderPathGeter;
        return this;
    }

    /// <summary>Plays an effect once, unless <paramref name="maxCount"/> of it play already.</summary>
    public void PlaySound(string? name, int maxCount = 1)
    {
        if (string.IsNullOrEmpty(name))
            return;

        if (genderPathGeter is not null)
            name = genderPathGeter(name);
        SoundManager.I.PlaySound(new SingleAudio(soundPath + name, false, maxCount));
    }

    public void PlayLoopSound(string? name)
    {
        if (!string.IsNullOrEmpty(name))
            SoundManager.I.PlaySound(new SingleAudio(soundPath + name, true, 1));
    }

    public void StopSound(string? name)
    {
        if (!string.IsNullOrEmpty(name))
            SoundManager.I.StopSound(new SingleAudio(soundPath + name, false, 1));
    }

    public void PlayMusic(string? name)
    {
        if (!string.IsNullOrEmpty(name))
            SoundManager.I.PlaySound(new MusicAudio(soundPath + name, true));
    }

    public void StopMusic(string? name)
    {
        if (!string.IsNullOrEmpty(name))
            SoundManager.I.StopSound(new MusicAudio(soundPath + name, true));
    }
}
