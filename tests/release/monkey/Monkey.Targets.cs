using Spades.Cards.Views;

namespace Spades.Release.Tests.Monkey;

internal sealed partial class Monkey
{
    // The buttons a player takes to get back to the map, best first: accept what must be accepted, then close,
    // decline or leave.
    private static readonly string[] HomeButtons =
        ["Accept", "Cancel", "Close", "No", "Back", "Lobby", "Home", "Collect", "Claim", "Contiune", "Continue", "Ok", "Yes"];

    // What moves the game on: a level's play button, a bid, and the cards in hand.
    private static readonly string[] GameButtons = ["PlayButton", "Bet", "Contiune", "Continue", "Collect", "Next"];

    /// <summary>Everything that takes a press, a click or a drag and can be hit at its centre, in tree order.</summary>
    private List<Target> Targets()
    {
        var targets = new List<Target>();
        foreach (var node in run.Stage.Roots.SelectMany(root => root.Branch()))
        {
            if (!node.IsActiveInTree || !node.Components.Any(TakesPointer))
                continue;
            if (!ScreenSpace.TryToScreen(node, node.ToWorld(node.Rect.Center.XY0), out var at))
                continue;
            if (at.X < 0 || at.Y < 0 || at.X >= Screen.Width || at.Y >= Screen.Height)
                continue;
            if (Input.Dispatcher.HitTest(at) is { } hit && hit.IsWithin(node))
                targets.Add(new Target(PathOf(node), node.Name, at, node.Get<SpadePoker>() is not null));
        }

        return targets;
    }

    private List<Target> GameMoves() =>
        Targets().FindAll(target => target.IsCard || GameButtons.Any(name => target.Name.StartsWith(name, StringComparison.Ordinal)));

    private Target? Home()
    {
        var targets = Targets();
        foreach (var name in HomeButtons)
        {
            if (targets.FindLast(target => target.Name.StartsWith(name, StringComparison.Ordinal)) is { Path: not null } found)
                return found;
        }

        // A deal can't be left: the way home is to play it out.
        return Pick(GameMoves());
    }

    private static bool TakesPointer(Component component) =>
        component.Enabled && component is IPointerClickHandler or IPointerDownHandler or IBeginDragHandler;

    private static string PathOf(Node node) => node.Parent is { } parent ? $"{PathOf(parent)}/{node.Name}" : node.Name;

    private readonly record struct Target(string Path, string Name, Vector2 At, bool IsCard);
}
