using System.Runtime.CompilerServices;

namespace Spades.Engine;

/// <summary>
/// The stage's tweens that run on their own, in the order they were made, in one dense list. Float tweens are stepped
/// here in the list's own loop; a tween of another kind steps itself.
/// </summary>
internal sealed class TweenRunner
{
    private const int FirstCapacity = 64;

    private TweenSlot[] slots = new TweenSlot[FirstCapacity];
    private int count;

    // Where a run stands while a tween's callbacks run, so that it can go on after one throws.
    private int stepping;
    private int keptBeforeStep;

    /// <summary>Takes a new tween, which the tween then knows by the place returned.</summary>
    public int Add(Tween tween)
    {
        if (count == slots.Length)
            Array.Resize(ref slots, count * 2);

        slots[count] = new TweenSlot { Tween = tween };
        return count++;
    }

    /// <summary>Has the runner step a float tween itself, from the values it is given here.</summary>
    public void StepInline(FloatTween tween, float from, float to, Action<float> apply)
    {
        ref var slot = ref slots[tween.Slot];
        slot.Apply = apply;
        slot.From = from;
        slot.Change = to - from;
        slot.To = to;
        slot.Duration = tween.Duration;
        slot.Rate = 1.0 / tween.Duration;
        slot.Flags = SlotFlags.New;
        Refresh(tween);
    }

    /// <summary>Takes the settings of a tween again after one of them changed.</summary>
    public void Refresh(Tween tween)
    {
        ref var slot = ref slots[tween.Slot];
        if (slot.Apply is null)
            return;

        slot.Delay = tween.Delay;
        slot.Flags = (slot.Flags & SlotFlags.New)
            | (tween.IsUnscaled ? SlotFlags.Unscaled : SlotFlags.None)
            | (tween.Owner is null ? SlotFlags.None : SlotFlags.Owned)
            | (tween.Curve is null && tween.Ease == Easing.Default ? SlotFlags.None : SlotFlags.Shaped);
    }

    /// <summary>Lets go of a tween that has ended or joined a sequence.</summary>
    public void Remove(Tween tween) => slots[tween.Slot] = default;

    /// <summary>
    /// Advances every tween by a frame, also those that the callbacks make, which start from here. A callback may end
    /// any tween, and may make the list grow, so no place in it is held across a callback. A callback that throws is
    /// logged; the tween that it belongs to still finishes its step, and the others go on.
    /// </summary>
    public void Run(FrameClock clock)
    {
        var next = 0;
        var kept = 0;
        while (true)
        {
            try
            {
                kept = Sweep(clock, next, kept);
                break;
            }
            catch (Exception failure)
            {
                Log.Exception(failure);
                (next, kept) = (stepping + 1, Keep(stepping, keptBeforeStep, FinishFailedStep(stepping)));
            }
        }

        if (kept < count)
            Array.Clear(slots, kept, count - kept);

        count = kept;
    }

    public int KillOf(EngineObject target, bool complete)
    {
        var killed = 0;
        for (var i = 0; i < count; i++)
        {
            if (slots[i].Tween is { } tween)
                killed += tween.KillFor(target, complete);
        }

        return killed;
    }

    /// <summary>Steps the tweens from <paramref name="first"/> on.</summary>
    /// <param name="kept">How many tweens before <paramref name="first"/> go on to the next frame.</param>
    /// <returns>How many tweens go on to the next frame.</returns>
    // Inlined into the try block of the caller, its loop would keep its state in memory.
    [MethodImpl(MethodImplOptions.NoInlining)]
    private int Sweep(FrameClock clock, int first, int kept)
    {
        // The frame's time stays as it is while callbacks run; a new time scale counts from the next frame.
        var delta = (double)clock.Delta;
        for (var i = first; i < count; i++)
        {
            ref var slot = ref slots[i];
            if (slot.Tween is not { } tween)
                continue;

            stepping = i;
            keptBeforeStep = kept;
            if (slot.Apply is not { } apply)
            {
                tween.Advance(clock);
            }
            else if (slot.Flags != SlotFlags.None)
            {
                StepFloat(ref slot, tween, apply, clock);
            }
            else
            {
                // Scaled time, the default curve and no owner: the way of almost every float tween, kept free of calls.
                var time = (slot.Elapsed += delta) - slot.Delay;
                if (time >= slot.Duration)
                    Finish(tween, apply, slot.To);
                else if (time >= 0)
                    apply(slot.From + (slot.Change * Easing.EvaluateWithin(Easing.Default, (float)(time * slot.Rate))));
            }

            kept = Keep(i, kept, tween);
        }

        return kept;
    }

    /// <summary>
    /// What the float tween's own update and completion do, from the copy in its slot and, for what is rarely used,
    /// from the tween.
    /// </summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static void StepFloat(ref TweenSlot slot, Tween tween, Action<float> apply, FrameClock clock)
    {
        // A tween made during this frame starts from here, as what came before this frame had not seen it.
        if ((slot.Flags & SlotFlags.New) == 0 || tween.CreatedInFrame != clock.FrameCount)
            slot.Elapsed += (slot.Flags & SlotFlags.Unscaled) != 0 ? clock.UnscaledDelta : clock.Delta;

        slot.Flags &= ~SlotFlags.New;
        if (tween.Owner is { IsDestroyed: true })
        {
            tween.EndSilently();
            return;
        }

        var time = slot.Elapsed - slot.Delay;
        if (time >= slot.Duration)
        {
            Finish(tween, apply, slot.To);
        }
        else if (time >= 0)
        {
            var share = (float)(time * slot.Rate);
            var eased = tween.Curve is { } curve ? curve(share) : Easing.EvaluateWithin(tween.Ease, share);
            apply(slot.From + (slot.Change * eased));
        }
    }

    /// <summary>Shows the end value and completes the tween.</summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static void Finish(Tween tween, Action<float> apply, float to)
    {
        apply(to);
        tween.Complete();
    }

    /// <summary>Completes a float tween whose callback threw at its last step, as if the callback had returned.</summary>
    private Tween? FinishFailedStep(int index)
    {
        ref var slot = ref slots[index];
        if (slot.Tween is not { } tween)
            return null;

        if (slot.Apply is not null && slot.Elapsed - slot.Delay >= slot.Duration)
            tween.Complete();

        return tween;
    }

    /// <summary>Moves a tween that goes on down to the first free place.</summary>
    /// <returns>How many tweens so far go on.</returns>
    private int Keep(int index, int kept, Tween? tween)
    {
        if (tween is null || slots[index].Tween is null)
            return kept;

        // Storing references costs write barriers, so only what moves is stored.
        if (kept != index)
        {
            slots[kept] = slots[index];
            tween.Slot = kept;
        }

        return kept + 1;
    }
}
