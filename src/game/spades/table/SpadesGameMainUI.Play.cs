/*
 * Shows a trick on the table: each played card flies to its seat's place, and the finished trick
 * flies off to its winner. Both ShowPlayPoker overloads collect their card in roundPlayPokers and
 * end in CheckShowSpadeKill, which after a pause sends PlayerPlayed; the driver counts these
 * signals and puts the next seat on turn. ShowWiner empties the list, gives the cards back to
 * pokerPool and sends the signal that starts the next trick or ends the deal.
 */
using CFramework;
using ClientServerCodes;
using Spades.Cards.Views;
using Spades.Rules;

namespace Spades.Table;

public partial class SpadesGameMainUI
{
    private const float CardPause = 0.1f;
    private const float LastCardPause = 0.5f;
    private const float KillEffectTime = 1;
    private const float CollectTime = 0.5f;
    private const float CollectedDelay = 0.6f;
    private const float SideStartAngle = 180;
    private const float SideStartScale = 1.5f;
    private const float FrontStartScale = 0.5f;

    /// <summary>A card of the local hand flies from its place in the hand to the seat's place on the table.</summary>
    public void ShowPlayPoker(SpadePoker card, SpadePlayerCtrl seat)
    {
        SpadeSound.Play(SpadeSound.throw_card);
        if (TakeTableCard() is not { } table)
            return;

        var node = table.Node;
        // The table card takes the hand card's parent and sibling index, so it starts at the same
        // depth among the hand's cards.
        node.SetParent(card.Node.Parent);
        node.SiblingIndex = card.Node.SiblingIndex;
        table.SetPuker(card.PukerNumber, true);
        table.SetBackAndFace(false);
        node.WorldPosition = card.Node.WorldPosition;
        node.WorldRotation = card.Node.WorldRotation;
        // Read before the hand card's size overwrites it, as the flight grows or shrinks the card
        // back to this size.
        var ownSize = node.Size;
        node.Size = card.Node.Size;
        Owned(node.SizeTo(ownSize, pokerPlayAniTime));
        Owned(node.LocalRotateTo(Vector3.Zero, pokerPlayAniTime));
        roundPlayPokers.Add(table);
        var move = Owned(node.MoveTo(seat.PlayPokerPos.WorldPosition, pokerPlayAniTime));
        var code = (byte)card.PukerNumber;
        move.Completed = () =>
        {
            // Moved under the table only on landing, keeping its world place; ShowWiner later
            // moves it in the table's local space.
            node.SetParent(_tablePokers, keepWorld: true);
            CheckShowSpadeKill(code, FinishPlayed);
        };
    }

    /// <summary>A computer seat's card flies from the seat to its place on the table.</summary>
    public void ShowPlayPoker(byte card, SpadePlayerCtrl seat)
    {
        SpadeSound.Play(SpadeSound.throw_card);
        if (TakeTableCard() is not { } table)
            return;

        var node = table.Node;
        table.SetPuker(card, true);
        table.SetBackAndFace(false);
        node.WorldPosition = seat.Node.WorldPosition;
        roundPlayPokers.Add(table);
        var at = _tablePokers.ToLocal(seat.Node.WorldPosition);
        // A seat further out sideways than up or down counts as a side seat: at (-600, 40) the
        // card starts half turned and enlarged, while at (0, 400) it starts upright at half size.
        if (MathF.Abs(at.X) > MathF.Abs(at.Y))
        {
            node.LocalAngles = new Vector3(0, 0, SideStartAngle);
            node.LocalScale = new Vector3(SideStartScale);
            Owned(node.LocalRotateTo(Vector3.Zero, pokerPlayAniTime));
        }
        else
        {
            node.LocalAngles = Vector3.Zero;
            node.LocalScale = new Vector3(FrontStartScale);
        }

        Owned(node.ScaleTo(1, pokerPlayAniTime));
        var move = Owned(node.MoveTo(seat.PlayPokerPos.WorldPosition, pokerPlayAniTime));
        move.Completed = () => CheckShowSpadeKill(card, FinishPlayed);
    }

    /// <summary>
    /// The pause after a card, longer after a trick's fourth; before it, the first spade in a deal that beats a led
    /// suit shows the spade-kill effect for a second.
    /// </summary>
    public void CheckShowSpadeKill(byte card, Action callBack)
    {
        var trick = Room.PRD.RoundPlayedPokers;
        // The played card is already in the trick here, so a count of 4 means the trick is
        // complete and stays in view longer.
        var pause = trick.Count == SeatCount ? LastCardPause : CardPause;
        // The first card of the trick is the led suit, so a led spade never counts as a kill. A
        // spade on a led heart does, once, until the flag is reset.
        var kills = !spadeKillIsShow && card.PokerSuit() == SCV.Spade && trick.Count > 0
            && trick[0].PokerSuit() != SCV.Spade;
        if (!kills)
        {
            SchudleManger.I.Schudle(callBack, pause, this);
            return;
        }

        spadeKillIsShow = true;
        _spadesKillEffect.Active = true;
        foreach (var clip in _spadesKillEffect.GetAllBelow<ClipPlayer>())
            clip.Play();
        // The pause follows the effect instead of overlapping it: a killing second card signals
        // after 1 + 0.1 s, a killing fourth after 1 + 0.5 s.
        SchudleManger.I.Schudle(
            () =>
            {
                _spadesKillEffect.Active = false;
                SchudleManger.I.Schudle(callBack, pause, this);
            },
            KillEffectTime,
            this);
    }

    /// <summary>The trick flies off to its winner; 0.6 s later the driver goes on.</summary>
    public void ShowWiner(SpadePlayerCtrl seat)
    {
        var to = GetPlayerTablePokerMovePos(seat);
        foreach (var card in roundPlayPokers)
        {
            var move = Owned(card.Node.LocalMoveTo(to, CollectTime));
            // The flight takes 0.5 s and the driver is told at 0.6 s, so the cards are handed back
            // before the next trick asks for any.
            move.Completed = () => pokerPool.PutBack(card);
        }

        // Cleared while the cards still fly, since each callback holds its own card; the next
        // trick then starts with an empty list.
        roundPlayPokers.Clear();
        SchudleManger.I.Schudle(
            () => MessageManger.SendMessage(SpadesME.ShowRoundWinerFinish, null), CollectedDelay, this);
    }

    /// <summary>
    /// Must be sent once for each card: the driver's wait for the trick ends after as many signals
    /// as there are players, and then the winner is defined.
    /// </summary>
    private static void FinishPlayed() => MessageManger.FinishMessage(SpadesME.PlayerPlayed, null);

    private SpadePoker? TakeTableCard() => pokerPool.Get(NewTableCard);

    /// <summary>
    /// Builds a card for the pool from the model; null when there is no model or its copy carries
    /// no SpadePoker.
    /// </summary>
    private SpadePoker? NewTableCard()
    {
        if (prefabs.tablePoker?.Copy(_tablePokers) is not { } node)
            return null;
        node.Active = true;
        return node.Get<SpadePoker>();
    }
}
