namespace Spades.Widgets;

/// <summary>A light that sweeps across its image, through a private copy of a light-sweep material.</summary>
public sealed class ButtonFlashEffect : Component
{
    /// <summary>The shader that the widgets' light-sweep material uses.</summary>
    public const string ShaderName = "MyShader/LightSweep";

    private Material? copy;
    private Material? copiedFrom;
    private Image? image;

    public Material? LightMaterial { get; set; }

    /// <summary>The sprite whose picture is the light.</summary>
    public Sprite? LightSprite { get; set; }

    /// <summary>Texture widths a second, each way.</summary>
    public Vector2 MoveSpeed { get; set; }

    public float LightAlpha { get; set; } = 1;

    /// <summary>Makes the copy when there is none (or the material setting changed) and sets the light on it.</summary>
    public void DoInit()
    {
        if (LightMaterial is null || LightSprite is null)
            return;

        if (copy is not null && copiedFrom != LightMaterial)
            DoDestroyThing();

        image ??= Node.Get<Image>();
        if (image is null)
            return;

        if (copy is null)
        {
            (copy, copiedFrom) = (new Material(LightMaterial), LightMaterial);
            image.Material = copy;
        }

        copy.SetTexture("_LightTex", LightSprite);
        copy.SetVector("_LightSpeed", new(MoveSpeed, 0, 0));
        copy.SetFloat("_LightAlpha", LightAlpha);
    }

    /// <summary>Destroys the copy and gives the image its default drawing back.</summary>
    public void DoDestroyThing()
    {
        if (copy is null)
            return;

        copy.Destroy();
        (copy, copiedFrom) = (null, null);
        if (image.IsAlive())
            image.Material = null;
    }

    protected override void OnStart() => DoInit();

    protected override void OnEnable()
    {
        if (image is not null)
            DoInit();
    }

    protected override void OnDisable() => DoDestroyThing();

    protected override void OnDestroy() => DoDestroyThing();

    // The light moves with time, so the image is drawn again every frame while it shows.
    protected override void OnUpdate()
    {
        if (copy is not null && image.IsAlive())
            image.SetVerticesDirty();
    }
}
