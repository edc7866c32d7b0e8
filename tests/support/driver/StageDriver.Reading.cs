namespace Spades.Tests.Support;

public partial class StageDriver
{
    /// <summary>What the label on the node at a path, or the first label below it, shows.</summary>
    /// <exception cref="InvalidOperationException">No active node is there, or it holds no label.</exception>
    public string Text(string path) =>
        NodeAt(path).GetBelow<Label>()?.Text ?? throw new InvalidOperationException($"\"{path}\" shows no text.");

    /// <summary>
    /// The lines in which the label on the node at a path, or the first label below it, is drawn, once wrapped and
    /// shrunk to its rectangle.
    /// </summary>
    /// <exception cref="InvalidOperationException">No active node is there, or it holds no label.</exception>
    public IReadOnlyList<string> Lines(string path) =>
        NodeAt(path).GetBelow<Label>()?.Layout.Lines.Select(line => line.Text).ToList()
        ?? throw new InvalidOperationException($"\"{path}\" shows no text.");

    /// <summary>Whether an active node is at a path.</summary>
    public bool IsShown(string path)
    {
        try
        {
            NodeAt(path);
            return true;
        }
        catch (InvalidOperationException)
        {
            return false;
        }
    }
}
