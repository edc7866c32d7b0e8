using Spades.Widgets;

namespace Bingo.Core;

/// <summary>One laid-out cell of a card view, with the parts a derived view fills and shows.</summary>
public class BingoGridNode : GridNode
{
    /// <summary>The engine cell shown.</summary>
    public BingoNode? NodeData { get; set; }

    public Node? NodeObj { get; set; }

    public Node? numberText;
    public Node? selected;
    public Node? typeIcon;
    public Node? missedIcon;
    public Node? noNumber;
    public Node? background;
    public Node? autoSelected;
    public Node? bingoEffect;
}
