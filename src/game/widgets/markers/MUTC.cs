namespace MyUITools;

/// <summary>The rules of the view-code generator about marked nodes.</summary>
public static class MUTC
{
    /// <summary>The node kinds that get an event handler.</summary>
    public static readonly IReadOnlyList<UIType> needAddFunTypes =
        [UIType.Button, UIType.Toggle, UIType.Slider, UIType.InputField, UIType.ScrollRect, UIType.Scrollbar, UIType.Dropdown];

    /// <summary>The node kinds that get a base class.</summary>
    public static readonly IReadOnlyList<UIType> needSetBaseClassTypes = [UIType.UIRoot, UIType.MultiItem];

    /// <summary>Whether any of the markers marks a screen's root; false for none.</summary>
    public static bool CheckObjIsSignRootObj(IEnumerable<UITypeSign>? signs) =>
        signs?.Any(sign => sign.Type == UIType.UIRoot) ?? false;
}
