using CFramework;
using Spades.Economy;

namespace Spades.Cards.Views;

/// <summary>The card of the Spades table, in the hand and on the table; a hand card is played by a tap or a drag.</summary>
public class SpadePoker : PokerCtrl, IPointerClickHandler, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    /// <summary>Drag begin, move and end, as <see cref="OnPokerDrage"/> reports them.</summary>
    public const int DragBegin = 1;

    public const int DragMove = 2;

    public const int DragEnd = 3;

    private const string SheetName = "Pokers";
    private const string BackName = "Back";

    /// <summary>Whether the card may be played now.</summary>
    public bool CanOpration { get; set; }

    /// <summary>Raised by a tap on a card that may be played.</summary>
    public Action<SpadePoker>? OnPlayPoker { get; set; }

    /// <summary>Raised by drag events of a card that may be played: begin 1, move 2, end 3.</summary>
    public Action<int, SpadePoker>? OnPokerDrage { get; set; }

    /// <summary>A dimming layer among the card's children: first shows the card plain, last dims it.</summary>
    public Node? Shadow { get; set; }

    /// <summary>Set by the hand while it holds this card's drag; a drag it did not take or has let go moves nothing.</summary>
    public bool IsDragHeld { get; set; }

    private Vector3 drageStartPos;
    private Vector3 dragestartObjPos;
    private bool isAddEvent;

    /// <summary>
    /// Hooks the card's input once. The card takes its pointer events itself, so a second call changes nothing.
    /// </summary>
    public void AddOprationEvent() => isAddEvent = true;

    /// <summary>The sprite "{suit}_{rank}" of the sheet "Pokers", the ace named with rank 1.</summary>
    public override Sprite? GetPokerSprite(int puker) => GetFaceSprite(puker, this);

    /// <summary>The face of a card code, loaded for <paramref name="owner"/>; null when it is missing.</summary>
    public static Sprite? GetFaceSprite(int puker, object owner) =>
        ResourceManager.I.LoadMulitSprite(SpadeCF.AtlasPath, SheetName, SpriteName(puker), owner);

    /// <summary>The back of the cards, from the sheet "Pokers"; null when it is missing.</summary>
    public static Sprite? GetBackSprite() => ResourceManager.I.LoadMulitSprite(SpadeCF.AtlasPath, SheetName, BackName);

    /// <summary>The sprite name of a card code: suit, "_", rank with the ace as 1.</summary>
    public static string SpriteName(int puker)
    {
        var rank = puker / 10;
        return FormattableString.Invariant($"{puker % 10}_{(rank == 14 ? 1 : rank)}");
    }

    /// <summary>Drag handling of a card that may be played: forwards to the hand, then follows the pointer.</summary>
    public void OnDrage(int type, PointerEventData data)
    {
        if (!CanOpration || !isAddEvent)
            return;

        if (type != DragBegin && !IsDragHeld)
            return;

        OnPokerDrage?.Invoke(type, this);
        if (type == DragBegin && IsDragHeld)
        {
            drageStartPos = PointerWorld(data);
            dragestartObjPos = Node.WorldPosition;
        }
        else if (type == DragMove && IsDragHeld)
        {
            var moved = PointerWorld(data) - drageStartPos;
            Node.WorldPosition = new Vector3(dragestartObjPos.X + moved.X, dragestartObjPos.Y + moved.Y, dragestartObjPos.Z);
        }
    }

    /// <summary>A tap: raises <see cref="OnPlayPoker"/> when the card may be played.</summary>
    public void OnPokerDoubleClick()
    {
        if (CanOpration)
            OnPlayPoker?.Invoke(this);
    }

    /// <summary>Shows whether the card may be played: a legal card plain, any other dimmed.</summary>
    public void ShowCanOpration(bool canOparion)
    {
        if (Shadow is null)
            return;
        if (canOparion)
            Shadow.MoveToFirst();
        else
            Shadow.MoveToLast();
    }

    void IPointerClickHandler.OnPointerClick(PointerEventData data)
    {
        // A second tap within the double-tap time counts with the first and plays nothing more.
        if (isAddEvent && data.ClickCount == 1)
            OnPokerDoubleClick();
    }

    void IBeginDragHandler.OnBeginDrag(PointerEventData data) => OnDrage(DragBegin, data);

    void IDragHandler.OnDrag(PointerEventData data) => OnDrage(DragMove, data);

    void IEndDragHandler.OnEndDrag(PointerEventData data) => OnDrage(DragEnd, data);

    private Vector3 PointerWorld(PointerEventData data) =>
        ScreenSpace.TryToWorld(Node, data.Position, out var world) ? world : Node.WorldPosition;
}
