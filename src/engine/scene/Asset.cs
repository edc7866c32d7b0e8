namespace Spades.Engine;

/// <summary>Named content that nodes share: a template, a sprite, a sound, a text.</summary>
public abstract class Asset : EngineObject
{
    private protected Asset(string name) => Name = name;

    public string Name { get; }

    public override string ToString() => Name;

    private protected override void Release()
    {
    }
}
