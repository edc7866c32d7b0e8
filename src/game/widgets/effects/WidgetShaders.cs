namespace Spades.Widgets;

/// <summary>The named shaders of the widgets, whose sources ship as "Widgets/Shaders/" and the name's last part.</summary>
public static class WidgetShaders
{
    private const string Folder = "Widgets/Shaders/";

    /// <summary>The shader of a name such as "MyShader/OutLine_UI"; null, and an error logged, when it is missing.</summary>
    public static Shader? Find(string name)
    {
        if (Shader.Find(name) is { } known)
            return known;

        var file = Folder + name[(name.LastIndexOf('/') + 1)..];
        if (Resources.Load<TextAsset>(file) is { } source)
            return Shader.Add(name, source.Text);

        Log.Error($"There is no shader \"{name}\" at {file}.");
        return null;
    }
}
