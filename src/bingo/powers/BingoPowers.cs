using Spades.Shell;

namespace Bingo.Core;

/// <summary>
/// The power meter of a round: it charges, offers one random owned power, spends one unit of it from the player's
/// stock, and cools down before offering the next. It moves only when the game calls it.
/// </summary>
public class BingoPowers
{
    private const int DefaultStep = -1;

    public BingoPowers() => InitNowUsePower();

    public PowerState NowState { get; private set; }

    /// <summary>The power offered, count 1; the empty item when none.</summary>
    public ToolsItem NowUseType { get; private set; } = new();

    public PowerCoolType CoolType { get; private set; }

    public float CoolTime { get; set; } = 6;

    public float RapidCoolTime { get; set; } = 3;

    public int NowCharge { get; private set; }

    public int ChargeFullNeed { get; set; } = 4;

    public int ChargeStep { get; set; } = 1;

    public bool IsFull => NowCharge >= ChargeFullNeed;

    /// <summary>The offered power has been spent.</summary>
    public bool NowIsUse { get; private set; }

    /// <summary>The cooling progress: seconds cooled over the cooling time.</summary>
    public Action<float>? OnCoolUpdate { get; set; }

    public Action<int, int>? OnChargeUpdate { get; set; }

    public Action<PowerState, PowerState>? OnStateUpdate { get; set; }

    /// <summary>Offers a random owned power and charges from 0; NoPower when the player owns none.</summary>
    public virtual void InitNowUsePower()
    {
        NowCharge = 0;
        NowIsUse = false;
        var owned = GetCanUsePowers();
        if (owned.Count == 0)
        {
            NowUseType = new();
            ChangeState(PowerState.NoPower);
            return;
        }

        NowUseType = owned.RandomGet()!.Clone(1);
        ChangeState(PowerState.Charging);
    }

    /// <summary>The player's powers with a count above 0, in list order.</summary>
    public virtual List<ToolsItem> GetCanUsePowers() => [.. PlayerGD.r.PowerData?.Where(item => item.Count > 0) ?? []];

    /// <summary>Adds a step (-1: the usual step) while charging; true when this made the meter full.</summary>
    public virtual bool DoCharge(int step)
    {
        if (NowState != PowerState.Charging)
            return false;

        var old = NowCharge;
        NowCharge += step == DefaultStep ? ChargeStep : step;
        OnChargeUpdate?.Invoke(old, NowCharge);
        if (!IsFull)
            return false;

        ChangeState(PowerState.PowerUp);
        return true;
    }

    /// <summary>Takes one unit of the item (the offered power for none) from the player; false when nothing changed.</summary>
    public virtual bool UsePower(ToolsItem? item)
    {
        if (NowIsUse)
            return false;

        item ??= NowUseType;
        if (item.IsNone())
            return false;

        var change = PDM.ChangePower(item.Clone(-1));
        if (change is null || Equals(change.Old, change.Now))
            return false;

        NowIsUse = true;
        return true;
    }

    public virtual void ChangeState(PowerState state)
    {
        var old = NowState;
        NowState = state;
        OnStateUpdate?.Invoke(old, state);
    }

    public virtual void ChangeCoolType(PowerCoolType type) => CoolType = type;

    /// <summary>
    /// Cools for the cool type's time, reporting progress every frame, then offers the next power. Starting again while
    /// cooling starts the time over.
    /// </summary>
    public virtual void StartCool()
    {
        // Two cool-downs would each offer a power, the second wiping the charge gathered since the first.
        SchudleManger.I.RemoveLoopSchudle(this);
        ChangeState(PowerState.Cooling);
        var total = CoolType == PowerCoolType.Rapid ? RapidCoolTime : CoolTime;
        SchudleManger.I.PerFrame((passTime, _) =>
        {
            OnCoolUpdate?.Invoke(passTime / total);
            if (passTime <= total)
                return true;

            DoCoolFinish();
            return false;
        })?.Attach(this);
    }

    public virtual void DoCoolFinish() => InitNowUsePower();
}
