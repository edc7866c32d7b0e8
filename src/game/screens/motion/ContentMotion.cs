namespace Spades.Screens;

/// <summary>
/// Plays the open animation of a popup's "Content" node: its clip player's default clip, forwards from the start or
/// backwards from the end. A node without a clip player is left as it is.
/// </summary>
public static class ContentMotion
{
    public static void PlayForward(Node? content) => Play(content, forwards: true);

    public static void PlayBackward(Node? content) => Play(content, forwards: false);

    private static void Play(Node? content, bool forwards)
    {
        if (!content.IsAlive() || content.Get<ClipPlayer>() is not { DefaultState: { } state } player)
            return;

        player.Stop();
        state.Time = forwards ? 0 : state.Length;
        state.Speed = forwards ? 1 : -1;
        player.Play();
    }
}
