using System.Globalization;

namespace Spades.Widgets;

/// <summary>A node of the gesture grid with its view: an image, and a label on the view's first child showing the data index.</summary>
public class ColorGridNode : GridNode
{
    private const float FontShareOfWidth = 0.5f;

    private Material? _boxMaterial;

    public Node? obj { get; private set; }

    public Label? text { get; private set; }

    public Image? image { get; private set; }

    public int _textStartSize { get; private set; }

    /// <summary>Takes the view, puts it at the node's centre and shows the data index.</summary>
    public void Init(Node touchObj)
    {
        obj = touchObj;
        obj.LocalPosition = pos;
        text = obj.Children.Count > 0 ? obj.Children[0].Get<Label>() : null;
        image = obj.Get<Image>();
        _textStartSize = (int)(text?.FontSize ?? 0);
        _boxMaterial = image?.Material;
        UpdateText();
    }

    public void UpdateTouchObjPos()
    {
        if (obj.IsAlive())
            obj.LocalPosition = pos;
    }

    public void UpdateText() => SetText(dataIndex.ToString(CultureInfo.InvariantCulture));

    /// <summary>Sizes the text to half the cell's width; the argument is kept for callers.</summary>
    public void ScaleText(float value)
    {
        if (text.IsAlive())
            text.FontSize = MathF.Round(width * FontShareOfWidth);
    }

    public void SetText(string value)
    {
        if (text.IsAlive())
            text.Text = value;
    }

    public void SetColor(Color color)
    {
        if (image.IsAlive())
            image.Color = color;
    }

    public void ShowHiddenText(bool isShow)
    {
        if (text.IsAlive())
            text.Node.Active = isShow;
    }

    /// <summary>Shows the image through its material from the start, or in its default drawing.</summary>
    public void ShowHiddenBox(bool isShow)
    {
        if (image.IsAlive())
            image.Material = isShow ? _boxMaterial : null;
    }
}
