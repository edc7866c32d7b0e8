namespace Bingo.Tests;

/// <summary>A driver with a UI camera and a canvas, for rounds that are drawn and tapped.</summary>
public static class BingoStage
{
    public static GameDriver Open(int seed = 1)
    {
        var driver = new GameDriver(seed);
        driver.Stage.Resize(1280, 720);
        new Node("UICamera").Add<Camera>();
        var canvas = new Node("Canvas") { Size = new(Stage.DesignWidth, Stage.DesignHeight) };
        canvas.Add<Canvas>();
        new Node("UIRoot", canvas).FillParent();
        return driver;
    }

    /// <summary>Taps the cell of a card view at (hori, vert).</summary>
    public static void Tap(this GameDriver driver, int card, int hori, int vert) =>
        driver.Click($"Canvas/UIRoot/Bingo/Cards/Card{card}/Cell{hori}_{vert}");
}
