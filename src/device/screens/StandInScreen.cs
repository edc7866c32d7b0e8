namespace Spades.StandIns;

/// <summary>
/// A stand-in's screen over the game, made from its template, which the back key closes; the game hears nothing of that
/// press.
/// </summary>
internal sealed class StandInScreen : Component
{
    private Action? onBack;
    private Action<float>? onTick;

    /// <summary>Whether the template was there to show; where it is not, as in tests, the screen has nothing to see.</summary>
    public bool IsShown { get; private set; }

    /// <summary>The template's copy, over everything, or an empty node of its name where there is no template.</summary>
    public static StandInScreen Open(string template, Action onBack, Action<float>? onTick = null)
    {
        var found = Resources.Load<Template>(template);
        var root = found?.Instantiate() ?? new Node(template[(template.LastIndexOf('/') + 1)..]);
        root.Persist();
        var screen = root.Add<StandInScreen>();
        (screen.onBack, screen.onTick, screen.IsShown) = (onBack, onTick, found is not null);
        return screen;
    }

    public void SetText(string path, string text)
    {
        if (Node.Find(path)?.Get<Label>() is { } label)
            label.Text = text;
    }

    public void OnClick(string path, Action clicked) => Node.Find(path)?.Get<Button>()?.OnClick.Add(clicked);

    public void Close() => Node.Destroy();

    protected override void OnUpdate()
    {
        if (!Input.WasPressed(Input.BackKey))
        {
            onTick?.Invoke(Time.UnscaledDelta);
            return;
        }

        // On a phone this screen is the system's, and the game never hears the key that closed it.
        Input.Take(Input.BackKey);
        onBack?.Invoke();
    }
}
