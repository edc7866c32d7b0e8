/*
 * Loads screen templates one at a time and works out the smallest size at which each of their
 * texts may be drawn, hidden texts included. The size comes from the label's own settings and from
 * the vertical scales of the nodes above it, and it must reach 16 units. A new screen is covered
 * once its path is added to the list.
 */
using Spades.Engine;
using Spades.Game.Tests.Screens;

namespace Spades.Game.Tests.Map;

public sealed class TemplateTextTests
{
    private const float SmallestType = 16;

    public static TheoryData<string> Screens =>
    [
        "CommonAssets/Prefab/UI/LevelMapUI", "CommonAssets/Prefab/UI/GameChargeUI", "CommonAssets/Prefab/UI/DailyBounsUI",
        "Spades/Prefab/UI/BankUI", "Spades/Prefab/UI/BoostSelectUI", "Spades/Prefab/UI/SpadesTopBar",
        "Spades/Prefab/UI/SpadesTableTopBar", "Spades/Prefab/UI/SpadesSummaryUI",
    ];

    // A scaled node draws its texts smaller than their size says; a node that a clip plays in ends at its own size.
    [Theory]
    [MemberData(nameof(Screens))]
    public void No_text_of_a_screen_is_drawn_below_the_smallest_size(string path)
    {
        using var stage = new ScreenStage();
        var screen = stage.Add(path);

        foreach (var label in screen.GetAllBelow<Label>(includeInactive: true))
        {
            // Scales multiply from the label's own node up to the stage's root, which is not
            // counted. Nodes with a ClipPlayer are skipped, because the scale in the template
            // isn't the one they end at.
            var scale = 1f;
            for (var node = label.Node; node is not null && node != stage.Root; node = node.Parent)
            {
                if (node.Get<ClipPlayer>() is null)
                    scale *= node.LocalScale.Y;
            }

            // A label that shrinks to fit may go down to its minimum size, or keeps its own if
            // that is lower. A size of 20 under a scale of 0.7 comes to 14 and fails.
            var smallest = (label.ShrinkToFit ? Math.Min(label.MinFontSize, label.FontSize) : label.FontSize) * scale;
            Assert.True(smallest >= SmallestType - 0.01f, $"{label.Node} may be drawn at {smallest} units.");
        }
    }
}
