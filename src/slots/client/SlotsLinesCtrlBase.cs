namespace SlotsGame.Commom;

/// <summary>Shows and hides the pay-line indicators that a derived class makes in <see cref="CreateLine"/>.</summary>
public class SlotsLinesCtrlBase : Component
{
    /// <summary>An indicator template for derived classes.</summary>
    public Node? LinePrefab;

    [NotSetting]
    public MachineClient? client { get; protected set; }

    /// <summary>The indicator of each pay line id.</summary>
    public Dictionary<int, Node> LineMaps { get; } = [];

    public virtual void Init(MachineClient client)
    {
        this.client = client;
        LineMaps.Clear();
        foreach (var line in client.Machine.Config.PayLines)
        {
            if (CreateLine(line) is { } indicator)
                LineMaps[line.Id] = indicator;
        }
    }

    /// <returns>The line's indicator; none in the engine.</returns>
    public virtual Node? CreateLine(PayLine line) => null;

    /// <summary>Shows the line and plays its animation from the start.</summary>
    public virtual void ShowLine(int id)
    {
        if (!LineMaps.TryGetValue(id, out var indicator) || !indicator.IsAlive())
            return;

        indicator.Active = true;
        indicator.Get<ClipPlayer>().OrderPlay(null, 1);
    }

    /// <summary>Puts the line's animation back to its first frame and hides it.</summary>
    public virtual void HiddenLine(int id)
    {
        if (!LineMaps.TryGetValue(id, out var indicator) || !indicator.IsAlive())
            return;

        indicator.Get<ClipPlayer>().MyStop(true);
        indicator.Active = false;
    }

    public virtual void HiddenAllLine()
    {
        foreach (var id in LineMaps.Keys)
            HiddenLine(id);
    }
}
