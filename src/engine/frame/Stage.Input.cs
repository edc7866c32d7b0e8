namespace Spades.Engine;

public sealed partial class Stage
{
    /// <summary>Where the host puts the player's input, for the next step.</summary>
    public InputFeed Feed { get; } = new();

    internal EventDispatcher Dispatcher { get; } = new();

    internal InputState InputState { get; } = new();

    /// <summary>
    /// Applies what the host fed since the last step, one event at a time, to the polled state and the dispatcher.
    /// </summary>
    private void DeliverInput()
    {
        // Stale since the last drawing: something moved, and may have come under the pointer or left it.
        var pictureChanged = isPictureStale;
        InputState.BeginFrame();
        while (Feed.TryTake(out var input))
        {
            InputState.Apply(input);
            if (!Dispatcher.IsPassingBy(input, Feed))
                Dispatcher.Handle(input);
        }

        Dispatcher.RefreshHover(pictureChanged);
    }
}
