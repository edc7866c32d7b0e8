namespace MyUITools;

/// <summary>The kind of a marked node, as the view-code generator reads it.</summary>
public enum UIType : byte
{
    UIRoot = 0,
    Transform = 1,
    Image = 2,
    Button = 3,
    Text = 4,
    Toggle = 5,
    Slider = 6,
    InputField = 7,
    ScrollRect = 8,
    RawImage = 9,
    Scrollbar = 10,
    Dropdown = 11,
    MultiItem = 12,
    Custom = 13,
}
