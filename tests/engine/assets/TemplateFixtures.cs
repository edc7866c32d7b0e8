/*
 * Gives the copy and template tests a component to fill, with numbers, text, lists, node and
 * component references, signals and nested data. Its hooks and OnClicked append to the static
 * Calls list, which the tests clear and then compare as text.
 */
namespace Spades.Engine.Tests.Assets;

/// <summary>Components that the template tests build, recording their hooks.</summary>
public sealed class Gadget : Component
{
    public static readonly List<string> Calls = [];

    public int Count;

    public string Title { get; set; } = "";

    public Mood Mood { get; set; }

    public Vector2 Offset { get; set; }

    public Color Tint { get; set; } = Color.White;

    public List<int> Numbers { get; set; } = [];

    public Node? Target;

    public Gadget? Partner { get; set; }

    public Node[] Targets = [];

    public Signal Clicked { get; } = new();

    public Signal<int> Counted { get; } = new();

    public Step? First { get; set; }

    public List<Step> Steps { get; set; } = [];

    /// <summary>
    /// The default shows what a partial setting keeps: a template giving high="5" alone ends with
    /// (1, 5).
    /// </summary>
    public Band Range { get; set; } = new(1, 2);

    /// <summary>
    /// The attribute lets a template set this private field, as hidden="0.25" does.
    /// </summary>
    [Setting]
    private float hidden = 0;

    public float Hidden => hidden;

    public void OnClicked() => Calls.Add($"{Node.Name}.clicked");

    public void Add(int amount) => Count += amount;

    /// <summary>
    /// A null partner or target is written as "-", and an empty title leaves two spaces, as in
    /// "Item.create  - -".
    /// </summary>
    protected override void OnCreate() =>
        Calls.Add($"{Node.Name}.create {Title} {Partner?.Node.Name ?? "-"} {Target?.Name ?? "-"}");

    protected override void OnStart() => Calls.Add($"{Node.Name}.start");
}

public record struct Band(float Low, float High);

public enum Mood
{
    Calm,
    Eager,
}

[Setting]
public sealed class Step
{
    public string Name = "";

    public float Seconds { get; set; }

    public Node? Where;
}
