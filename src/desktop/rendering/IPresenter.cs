using SkiaSharp;

namespace Spades.Desktop;

/// <summary>Puts a picture drawn with Skia on the window.</summary>
internal interface IPresenter : IDisposable
{
    /// <summary>"gl" or "cpu", with what draws.</summary>
    string Description { get; }

    /// <summary>Lets <paramref name="draw"/> paint a canvas of the window's pixel size, and shows it.</summary>
    void Present(int width, int height, Action<SKCanvas> draw);
}
