namespace Spades.Desktop;

/// <summary>
/// What the window shows until the game's own scenes come: the content's trial table, whose button counts its clicks.
/// </summary>
internal static class TrialScene
{
    private const string ScenePath = "Trial/Scene/trial";
    private const string CanvasName = "Canvas";
    private const string ButtonPath = "Welcome/Play";
    private const string CaptionPath = "Welcome/Play/Caption";

    public static void Open()
    {
        if (Resources.Load<Scene>(ScenePath) is not { } scene)
        {
            Log.Error($"The trial scene \"{ScenePath}\" is not in the content.");
            return;
        }

        var canvas = scene.Load().FirstOrDefault(root => root.Name == CanvasName);
        if (canvas?.Find(ButtonPath)?.Get<Button>() is not { } button)
        {
            Log.Error($"The trial scene has no button at \"{CanvasName}/{ButtonPath}\".");
            return;
        }

        var caption = canvas.Find(CaptionPath)?.Get<Label>();
        var clicks = 0;
        button.OnClick.Add(() =>
        {
            clicks++;
            caption?.Text = $"Dealt {clicks}";
            Log.Info($"Trial button clicks: {clicks}");
        });
    }
}
