/*
 * Checks the layout attributes of a node and writes them to it. TemplateReader passes each
 * attribute to Check and turns the reason into an error; TemplateBuilder later calls Apply with
 * the same texts, once for a node's own attributes and again for those of a Use that includes it.
 * Apply parses the texts anew and relies on their shape, so it must get only attributes that Check
 * passed.
 */
using System.Globalization;

namespace Spades.Engine;

/// <summary>
/// The attributes of a node in a template. <c>at</c> is the pivot's offset from the anchors; <c>size</c> is the
/// width and height, and along an axis where the anchors stretch, what is added to their span; <c>fill</c> is
/// "parent", "width" or "height".
/// </summary>
internal static class Placement
{
    private const int LayerCount = 32;

    /// <summary>Why the attribute's text is wrong, or null.</summary>
    public static string? Check(AttributeText attribute)
    {
        var text = attribute.Text.Trim();
        // The reason says what a right value looks like, and the reader puts it after the name: a
        // layer of 32 gives "layer": a whole number from 0 to 31.
        return attribute.Name switch
        {
            "name" => attribute.Text.Contains('/', StringComparison.Ordinal) ? "a name has no \"/\"" : null,
            "fill" => text is "parent" or "width" or "height" ? null : "\"parent\", \"width\" or \"height\"",
            "anchor" or "anchorMin" or "anchorMax" or "pivot" or "size" => Numbers(text, 2, 2),
            "at" => Numbers(text, 2, 3),
            "z" or "angle" => Numbers(text, 1, 1),
            "angles" => Numbers(text, 3, 3),
            "scale" => Numbers(text, 1, 3),
            "layer" => int.TryParse(text, CultureInfo.InvariantCulture, out var layer) && layer is >= 0 and < LayerCount
                ? null : $"a whole number from 0 to {LayerCount - 1}",
            "active" => bool.TryParse(text, out _) ? null : "\"true\" or \"false\"",
            _ => "unknown",
        };
    }

    /// <summary>Applies checked attributes in their fixed order, so that sizes follow anchors.</summary>
    public static void Apply(Node node, IEnumerable<AttributeText> placement)
    {
        // Later names win over earlier ones: "size" replaces the zero that "fill" leaves, and "z"
        // replaces the third number of "at".
        var ordered = placement.OrderBy(attribute => Array.IndexOf(TemplateReader.PlacementNames, attribute.Name));
        foreach (var attribute in ordered)
            Apply(node, attribute.Name, attribute.Text.Trim());
    }

    private static void Apply(Node node, string name, string text)
    {
        // Text that is not numbers, such as a name, gives an empty array. The cases index it
        // without a test, because Check has counted the numbers.
        var n = SettingText.ReadNumbers(text) ?? [];
        switch (name)
        {
            case "name": node.Name = text; break;
            case "fill": Fill(node, text); break;
            case "anchor": node.AnchorMin = node.AnchorMax = new(n[0], n[1]); break;
            case "anchorMin": node.AnchorMin = new(n[0], n[1]); break;
            case "anchorMax": node.AnchorMax = new(n[0], n[1]); break;
            case "pivot": node.Pivot = new(n[0], n[1]); break;
            case "size": node.SizeDelta = new(n[0], n[1]); break;
            // With two numbers the node keeps its Z.
            case "at":
                node.AnchoredPosition = new(n[0], n[1]);
                if (n.Length == 3)
                    node.LocalPosition = node.LocalPosition with { Z = n[2] };
                break;
            case "z": node.LocalPosition = node.LocalPosition with { Z = n[0] }; break;
            case "angle": node.LocalAngles = new(0, 0, n[0]); break;
            case "angles": node.LocalAngles = new(n[0], n[1], n[2]); break;
            // Two numbers leave the third axis at 1, so 2 and 3 give (2, 3, 1).
            case "scale": node.LocalScale = n.Length == 1 ? new(n[0]) : new(n[0], n[1], n.Length > 2 ? n[2] : 1); break;
            case "layer": node.Layer = int.Parse(text, CultureInfo.InvariantCulture); break;
            case "active": node.Active = bool.Parse(text); break;
        }
    }

    private static void Fill(Node node, string how)
    {
        if (how == "parent")
        {
            node.FillParent();
            return;
        }

        // Only one axis changes. With "width", anchors of 0.5 and a size of (100, 40) become (0,
        // 0.5) to (1, 0.5) and (0, 40), so nothing is added to the stretched span.
        var (min, max) = (node.AnchorMin, node.AnchorMax);
        (node.AnchorMin, node.AnchorMax) = how == "width"
            ? (min with { X = 0 }, max with { X = 1 })
            : (min with { Y = 0 }, max with { Y = 1 });
        node.SizeDelta = how == "width" ? node.SizeDelta with { X = 0 } : node.SizeDelta with { Y = 0 };
    }

    /// <summary>
    /// Null means that the count fits; otherwise the range is put in words, such as "2 to 3
    /// numbers" or "1 number".
    /// </summary>
    private static string? Numbers(string text, int fewest, int most) =>
        SettingText.ReadNumbers(text) is { } numbers && numbers.Length >= fewest && numbers.Length <= most
            ? null
            : fewest == most ? $"{fewest} number{(fewest == 1 ? "" : "s")}" : $"{fewest} to {most} numbers";
}
