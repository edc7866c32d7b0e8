namespace Spades.Desktop;

/// <summary>Puts the stage's picture on the window.</summary>
internal interface IPresenter : IDisposable
{
    /// <summary>"gl" or "cpu", with what draws.</summary>
    string Description { get; }

    /// <summary>
    /// Brings the picture that it keeps, of the window's pixel size, up to date with the stage's, and shows what
    /// changed.
    /// </summary>
    void Present(Stage stage);
}
