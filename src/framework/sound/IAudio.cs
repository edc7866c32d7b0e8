namespace CFramework;

/// <summary>A sound to play: its clip's address, and how it plays. Its type is its category, effect or music.</summary>
public interface IAudio
{
    /// <summary>The bundle path, "/", and the clip's name.</summary>
    string Path { get; }

    /// <summary>True when the sound's category is switched on, that is audible.</summary>
    bool IsMute { get; }

    bool IsLoop { get; }

    /// <summary>How many of this sound may play at once.</summary>
    int MaxSame { get; }
}
