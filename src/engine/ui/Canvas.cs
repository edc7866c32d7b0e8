namespace Spades.Engine;

/// <summary>
/// The root of a tree of graphics, and the sorting of what it draws. A canvas inside another draws with it, unless it
/// overrides the sorting.
/// </summary>
public sealed class Canvas : Component
{
    /// <summary>The layer names from back to front.</summary>
    public static IReadOnlyList<string> SortingLayers { get; set; } = ["Default"];

    public string SortingLayer
    {
        get;
        set => Change(ref field, value ?? "Default");
    } = "Default";

    /// <summary>The order within the sorting layer; higher draws in front.</summary>
    public int SortingOrder
    {
        get;
        set => Change(ref field, value);
    }

    /// <summary>Whether a nested canvas sorts by its own layer and order instead of drawing with its parent.</summary>
    public bool OverrideSorting
    {
        get;
        set => Change(ref field, value);
    }

    /// <summary>
    /// The node name of the camera that shows a root canvas; "" for one fitted over the whole screen, scaled evenly and
    /// centred.
    /// </summary>
    public string CameraName
    {
        get;
        set => Change(ref field, value ?? "");
    } = "";

    /// <summary>A root canvas that has no size yet takes the size that the screens are designed for.</summary>
    protected override void OnCreate()
    {
        if (Node.Parent is null && Node.Size == Vector2.Zero)
            Node.Size = new(Stage.DesignWidth, Stage.DesignHeight);
    }

    protected override void OnEnable() => Node.Repaint();

    protected override void OnDisable() => Node.Repaint();

    private void Change<T>(ref T setting, T value)
    {
        if (EqualityComparer<T>.Default.Equals(setting, value))
            return;

        setting = value;
        Node?.Repaint();
    }
}
