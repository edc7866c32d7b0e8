using SlotsGame.Tests.Example;

namespace SlotsGame.Tests;

/// <summary>The example game on a stage: five reels of 100 x 300, cells of 100 x 100, an icon per symbol.</summary>
public sealed class FruitScene
{
    public const float CellSize = 100;

    public FruitScene(bool drop = false, bool useRRC = false, Action<FruitClient>? configure = null)
    {
        Root = new Node("Fruit");
        var cell = new Node("Cell", Root) { Active = false, Size = new Vector2(CellSize) };
        var icons = new Node("Icons", Root) { Active = false };
        var templates = FruitConfig.Strips.SelectMany(ids => ids).Distinct()
            .ToDictionary(id => id, id => new Node(id, icons) { Size = new Vector2(CellSize) });
        Reels = new Node("Reels", Root);
        for (var i = 0; i < FruitConfig.Strips.Length; i++)
        {
            var reel = new Node($"Reel{i}", Reels) { Size = new Vector2(CellSize, 3 * CellSize), LocalPosition = new Vector3(110 * i, 0, 0) };
            if (drop)
                reel.Add<SlotsDropSpinner>();
            else
                reel.Add<SlotReelSpinner>();
        }

        var held = new Node("Held", Root);
        Client = Root.Add<FruitClient>(client =>
        {
            client.SpinerContaner = Reels;
            client.SpinerCellPrefab = cell;
            client.TempCellContaner = held;
            client.SymbolTemplates = templates;
            if (drop)
                client.StartSpeed = 0.6f;
            configure?.Invoke(client);
        });
        Game = Root.Add<FruitGame>(game =>
        {
            game.MainClient = Client;
            game.UseRRC = useRRC;
        });
    }

    public Node Root { get; }

    public Node Reels { get; }

    public FruitClient Client { get; }

    public FruitGame Game { get; }

    public bool IsReady => Game.GMState == SGMState.ReadingSpin;

    /// <summary>The symbol id that the icon in a visible row shows; null without one.</summary>
    public string? Shown(int col, int row) =>
        Client.GetSpinerViewItem(col, row)?.Children.FirstOrDefault(icon => icon.Active)?.Name;

    /// <summary>The ids the machine pays for, as the grid shows them.</summary>
    public string? Paid(int col, int row) => Client.Machine.ViewCells[col][row].Symbol?.Id;
}
