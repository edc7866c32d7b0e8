using CFramework;

namespace Spades.Widgets;

/// <summary>One stack of a chip heap: chips made once from its child "Chip", of which the lowest few are shown.</summary>
public sealed class ChipColumnCtrl : Component
{
    private const string TemplateName = "Chip";

    /// <summary>Vertical distance between chips.</summary>
    public float chipHeight { get; set; } = 6;

    /// <summary>Range of each chip's random horizontal jitter.</summary>
    public Vector2 offsetX { get; set; }

    /// <summary>Chips in the stack.</summary>
    public int maxCount { get; set; } = 10;

    /// <summary>Chips shown at start.</summary>
    public int nowShowCount { get; set; }

    /// <summary>The chips, bottom first.</summary>
    public List<Node> fichs { get; } = [];

    protected override void OnStart()
    {
        if (Node.Find(TemplateName) is { } template)
            CreateFichs(template, maxCount);

        SetChipCount(nowShowCount);
    }

    /// <summary>Adds <paramref name="count"/> chips copied from the template, stacked upwards.</summary>
    public void CreateFichs(Node template, int count)
    {
        for (var i = 0; i < count; i++)
        {
            var chip = Util.CreateObj(template, Node, true);
            chip.LocalPosition = new(RandomHelper.Random(offsetX.X, offsetX.Y), chipHeight * i, 0);
            fichs.Add(chip);
        }
    }

    /// <summary>Shows the lowest <paramref name="count"/> chips; more than there are shows them all.</summary>
    public void SetChipCount(int count)
    {
        nowShowCount = count;
        for (var i = 0; i < fichs.Count; i++)
            fichs[i].Active = i < count;
    }
}
