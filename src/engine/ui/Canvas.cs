namespace Spades.Engine;

/// <summary>
/// The root of a tree of graphics, and the sorting of what it draws. A canvas inside another draws with it, unless it
/// overrides the sorting.
/// </summary>
public sealed class Canvas : Component
{
    /// <summary>The layer names from back to front.</summary>
    public static IReadOnlyList<string> SortingLayers { get; set; } = ["Default"];

    public string SortingLayer { get; set; } = "Default";

    /// <summary>The order within the sorting layer; higher draws in front.</summary>
    public int SortingOrder { get; set; }

    /// <summary>Whether a nested canvas sorts by its own layer and order instead of drawing with its parent.</summary>
    public bool OverrideSorting { get; set; }

    /// <summary>The camera that shows a root canvas; "" for one drawn over the whole screen.</summary>
    public string CameraName { get; set; } = "";
}
