namespace AnalyseLib;

/// <summary>A failed exchange with the analytics service.</summary>
/// <param name="Url">Where it was sent; "" when nothing was sent.</param>
/// <param name="Send">The JSON text that was sent.</param>
/// <param name="Message">What went wrong.</param>
public sealed record AnalyseError(string Url, string Send, string Message)
{
    /// <summary>An operation that needs a login, made while logged out.</summary>
    public static AnalyseError NoLogin => new("", "", "no login!");
}
