namespace Spades.Widgets;

/// <summary>Shifts its graphic's texture, at a speed or when told, through a private copy of its material.</summary>
public sealed class UIUVOffsetCtrl : Component
{
    /// <summary>The shader that the widgets' moving-texture material uses.</summary>
    public const string ShaderName = "MyShader/UVOffset";

    private Material? copy;

    /// <summary>In texture widths; not wrapped.</summary>
    public Vector2 Offset { get; set; }

    /// <summary>Change of the offset a second.</summary>
    public Vector2 Speed { get; set; }

    public bool isAutoAni { get; set; }

    public void UpdateOffset()
    {
        copy?.SetFloat("_OffsetX", Offset.X);
        copy?.SetFloat("_OffsetY", Offset.Y);
    }

    public void ChangetOffset(Vector2 offset)
    {
        Offset = offset;
        UpdateOffset();
    }

    public void ChangeOffsetX(float x) => ChangetOffset(Offset with { X = x });

    public void ChangeOffsetY(float y) => ChangetOffset(Offset with { Y = y });

    protected override void OnStart()
    {
        if (Node.Get<Graphic>() is not { Material: { } shared } graphic)
            return;

        copy = new Material(shared);
        graphic.Material = copy;
        UpdateOffset();
    }

    protected override void OnUpdate()
    {
        if (!isAutoAni)
            return;

        Offset += Speed * Time.Delta;
        UpdateOffset();
    }

    protected override void OnDestroy()
    {
        copy?.Destroy();
        copy = null;
    }
}
