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
    /// <exception cref="DesktopException">No picture of the window's size can be made.</exception>
    void Present(Stage stage);

    /// <summary>The failure of a window too large to hold its picture, which ends the program.</summary>
    static DesktopException TooLarge(int width, int height) =>
        new($"The window can't be drawn: a picture of {width}x{height} pixels can't be made.", ExitCodes.Failure);
}
