namespace CFramework;

/// <summary>
/// Plays effects and music from a pool of audio sources on one persistent node, loading each clip once. A switched-off
/// category still plays, muted, and counts toward its sounds' limits.
/// </summary>
public sealed class SoundManager : SingleObject<SoundManager>
{
    public const string SourceNodeName = "[SoundMannager]";

    private readonly Dictionary<string, AudioClip> pathToAudioClips = [];
    private readonly List<AudioSource> audioSourceCantaner = [];
    private readonly List<WorkAudio> workAudios = [];
    private Node? soundAttachObj;

    /// <summary>The sounds that play now, in the order they started.</summary>
    public IReadOnlyList<WorkAudio> Playing => workAudios;

    public void PlaySound(IAudio? sound)
    {
        if (sound is not null)
            InnerPlayAudio(sound);
    }

    /// <summary>Stops every playing entry of the same sound: the same path and the same category.</summary>
    public void StopSound(IAudio? sound)
    {
        if (sound is not null)
            StopWhere(entry => IsSame(entry.audio, sound));
    }

    /// <summary>Stops every playing entry of a category.</summary>
    public void StopSound<T>() where T : IAudio => StopWhere(entry => entry.IsSameType(typeof(T)));

    public void SetSoundMute(IAudio? sound, bool isMute)
    {
        if (sound is null)
            return;

        foreach (var entry in workAudios.Where(entry => IsSame(entry.audio, sound)))
            entry.audioSource.Mute = isMute;
    }

    public void SetSoundMute<T>(bool isMute) where T : IAudio
    {
        foreach (var entry in workAudios.Where(entry => entry.IsSameType(typeof(T))))
            entry.audioSource.Mute = isMute;
    }

    /// <summary>The clip of a path, loaded once; null, and nothing kept, when it can't be loaded.</summary>
    public AudioClip? LoadAudioClip(string path)
    {
        if (pathToAudioClips.TryGetValue(path, out var known) && known.IsAlive())
            return known;

        var slash = path.LastIndexOf('/');
        var (bundle, name) = slash < 0 ? ("", path) : (path[..(slash + 1)], path[(slash + 1)..]);
        if (ResourceManager.I.LoadAsset<AudioClip>(bundle, name, this) is not { } clip)
            return null;

        pathToAudioClips[path] = clip;
        return clip;
    }

    /// <summary>The source returned last to the pool, or a new one on the sound node.</summary>
    public AudioSource GetAudioSource()
    {
        if (audioSourceCantaner.Count > 0)
        {
            var pooled = audioSourceCantaner[^1];
            audioSourceCantaner.RemoveAt(audioSourceCantaner.Count - 1);
            return pooled;
        }

        if (!soundAttachObj.IsAlive())
        {
            soundAttachObj = new Node(SourceNodeName);
            soundAttachObj.Persist();
        }

        return soundAttachObj.Add<AudioSource>();
    }

    public void InnerPlayAudio(IAudio audio)
    {
        if (workAudios.Count(entry => IsSame(entry.audio, audio)) >= audio.MaxSame)
            return;
        if (LoadAudioClip(audio.Path) is not { } clip)
            return;

        var source = GetAudioSource();
        source.Loop = audio.IsLoop;
        source.Clip = clip;
        source.Mute = !audio.IsMute;
        source.Play();
        var entry = new WorkAudio(audio, source);
        workAudios.Add(entry);

        if (!audio.IsLoop)
            SchudleManger.I.MustExecuteSchudle(() => FinishOneShot(entry), clip.Length);
    }

    /// <summary>Stops the entry's source and returns it to the pool; the caller forgets the entry.</summary>
    public void InnerStopAudio(WorkAudio workAuido)
    {
        workAuido.audioSource.Stop();
        workAuido.audioSource.Clip = null;
        audioSourceCantaner.Add(workAuido.audioSource);
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        if (soundAttachObj.IsAlive())
            soundAttachObj.Destroy();
    }

    private static bool IsSame(IAudio a, IAudio b) => a.GetType() == b.GetType() && a.Path == b.Path;

    private void FinishOneShot(WorkAudio entry)
    {
        if (!workAudios.Remove(entry))
            return;

        entry.audioSource.Clip = null;
        audioSourceCantaner.Add(entry.audioSource);
    }

    private void StopWhere(Func<WorkAudio, bool> test)
    {
        foreach (var entry in workAudios.Where(test).ToList())
        {
            InnerStopAudio(entry);
            workAudios.Remove(entry);
        }
    }

    /// <summary>A playing sound and its source.</summary>
    public sealed class WorkAudio(IAudio audio, AudioSource audioSource)
    {
        public IAudio audio { get; } = audio;

        public AudioSource audioSource { get; } = audioSource;

        /// <summary>Whether the sound is of that category, or of one derived from it.</summary>
        public bool IsSameType(Type type) => type.IsInstanceOfType(audio);
    }
}
