/*
 * Animates the deal between the driver's DeliverPoker and the first bid. ShowDeliverPoker runs one
 * timed sequence: the stacks fall onto the dealer's place, DealStacks sends their cards to the
 * seats, and DelierPokerFinish lets the bidding start. The stacks are built once and reused, so
 * each deal first undoes the moves of the last one. Tweens pass through Owned and delayed calls
 * are scheduled with this screen as their target.
 */
using CFramework;
using Spades.Cards.Views;

namespace Spades.Table;

public partial class SpadesGameMainUI
{
    private const float StackDrop = 150;
    private const float StackRise = 15;
    private const float StackFall = 0.3f;
    private const float StackStep = 0.1f;
    private const float DealCardTime = 0.5f;
    private const float DealCardStep = 0.1f;
    private const float HandDealDelay = 0.5f;
    private const float DealEndDelay = 1;
    private const int DealFlicks = 5;
    private const float OffTableMargin = 200;

    private readonly List<Node> dealStacks = [];
    /// <summary>
    /// Holds the cards of each stack with their model places, at the same index as the stack in
    /// dealStacks.
    /// </summary>
    private readonly List<List<(Node Card, Vector3 Place)>> stackCards = [];

    /// <summary>The point beyond the screen's edge behind a seat, in the table cards' space.</summary>
    public Vector3 GetPlayerTablePokerMovePos(SpadePlayerCtrl seat)
    {
        // The seat's direction from the table's origin is stretched by half the root size along
        // its stronger axis, plus the margin. With a root of 1920 by 1080, a seat straight to the
        // left gives 960 + 200, so (-1160, 0).
        var d = _tablePokers.ToLocal(seat.Node.WorldPosition).XY.Normalized;
        var root = UIManager.RootSize is { X: > 0 } size ? size : _content.Size;
        var k = ((MathF.Abs(d.X) > MathF.Abs(d.Y) ? root.X : root.Y) * 0.5f) + OffTableMargin;
        return (d * k).XY0;
    }

    /// <summary>The deal: four stacks drop onto the dealer's place and fly to the seats, and the hand is dealt.</summary>
    public void ShowDeliverPoker()
    {
        if (prefabs.deliverAniPoker is not { } model || GetDelear() is not { } dealer)
        {
            // The bidding waits for this call, so it is made even when there is nothing to
            // animate.
            DelierPokerFinish();
            return;
        }

        var p = _tablePokers.ToLocal(dealer.PlayPokerPos.WorldPosition);
        var stacks = DealStacksOf(model);
        var main = Owned(Tween.Sequence());
        for (var i = 0; i < SeatCount; i++)
        {
            var stack = stacks[i];
            stack.Active = false;
            // The last deal left these cards beyond the screen's edge.
            foreach (var (card, place) in stackCards[i])
                card.LocalPosition = place;
            // Each stack rests 15 higher than the one before, so the four end at 0, 15, 30 and 45
            // above the dealer's place.
            var target = new Vector3(p.X, p.Y + (StackRise * i), 0);
            stack.LocalPosition = target with { Y = target.Y + StackDrop };
            var fade = stack.Get<FadeGroup>();
            if (fade is not null)
                fade.Alpha = 0;
            main.AppendCallback(() =>
            {
                stack.Active = true;
                var fall = Owned(stack.LocalMoveTo(target, StackFall));
                fall.Ease = Ease.InCirc;
                if (fade is not null)
                    Owned(Tween.Float(0, 1, StackFall, alpha => fade.Alpha = alpha));
            });
            main.AppendInterval(StackStep);
        }

        // The stacks start at 0, 0.1, 0.2 and 0.3 s and the sequence stands at 0.4 s here, so the
        // deal begins at 0.7 s, after the last fall ends at 0.6 s.
        main.AppendInterval(StackFall);
        main.AppendCallback(() => DealStacks(stacks));
        main.AppendInterval(DealEndDelay);
        main.AppendCallback(DelierPokerFinish);
    }

    private void DealStacks(List<Node> stacks)
    {
        var flicks = Owned(Tween.Sequence());
        for (var i = 0; i < DealFlicks; i++)
            flicks.InsertCallback(i * DealCardStep, () => SpadeSound.Play(SpadeSound.dealt_card, SpadeSound.DealLimit));

        if (GetDelearNext() is not { } first)
            return;
        var order = GetPlayerList(first);
        for (var k = 0; k < order.Count && k < stacks.Count; k++)
        {
            var seat = order[k];
            // The highest stack goes first: stack 3 to the seat after the dealer, down to stack 0
            // for the fourth seat in order.
            var stack = stacks[stacks.Count - 1 - k];
            var to = _tablePokers.ToWorld(GetPlayerTablePokerMovePos(seat));
            // Reversed, so the last child leaves first.
            var cards = stack.Children.Reverse().ToList();
            for (var c = 0; c < cards.Count; c++)
            {
                var card = cards[c];
                var move = Owned(card.MoveTo(to, DealCardTime));
                move.Delay = c * DealCardStep;
            }

            // The time when the last card arrives: 5 cards give 4 * 0.1 + 0.5 = 0.9 s, inside the
            // 1 s before bidding starts. More cards or a slower step need a longer DealEndDelay.
            var gone = Math.Max(cards.Count - 1, 0) * DealCardStep + DealCardTime;
            SchudleManger.I.Schudle(() => stack.Active = false, gone, this);
            if (seat.Data?.IsSelf == true)
            {
                SchudleManger.I.Schudle(
                    () =>
                    {
                        SpadeSound.Play(SpadeSound.poker_appear);
                        seat.PokerList?.DeliverPoker(seat.Data.Pokers);
                    },
                    HandDealDelay,
                    this);
            }
        }
    }

    /// <summary>
    /// The four deal stacks, built once with the backs shown; each deal puts their cards back where the model has them.
    /// </summary>
    private List<Node> DealStacksOf(Node model)
    {
        if (dealStacks.Count > 0)
            return dealStacks;

        var back = SpadePoker.GetBackSprite();
        for (var i = 0; i < SeatCount; i++)
        {
            var stack = model.Copy(_tablePokers);
            stack.Active = false;
            foreach (var card in stack.GetAllBelow<Image>(includeInactive: true))
                card.Show(back);
            dealStacks.Add(stack);
            stackCards.Add([.. stack.Children.Select(card => (card, card.LocalPosition))]);
        }

        return dealStacks;
    }

    /// <summary>
    /// Returns the tween with its own type, so callers can still set Ease, Delay or Completed on
    /// it.
    /// </summary>
    private T Owned<T>(T tween) where T : Tween
    {
        tween.Owner = Node;
        return tween;
    }
}
