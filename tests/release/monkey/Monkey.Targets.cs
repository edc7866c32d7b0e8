using Spades.Cards.Views;

namespace Spades.Release.Tests.Monkey;

internal sealed partial class Monkey
{
    // The buttons a player takes to get back to the map, best first: accept what must be accepted, then close,
    // decline or leave.
    private static readonly string[] HomeButtons =
        ["Accept", "Cancel", "Close", "No", "Back", "Lobby", "Home", "Collect", "Claim", "Contiune", "Continue", "Ok", "Yes"];

    // Points tried across a card, left to right, to find the strip of it that shows.
    private const int CardSamples = 8;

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
            var card = node.Get<SpadePoker>();
            if (HitPoint(node, card is not null) is { } at)
                targets.Add(new Target(PathOf(node), node.Name, at, card));
        }

        return targets;
    }

    /// <summary>
    /// Where a click reaches the node: its centre, or for a card, which the next card in the hand covers but for a
    /// strip, the first point of that strip that does.
    /// </summary>
    private static Vector2? HitPoint(Node node, bool isCard)
    {
        var centre = Reaches(node, node.Rect.Center);
        if (centre is not null || !isCard)
            return centre;

        var rect = node.Rect;
        for (var across = 1; across < CardSamples; across++)
        {
            var at = new Vector2(rect.Left + (rect.Width * across / CardSamples), rect.Center.Y);
            if (Reaches(node, at) is { } found)
                return found;
        }

        return null;
    }

    private static Vector2? Reaches(Node node, Vector2 local)
    {
        if (!ScreenSpace.TryToScreen(node, node.ToWorld(local.XY0), out var at))
            return null;
        if (at.X < 0 || at.Y < 0 || at.X >= Screen.Width || at.Y >= Screen.Height)
            return null;
        return Input.Dispatcher.HitTest(at) is { } hit && hit.IsWithin(node) ? at : null;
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

    /// <param name="Card">The card that the node shows, if it is one.</param>
    private readonly record struct Target(string Path, string Name, Vector2 At, SpadePoker? Card)
    {
        public bool IsCard => Card is not null;

        /// <summary>A card that the game shows as one that may be played now.</summary>
        public bool IsPlayable => Card?.CanOpration == true;

        /// <summary>The node's path, and the card's code when it shows one.</summary>
        public override string ToString() => Card is { } card ? FormattableString.Invariant($"{Path} {card.PukerNumber}") : Path;
    }
}
