namespace Spades.Widgets;

/// <summary>
/// Sets the "Value" texts and "Icon" images under a node together, such as a reward's icon and amount. It collects
/// them once, when made or first used; what is added later is not found.
/// </summary>
public sealed class IconValueCtrl : Component
{
    private const string ValueName = "Value";
    private const string IconName = "Icon";

    public List<Label> _valueTexts = [];

    public List<Image> _iconImages = [];

    private bool _isInit;

    public void Init()
    {
        if (_isInit)
            return;

        _isInit = true;
        if (_valueTexts.Count == 0)
            _valueTexts = [.. Node.GetAllBelow<Label>(includeInactive: true).Where(label => label.Node.Name == ValueName)];
        if (_iconImages.Count == 0)
            _iconImages = [.. Node.GetAllBelow<Image>(includeInactive: true).Where(image => image.Node.Name == IconName)];
    }

    public void SetValue(string value) => _valueTexts.ForEach(text => text.Text = value);

    public void SetActiveValue(bool isActive) => _valueTexts.ForEach(text => text.Node.Active = isActive);

    /// <summary>Shows the sprite on every icon, at the sprite's own size.</summary>
    public void SetIcon(Sprite? sprite) => _iconImages.ForEach(image =>
    {
        image.Sprite = sprite;
        image.SetNativeSize();
    });

    public void SetActiveIcon(bool isActive) => _iconImages.ForEach(image => image.Node.Active = isActive);

    /// <summary>The node's control, added when missing; null for no node.</summary>
    public static IconValueCtrl? GetValueButtonCtrl(Node? button)
    {
        if (!button.IsAlive())
            return null;

        var control = button.GetOrAdd<IconValueCtrl>();
        control.Init();
        return control;
    }

    public static void SetValue(Node? button, string value) => GetValueButtonCtrl(button)?.SetValue(value);

    public static void SetIcon(Node? button, Sprite? sprite) => GetValueButtonCtrl(button)?.SetIcon(sprite);

    public static void SetIconValue(Node? button, Sprite? sprite, string value)
    {
        SetIcon(button, sprite);
        SetValue(button, value);
    }

    public static void SetActiveValue(Node? button, bool isActive) => GetValueButtonCtrl(button)?.SetActiveValue(isActive);

    public static void SetActiveIcon(Node? button, bool isActive) => GetValueButtonCtrl(button)?.SetActiveIcon(isActive);

    protected override void OnCreate() => Init();
}
