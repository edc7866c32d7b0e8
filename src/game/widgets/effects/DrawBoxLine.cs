namespace Spades.Widgets;

/// <summary>Switches its image between its default drawing and a box-line material.</summary>
public sealed class DrawBoxLine : Component
{
    /// <summary>The shader that the widgets' box-line material uses.</summary>
    public const string ShaderName = "MyShader/BoxLine";

    public Image? image { get; set; }

    public Material? boxlineMatri { get; set; }

    /// <summary>Tells the material in use how large the image is shown.</summary>
    public void UpdateScaleRate(float rate) => Image()?.Material?.SetFloat("_ScaleRate", rate);

    /// <summary>Back to the default drawing.</summary>
    public void ClearnBoxLine()
    {
        if (Image() is { } shown)
            shown.Material = null;
    }

    public void SetBoxlineMatri(Material? material, bool isShow)
    {
        if (Image() is null)
            return;

        boxlineMatri = material;
        if (isShow)
            ShowBoxLine();
    }

    public void ShowBoxLine()
    {
        if (Image() is { } shown && boxlineMatri is not null)
            shown.Material = boxlineMatri;
    }

    private Image? Image() => image ??= Node.Get<Image>();
}
