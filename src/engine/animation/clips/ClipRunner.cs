namespace Spades.Engine;

/// <summary>The stage's clip players, which advance once a frame while they run.</summary>
internal sealed class ClipRunner
{
    private readonly List<ClipPlayer> players = [];

    public void Add(ClipPlayer player) => players.Add(player);

    /// <summary>Advances the players in the order of their creation; destroyed ones leave.</summary>
    public void Run(FrameClock clock)
    {
        var anyGone = false;
        for (var i = 0; i < players.Count; i++)
        {
            var player = players[i];
            if (player.IsRunning)
                player.Advance(clock);

            anyGone |= !player.IsAlive();
        }

        if (anyGone)
            players.RemoveAll(static player => !player.IsAlive());
    }
}
