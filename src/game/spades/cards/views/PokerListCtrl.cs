using CFramework;
using Spades.Rules;
using Spades.Table;

namespace Spades.Cards.Views;

/// <summary>
/// The local player's hand: the dealt cards on an arc between <see cref="ListEndPos"/> (left) and
/// <see cref="ListStartPos"/> (right), their deal-in, the legal cards on the player's turn, and play by tap or drag.
/// </summary>
public partial class PokerListCtrl : Component
{
    private const string PosKey = "pos";
    private const string RotKey = "rot";
    private const string SiblingKey = "sb";
    private const float ArcRadius = 5000;
    private const float ArcDrop = 10;
    private const float PlayHeight = 100;
    private const float ReturnTime = 0.3f;
    private const float DealStep = 0.1f;
    private const float DealTime = 0.5f;
    private const float DealOffsetX = 100;
    private const float HalfTurn = 180;

    private readonly ObjectPool pokerPool = new();
    private Vector2 contanerSize;
    private SpadePoker? currentDragePoker;
    private bool isDraging;

    /// <summary>The (inactive) model of a hand card, which carries a <see cref="SpadePoker"/>.</summary>
    public Node? PokerPrefab { get; set; }

    /// <summary>The right end of the arc.</summary>
    public Node? ListStartPos { get; set; }

    /// <summary>The left end of the arc.</summary>
    public Node? ListEndPos { get; set; }

    /// <summary>The horizontal distance between neighbouring cards.</summary>
    public float Interval { get; set; } = 50;

    /// <summary>Raised when the player plays a card, by tap or by drag.</summary>
    public event Action<PlayPokerType, SpadePoker>? OnPlayPoker;

    /// <summary>The hand's cards in hand order.</summary>
    public List<SpadePoker> Pokers { get; set; } = [];

    /// <summary>The hand card template's size.</summary>
    public Vector2 PokerSize { get; private set; }

    /// <summary>Builds the hand from the dealt cards, in their order from left to right, and plays its deal-in.</summary>
    public void DeliverPoker(IReadOnlyList<byte> cards)
    {
        foreach (var card in cards)
        {
            var view = pokerPool.Get(NewCard);
            if (view is null)
                continue;
            view.Node.MoveToLast();
            view.AddOprationEvent();
            view.CanOpration = false;
            view.IsDragHeld = false;
            view.SetPuker(card, true);
            view.SetBackAndFace(false);
            view.ShowCanOpration(true);
            view.OnPlayPoker = OnDoubleClickPlayPoker;
            view.OnPokerDrage = OnPokerDrage;
            Pokers.Add(view);
        }

        UpdatePokerPos();
        ShowDeliverAni();
    }

    /// <summary>Builds that many hidden card views ahead, so that dealing a hand of that many builds none.</summary>
    public void Prepare(int count)
    {
        for (var i = 0; i < count && NewCard() is { } view; i++)
        {
            view.Node.Active = false;
            pokerPool.PutBack(view);
        }
    }

    /// <summary>Works out every card's place ("pos") and turn ("rot") on the arc; moves nothing.</summary>
    public void UpdatePokerPos()
    {
        var n = Pokers.Count;
        if (n == 0 || ListStartPos is null || ListEndPos is null)
            return;

        var w = PokerSize.X;
        var s = ListStartPos.LocalPosition.XY;
        var e = ListEndPos.LocalPosition.XY;
        var along = e - s;
        var u = new Vector2(-along.Y, along.X).Normalized;
        var centre = ((s + e) / 2) + (u * ArcRadius);
        var width = MathF.Abs(e.X - s.X);
        var start = -width / 2;
        for (var i = 0; i < n; i++)
        {
            var x = (w / 2) - ((w + (Interval * (n - 1))) / 2) + (Interval * i);
            var t = width > 0 ? 1 - ((x - start) / width) : 0.5f;
            var q = UMath.CircleLerp(s, e, centre, t);
            var tangent = new Vector2(-(q.Y - centre.Y), q.X - centre.X);
            var a = tangent.LengthSquared() < 1e-6f ? 0 : AngleToRight(tangent);
            var node = Pokers[i].Node;
            node.AddData(this, RotKey, (x < 0 ? -a : a) + HalfTurn);
            node.AddData(this, PosKey, new Vector3(q.X, q.Y - ArcDrop, 0));
        }
    }

    /// <summary>The cards fly in from below, the last card first, 0.1 s apart.</summary>
    public void ShowDeliverAni()
    {
        var sequence = Tween.Sequence();
        sequence.Owner = Node;
        var at = 0f;
        for (var i = Pokers.Count - 1; i >= 0; i--)
        {
            var node = Pokers[i].Node;
            var pos = Place(node);
            node.LocalPosition = new Vector3(pos.X + DealOffsetX, pos.Y - (2 * PokerSize.Y), pos.Z);
            node.LocalAngles = new Vector3(0, 0, Turn(node));
            sequence.InsertCallback(at, () =>
            {
                var move = node.LocalMoveTo(pos, DealTime);
                move.Ease = Ease.OutBack;
                move.Owner = Node;
            });
            at += DealStep;
        }
    }

