namespace Spades.Engine;

public sealed partial class Stage
{
    /// <summary>The sound of the scene, which the host's audio device pulls.</summary>
    public Mixer Mixer { get; } = new();
}
