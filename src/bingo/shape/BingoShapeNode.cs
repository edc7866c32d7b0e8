namespace Bingo.Core;

/// <summary>One cell of a card's geometry, with the marks that number generation and daubing read and write.</summary>
public class BingoShapeNode
{
    public BingoShapeNode(int hori, int vert)
    {
        Hori = hori;
        Vert = vert;
    }

    public int Hori { get; set; }

    public int Vert { get; set; }

    /// <summary>The cell is daubed; the pattern tests read it.</summary>
    public bool IsSelect { get; set; }

    public int Value { get; set; } = -1;

    public bool IsClassKeyNode { get; set; }

    /// <summary>The cell must not receive a number that will be called. A derived game sets it.</summary>
    public bool IsAvoidCallNode { get; set; }

    /// <summary>The cell was chosen to receive a number that will be called; never cleared.</summary>
    public bool IsMaybeCallNode { get; set; }

    /// <summary>The cell must receive a number that will be called. A derived game sets it.</summary>
    public bool IsMustCallNode { get; set; }

    /// <summary>Working field of one path search; meaningless outside it.</summary>
    public BingoShapeNode? LastStep { get; set; }

    /// <summary>Working field of one path search; meaningless outside it.</summary>
    public int StepValue { get; set; }

    /// <summary>Working field of one search; meaningless outside it.</summary>
    public bool IsClose { get; set; }

    /// <summary>Working field of one search; meaningless outside it.</summary>
    public bool IsOpen { get; set; }

    public bool PosEqual(BingoShapeNode? other) => other is not null && other.Hori == Hori && other.Vert == Vert;

    public override string ToString() => $"({Hori}, {Vert})";
}
