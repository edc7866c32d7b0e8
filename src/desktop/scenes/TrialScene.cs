namespace Spades.Desktop;

/// <summary>
/// What the window shows until the game's own scenes come: a title and a button that counts its clicks.
/// </summary>
internal static class TrialScene
{
    private static readonly Color Felt = Color.FromBytes(0x0F, 0x5A, 0x45);
    private static readonly Color Brass = Color.FromBytes(0xD9, 0xB2, 0x5F);
    private static readonly Color Ivory = Color.FromBytes(0xFB, 0xF7, 0xEE);
    private static readonly Color Ink = Color.FromBytes(0x14, 0x21, 0x3D);

    public static void Build()
    {
        var root = new Node("Trial") { Size = new(Stage.DesignWidth, Stage.DesignHeight) };
        root.Add<Canvas>();
        root.Add<Image>(image => image.Color = Felt);

        var title = new Node("Title", root) { Size = new(800, 120), LocalPosition = new(0, 120, 0) };
        title.Add<Label>(label =>
        {
            label.Text = "Spades";
            label.FontSize = 96;
            label.Color = Ivory;
            label.Alignment = TextAlignment.Center;
        });

        var button = new Node("Button", root) { Size = new(320, 96), LocalPosition = new(0, -100, 0) };
        button.Add<Image>(image => image.Color = Brass);
        var caption = new Node("Caption", button) { Size = button.Size };
        var text = caption.Add<Label>(label =>
        {
            label.Text = "Play";
            label.FontSize = 40;
            label.Color = Ink;
            label.Alignment = TextAlignment.Center;
            label.RaycastTarget = false;
        });

        var clicks = 0;
        button.Add<Button>().OnClick.Add(() =>
        {
            clicks++;
            text.Text = $"Clicked {clicks}";
            Log.Info($"Trial button clicks: {clicks}");
        });
    }
}
