namespace Spades.Cards.Views;

/// <summary>A card view: a card code shown on the face image "Poker/Face", a back "Poker/Back" and a flip.</summary>
public class PokerCtrl : Component
{
    /// <summary>Not otherwise used.</summary>
    public int Id { get; set; } = -1;

    /// <summary>The card code shown; -1 before one is set.</summary>
    public int PukerNumber { get; protected set; } = -1;

    public Node? Poker { get; private set; }

    public Image? Back { get; private set; }

    public Image? Face { get; private set; }

    /// <summary>Shows the back and hides the face when <paramref name="isback"/>, else the reverse.</summary>
    public virtual void SetBackAndFace(bool isback)
    {
        if (Back is null || Face is null)
            return;
        Back.Node.Active = isback;
        Face.Node.Active = !isback;
    }

    /// <summary>The flip: the clip on "Poker" backwards from its end to show the back, forwards to show the face.</summary>
    public virtual void ShowBackAndFace(bool isBack)
    {
        if (Poker?.Get<ClipPlayer>() is not { DefaultState: { } state } player)
            return;
        state.Speed = isBack ? -1 : 1;
        state.Time = isBack ? state.Length : 0;
        player.Play(state.Name);
    }

    /// <summary>Sets the card code, and the face's picture when <paramref name="isChangeFace"/>.</summary>
    public virtual void SetPuker(int puker, bool isChangeFace)
    {
        PukerNumber = puker;
        if (isChangeFace && Face is not null)
            Face.OverrideSprite = GetPokerSprite(puker);
    }

    /// <summary>Shows another card's face without changing the code.</summary>
    public virtual void ChangeFace(int puker)
    {
        if (Face is not null)
            Face.OverrideSprite = GetPokerSprite(puker);
    }

    /// <summary>The face picture of a card; none in the base.</summary>
    public virtual Sprite? GetPokerSprite(int puker) => null;

    protected virtual void ChildAwake()
    {
    }

    protected virtual void ChildStart()
    {
    }

    protected override void OnCreate()
    {
        Poker = Node.Find("Poker");
        Back = Node.Find("Poker/Back")?.Get<Image>();
        Face = Node.Find("Poker/Face")?.Get<Image>();
        ChildAwake();
    }

    protected override void OnStart() => ChildStart();
}
