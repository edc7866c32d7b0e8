using CFramework;

namespace Spades.Widgets;

/// <summary>Its children hop up and down one after another, like a wave, and the wave comes again.</summary>
public sealed class WaveAnimation : Component
{
    private const float RestAfterWave = 1;

    private readonly List<Node> children = [];
    private readonly List<Vector3> startPositions = [];
    private readonly Dictionary<Node, Tween> hops = [];
    private Sequence? wave;
    private bool _isAbort;

    /// <summary>How high a child hops.</summary>
    public float height { get; set; } = 10;

    /// <summary>Seconds up, and as many down.</summary>
    public float moveUseTime { get; set; } = 0.3f;

    /// <summary>Seconds between neighbours' hops.</summary>
    public float waveSpeed { get; set; } = 0.15f;

    public bool isAutoPlay { get; set; } = true;

    /// <summary>Seconds before a wave; 0 or less for none.</summary>
    public float playDelay { get; set; } = -1;

    public bool isLoop { get; set; } = true;

    /// <summary>Kept with the settings; the pause between waves follows from the other settings.</summary>
    public float interval { get; set; } = 1;

    /// <summary>Whether the last wave has ended, so that another may start.</summary>
    public bool IsPlayFinished { get; private set; } = true;

    protected override void OnCreate()
    {
        foreach (var child in Node.Children)
        {
            children.Add(child);
            startPositions.Add(child.LocalPosition);
        }
    }

    protected override void OnStart()
    {
        if (isAutoPlay)
            SchudleManger.I.Schudle(PlayAniation, playDelay, this);
    }

    /// <summary>Starts a wave once the last one has ended: at once, or after <see cref="playDelay"/>.</summary>
    public void Play()
    {
        if (!IsPlayFinished || _isAbort)
            return;

        if (playDelay <= 0)
            PlayAniation();
        else
            SchudleManger.I.Schudle(PlayAniation, playDelay, this);
    }

    /// <summary>Ends the wave and every hop, and puts each child back where it stood; a later <see cref="Play"/> starts anew.</summary>
    public void Stop()
    {
        wave?.Kill();
        wave = null;
        foreach (var hop in hops.Values)
            hop.Kill();
        hops.Clear();
        for (var i = 0; i < children.Count; i++)
        {
            if (children[i].IsAlive())
                children[i].LocalPosition = startPositions[i];
        }

        IsPlayFinished = true;
    }

    /// <summary>One wave: each child hops in turn, then a rest, then the next wave when looping.</summary>
    public void PlayAniation()
    {
        if (_isAbort || !this.IsAlive())
            return;

        IsPlayFinished = false;
        wave = Tween.Sequence();
        wave.Owner = this;
        foreach (var child in children)
        {
            wave.AppendInterval(waveSpeed);
            wave.AppendCallback(() => Hop(child));
        }

        wave.AppendInterval((waveSpeed * children.Count) + (2 * moveUseTime) + RestAfterWave);
        wave.AppendCallback(() =>
        {
            IsPlayFinished = true;
            if (isLoop)
                Play();
        });
    }

    protected override void OnDestroy()
    {
        _isAbort = true;
        wave?.Kill();
        foreach (var hop in hops.Values)
            hop.Kill();
    }

    private void Hop(Node child)
    {
        if (_isAbort || !child.IsAlive())
            return;

        if (hops.Remove(child, out var running))
            running.Kill();
        var hop = Tween.Sequence()
            .Append(child.LocalMoveYTo(height, moveUseTime))
            .Append(child.LocalMoveYTo(0, moveUseTime));
        hop.Owner = this;
        hops[child] = hop;
    }
}
