namespace Spades.Engine;

/// <summary>The system clipboard's text, through the host; in memory where the host gives none.</summary>
public static class Clipboard
{
    private static string held = "";

    /// <summary>The host's clipboard: reads and writes its text.</summary>
    public static (Func<string> Get, Action<string> Set)? Host { get; set; }

    public static string Text
    {
        get => Host is { } host ? host.Get() : held;
        set
        {
            if (Host is { } host)
                host.Set(value ?? "");
            else
                held = value ?? "";
        }
    }
}
