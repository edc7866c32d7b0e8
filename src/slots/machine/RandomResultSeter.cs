namespace SlotsGame.Core;

/// <summary>Gives every reel still without a stop a uniform one; strip weights are not used.</summary>
public class RandomResultSeter(Machine machine) : IResultSeter
{
    public string Key => SCCD.RandomResultSeterKey;

    public Machine Machine { get; } = machine;

    public virtual bool SetTo()
    {
        var stops = Machine.SpinResult!.ReelStop;
        for (var col = 0; col < Machine.Config.ReelSize.Length && col < stops.Length; col++)
        {
            if (stops[col] == -1)
                stops[col] = Machine.Reels[col].RandomStop(false);
        }

        return true;
    }
}
