/*
 * Loads the trial scene, finds its button by path and wires a click to a sound, sparks, a caption
 * and a log line. Open does it all in one pass: a missing scene or button is logged and ends it,
 * while a missing caption is tolerated.
 */
namespace Spades.Desktop;

/// <summary>
/// What the window shows until the game's own scenes come: the content's trial table, whose button deals with a
/// sound and a burst of sparks, and counts its clicks.
/// </summary>
internal static class TrialScene
{
    private const string ScenePath = "Trial/Scene/trial";
    private const string CanvasName = "Canvas";
    private const string ButtonPath = "Welcome/Play";
    private const string CaptionPath = "Welcome/Play/Caption";
    private const string SoundPath = "Spades/Sound/dealt_card";
    private static readonly Color Brass = Color.FromBytes(0xD9, 0xB2, 0x5F);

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
        var sound = canvas.Add<AudioSource>(source => source.Clip = Resources.Load<AudioClip>(SoundPath));
        var sparks = new Node("Sparks", button.Node).Add<ParticleBurst>(burst =>
        {
            burst.StartColor = Brass;
            // The same colour with zero alpha, so the sparks fade out without changing hue.
            burst.EndColor = Brass with { A = 0 };
        });

        // The click handler captures this local, so the count lasts as long as the handler and
        // starts from 0 at each Open.
        var clicks = 0;
        button.OnClick.Add(() =>
        {
            clicks++;
            caption?.Text = $"Dealt {clicks}";
            sound.Play();
            sparks.Play();
            Log.Info($"Trial button clicks: {clicks}");
        });
    }
}
