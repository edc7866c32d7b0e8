namespace Spades.Widgets;

/// <summary>Gives the particle burst on its node the picture that its particles draw, for as long as it lives.</summary>
public sealed class SetUIEffectTexture : Component
{
    private ParticleBurst? burst;
    private Sprite? before;

    public Sprite? sprite { get; set; }

    protected override void OnStart()
    {
        if (sprite is null || Node.Get<ParticleBurst>() is not { } found)
            return;

        (burst, before) = (found, found.Sprite);
        burst.Sprite = sprite;
    }

    protected override void OnDestroy()
    {
        if (burst.IsAlive() && burst.Sprite == sprite)
            burst.Sprite = before;
    }
}
