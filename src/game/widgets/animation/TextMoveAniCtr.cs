using CFramework;

namespace Spades.Widgets;

/// <summary>A marquee: its text moves through a visible area and comes in again from the far side.</summary>
public sealed class TextMoveAniCtr : Component
{
    public enum MoveDir
    {
        Left2Right = 0,
        Right2Left = 1,
    }

    /// <summary>The moving text's node.</summary>
    public Node? text { get; set; }

    /// <summary>The visible area's node.</summary>
    public Node? active { get; set; }

    public bool atuoMove { get; set; } = true;

    public MoveDir dir { get; set; } = MoveDir.Left2Right;

    /// <summary>Units a second.</summary>
    public float moveSpeed { get; set; } = 1;

    public Vector2 textSize { get; private set; }

    public Vector2 activeSize { get; private set; }

    public bool isMove { get; private set; }

    public int moveSign { get; private set; } = 1;

    /// <summary>Whether the text is wider than the area.</summary>
    public bool GetNeedMove() => textSize.X > activeSize.X;

    public void StartMove()
    {
        ReSetDataAndTextPos();
        isMove = text is not null;
    }

    /// <summary>Measures both, and puts the text at its starting place: one end at the area's edge when it is wider.</summary>
    public void ReSetDataAndTextPos()
    {
        if (text is null)
            return;

        textSize = text.Size;
        activeSize = active?.Size ?? Vector2.Zero;
        text.LocalPosition = activeSize.X < textSize.X
            ? new(MathF.Abs(textSize.X - activeSize.X) / 2 * -moveSign, 0, 0)
            : Vector3.Zero;
    }

    protected override void OnStart()
    {
        if (text is null)
            return;

        moveSign = dir == MoveDir.Left2Right ? 1 : -1;
        if (!atuoMove)
            return;

        SchudleManger.I.NextFrame(() =>
        {
            if (this.IsAlive())
                StartMove();
        });
    }

    protected override void OnUpdate()
    {
        if (!isMove || text is null)
            return;

        var x = text.LocalPosition.X + (moveSpeed * moveSign * Time.Delta);
        var bound = (textSize.X + activeSize.X) / 2;
        text.LocalPosition = MathF.Abs(x) > bound ? new(bound * -moveSign, 0, 0) : text.LocalPosition with { X = x };
    }
}
