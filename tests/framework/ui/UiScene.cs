namespace CFramework.Tests;

/// <summary>A screen-overlay canvas at the design size, where a canvas unit is a screen pixel.</summary>
internal static class UiScene
{
    public static readonly Vector2 Centre = new(Stage.DesignWidth / 2f, Stage.DesignHeight / 2f);

    public static Node Canvas(string name = "Canvas")
    {
        var root = new Node(name);
        root.Add<Canvas>();
        root.Size = new(Stage.DesignWidth, Stage.DesignHeight);
        return root;
    }

    /// <summary>A node with an image, centred on a screen point.</summary>
    public static Node Box(Node parent, string name, Vector2 screenCentre, Vector2 size)
    {
        var node = new Node(name, parent) { AnchoredPosition = screenCentre - Centre, Size = size };
        node.Add<Image>();
        return node;
    }
}
