using CFramework;

namespace Spades.Screens;

/// <summary>Finishes tutorial steps on its own: after a time, or at the first press once that time has passed.</summary>
public sealed class ToristAutoFinish : Component
{
    private Func<float, int, bool>? watching;

    public AutoFinishType FinishType { get; set; } = AutoFinishType.Time;

    /// <summary>Seconds before it finishes, or before it listens for a press.</summary>
    public float dealy { get; set; } = 1;

    /// <summary>The steps it marks done.</summary>
    public int[] autoFinish { get; set; } = [];

    public Signal finishEvent { get; } = new();

    public void AutoFinish()
    {
        finishEvent.SafeInvoke();
        foreach (var index in autoFinish)
            TouristGuideManager.SetTouristGuideState(index, TouristGuideCode.FinishTorist);
    }

    /// <summary>Takes back a finish that waits for its time.</summary>
    public void Cancel() => SchudleManger.I.UnSchudle(AutoFinish);

    public void AutoFinish4()
    {
    }

    protected override void OnStart()
    {
        if (FinishType == AutoFinishType.Time)
        {
            SchudleManger.I.Schudle(AutoFinish, dealy, this);
            return;
        }

        SchudleManger.I.Schudle(() =>
        {
            watching = (_, _) =>
            {
                if (!Input.IsHeld(PointerButton.Left))
                    return true;

                AutoFinish();
                return false;
            };
            SchudleManger.I.PerFrame(watching);
        }, dealy, this);
    }

    protected override void OnDestroy()
    {
        if (watching is not null)
            SchudleManger.I.RemoveLoopSchudle(watching);
    }

    public enum AutoFinishType
    {
        Time = 0,
        AnyClick = 1,
    }
}