    /// <summary>The hand's side of a drag: begin 1, move 2, end 3.</summary>
    public void OnPokerDrage(int type, SpadePoker card)
    {
        switch (type)
        {
            case SpadePoker.DragBegin when !isDraging:
                isDraging = true;
                card.IsDragHeld = true;
                card.Node.AddData(this, SiblingKey, card.Node.SiblingIndex);
                card.Node.MoveToLast();
                currentDragePoker = card;
                break;
            case SpadePoker.DragEnd when currentDragePoker == card:
                ReleaseDragePoker(card);
                if (card.Node.LocalPosition.Y > PlayHeight)
                {
                    var played = OnPlayPoker;
                    FunHelper.SafeInvoke(played, PlayPokerType.Drag, card);
                }
                else
                {
                    card.Node.LocalMoveTo(Place(card.Node), ReturnTime).Owner = Node;
                }

                currentDragePoker = null;
                break;
        }
    }

    /// <summary>Ends a drag's bookkeeping: the card's place among its siblings comes back, and one frame later the hand takes taps again.</summary>
    public void ReleaseDragePoker(SpadePoker card)
    {
        card.IsDragHeld = false;
        if (card.Node.HasData(this, SiblingKey))
        {
            card.Node.SiblingIndex = card.Node.GetData(this, SiblingKey, 0);
            card.Node.RemoveData(this, SiblingKey);
        }

        SchudleManger.I.Schudle(() => isDraging = false, 0, this);
    }

    /// <summary>A card's tap: plays it, unless a drag is running or has just ended.</summary>
    public void OnDoubleClickPlayPoker(SpadePoker card)
    {
        if (isDraging)
            return;
        var played = OnPlayPoker;
        FunHelper.SafeInvoke(played, PlayPokerType.DoubleClick, card);
    }

    /// <summary>Closes the hand up after a play: every card moves and turns to its new place.</summary>
    public void PlayedUpatePos()
    {
        UpdatePokerPos();
        foreach (var card in Pokers)
        {
            card.Node.LocalMoveTo(Place(card.Node), ReturnTime).Owner = Node;
            card.Node.LocalRotateTo(new Vector3(0, 0, Turn(card.Node)), ReturnTime).Owner = Node;
        }
    }

    /// <summary>Enables the cards that the seat may play now and dims the others.</summary>
    public void ShowWaitPlay(PokerPlayer seat)
    {
        var legal = seat.GetCanPlayPokers(seat.PRD.GetRoundFirstPlay());
        foreach (var card in Pokers)
        {
            card.CanOpration = legal.Contains((byte)card.PukerNumber);
            card.ShowCanOpration(card.CanOpration);
        }
    }

    /// <summary>Takes a card the room accepted out of the hand and hands it to the table.</summary>
    public void ShowPlayPoker(byte card, SpadePlayerCtrl seat)
    {
        if (currentDragePoker is { } dragged)
        {
            ReleaseDragePoker(dragged);
            currentDragePoker = null;
        }

        var view = Pokers.Find(poker => poker.PukerNumber == card);
        if (view is not null)
        {
            SpadesGameMainUI.I?.ShowPlayPoker(view, seat);
            Pokers.Remove(view);
            pokerPool.PutBack(view);
        }

        PlayedUpatePos();
        foreach (var rest in Pokers)
        {
            rest.CanOpration = false;
            rest.ShowCanOpration(true);
        }
    }

    /// <summary>The target place of a hand card.</summary>
    public Vector3 Place(Node card) => card.GetData(this, PosKey, card.LocalPosition);

    /// <summary>The target turn of a hand card, in degrees.</summary>
    public float Turn(Node card) => card.GetData(this, RotKey, 0f);

    protected override void OnStart()
    {
        pokerPool.OnAccess(
            (_, view) => Show(view, true),
            (_, view) => Show(view, false),
            null);
        PokerSize = PokerPrefab?.Size ?? Vector2.Zero;
        contanerSize = Node.Size;
    }

    private static void Show(object? view, bool active)
    {
        if (view is SpadePoker { Node: var node } poker && poker.IsAlive())
            node.Active = active;
    }

    private static float AngleToRight(Vector2 v) =>
        MathF.Acos(Math.Clamp(v.X / v.Length(), -1, 1)) * (HalfTurn / MathF.PI);

    private SpadePoker? NewCard()
    {
        var node = PokerPrefab?.Copy(Node);
        if (node is null)
            return null;
        node.Active = true;
        return node.Get<SpadePoker>();
    }
}
