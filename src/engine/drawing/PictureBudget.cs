namespace Spades.Engine;

/// <summary>
/// How many turned pictures (see <see cref="TurnedRaster"/>) a frame makes before those that can wait do: a hand of
/// cards that turns slowly would otherwise make a picture of every card in the same frame.
/// </summary>
/// <param name="perFrame">The pictures that a frame makes before a picture that is still near enough waits.</param>
internal sealed class PictureBudget(int perFrame)
{
    private int frame = -1;
    private int made;

    /// <summary>Whether this frame may make another picture that could wait.</summary>
    public bool HasRoom
    {
        get
        {
            Roll();
            return made < perFrame;
        }
    }

    /// <summary>Counts a picture made in this frame, whether it could have waited or not.</summary>
    public void Count()
    {
        Roll();
        made++;
    }

    // Every picture of a frame counts against the same budget, however many times the frame is drawn.
    private void Roll()
    {
        if (Time.FrameCount != frame)
            (frame, made) = (Time.FrameCount, 0);
    }
}
