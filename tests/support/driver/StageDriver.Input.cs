namespace Spades.Tests.Support;

/// <summary>
/// The player's hands: clicks, drags, keys and text, fed to the stage as the host feeds them and hit-tested for
/// real. A path names a node from any active node down, such as "Panel/Ok"; the first active match counts.
/// </summary>
public partial class StageDriver
{
    /// <summary>The mouse's position, in screen pixels.</summary>
    public Vector2 Pointer { get; private set; } = new(-1, -1);

    /// <summary>Presses and releases the left button over a node's centre, a frame each.</summary>
    public void Click(string path)
    {
        Press(path);
        Release();
    }

    /// <summary>Two clicks within the click interval.</summary>
    public void DoubleClick(string path)
    {
        Click(path);
        Click(path);
    }

    /// <summary>Moves over a node's centre and presses there, then runs a frame.</summary>
    public void Press(string path, PointerButton button = PointerButton.Left) => PressAt(ScreenPointOf(path), button);

    public void PressAt(Vector2 screenPoint, PointerButton button = PointerButton.Left)
    {
        MoveTo(screenPoint, runFrame: false);
        Stage.Feed.PointerDown(PointerIds.Mouse, screenPoint, button);
        RunFrames();
    }

    /// <summary>Lets go where the mouse is, then runs a frame.</summary>
    public void Release(PointerButton button = PointerButton.Left)
    {
        Stage.Feed.PointerUp(PointerIds.Mouse, Pointer, button);
        RunFrames();
    }

    /// <summary>Moves the mouse over a node's centre.</summary>
    public void Hover(string path) => MoveTo(ScreenPointOf(path));

    public void MoveTo(Vector2 screenPoint, bool runFrame = true)
    {
        Pointer = screenPoint;
        Stage.Feed.PointerMove(PointerIds.Mouse, screenPoint);
        if (runFrame)
            RunFrames();
    }

    /// <summary>Presses over one node's centre, moves to another's in even steps, a frame each, and lets go.</summary>
    public void Drag(string fromPath, string toPath, int frames = 10) =>
        Drag(ScreenPointOf(fromPath), ScreenPointOf(toPath), frames);

    /// <summary>Presses over a node's centre and moves by a distance in screen pixels before letting go.</summary>
    public void Drag(string path, Vector2 byPixels, int frames = 10)
    {
        var from = ScreenPointOf(path);
        Drag(from, from + byPixels, frames);
    }

    public void Drag(Vector2 from, Vector2 to, int frames = 10)
    {
        PressAt(from);
        for (var frame = 1; frame <= frames; frame++)
            MoveTo(Vector2.Lerp(from, to, frame / (float)Math.Max(1, frames)));
        Release();
    }

    /// <summary>Turns the wheel over a node's centre, then runs a frame.</summary>
    /// <param name="steps">Notches: positive y away from the player.</param>
    public void Wheel(string path, Vector2 steps)
    {
        MoveTo(ScreenPointOf(path), runFrame: false);
        Stage.Feed.Wheel(steps);
        RunFrames();
    }

    /// <summary>Types text as the keyboard would deliver it, then runs a frame.</summary>
    public void Type(string text)
    {
        Stage.Feed.Text(text);
        RunFrames();
    }

    /// <summary>Presses a key for one frame and lets go in the next.</summary>
    public void PressKey(Key key)
    {
        Stage.Feed.KeyDown(key);
        RunFrames();
        Stage.Feed.KeyUp(key);
        RunFrames();
    }

    /// <summary>The active node at a path.</summary>
    public Node NodeAt(string path)
    {
        var slash = path.IndexOf('/', StringComparison.Ordinal);
        var (first, rest) = slash < 0 ? (path, "") : (path[..slash], path[(slash + 1)..]);
        var found = Stage.Roots.SelectMany(root => root.Branch())
            .Where(node => node.IsActiveInTree && node.Name == first)
            .Select(node => node.Find(rest))
            .FirstOrDefault(node => node is { IsActiveInTree: true });
        return found ?? throw new InvalidOperationException($"No active node \"{path}\".");
    }

    /// <summary>
    /// Where a node's centre is seen on screen. The test fails when something else is in front of it there.
    /// </summary>
    public Vector2 ScreenPointOf(string path)
    {
        var node = NodeAt(path);
        if (!ScreenSpace.TryToScreen(node, node.ToWorld(node.Rect.Center.XY0), out var point))
            Assert.Fail($"\"{path}\" is not seen on the screen.");

        var hit = Input.Dispatcher.HitTest(point);
        if (hit is null || !hit.IsWithin(node))
            Assert.Fail($"\"{path}\" can't be hit at {point}: {(hit is null ? "nothing is there" : $"\"{hit}\" is")}.");

        return point;
    }
}
