namespace Spades.Cards.Views;

/// <summary>A card view with a selection light and a flip at a chosen speed; it shows no face of its own.</summary>
public class TexasPukerCtrl : PokerCtrl
{
    private ClipPlayer? _pukerRotationAnimation;
    private Node? _light;
    private bool _isSelect;

    public bool selected => _isSelect;

    /// <summary>Plays the flip backwards from its end at the given speed.</summary>
    public void ShowBack(float speed) => PlayFlip(-Math.Abs(speed), fromEnd: true);

    /// <summary>Plays the flip forwards from its start at the given speed.</summary>
    public void ShowFace(float speed) => PlayFlip(Math.Abs(speed), fromEnd: false);

    public void ChangeBackSprite(Sprite? sprite)
    {
        if (Back is not null)
            Back.Sprite = sprite;
    }

    public void SetSelect(bool isSelect) => _isSelect = isSelect;

    public void ShowLight(bool isShow)
    {
        if (_light is not null)
            _light.Active = isShow;
    }

    public override Sprite? GetPokerSprite(int puker) => null;

    protected override void ChildAwake()
    {
        _light = Node.Find("Light");
        _pukerRotationAnimation = Node.Get<ClipPlayer>();
    }

    private void PlayFlip(float speed, bool fromEnd)
    {
        if (_pukerRotationAnimation is not { DefaultState: { } state } player)
            return;
        state.Speed = speed;
        state.Time = fromEnd ? state.Length : 0;
        player.Play(state.Name);
    }
}
