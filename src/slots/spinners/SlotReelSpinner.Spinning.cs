
namespace SlotsGame.Commom;

public partial class SlotReelSpinner
{
    public void StartSpin(float startSpeed) => StartSpin(startSpeed, startSpeed, 0);

    /// <summary>Runs from one speed up to another over a time; a reel at rest or stopping starts anew at once.</summary>
    /// <param name="startSpeed">Units a second; a positive speed moves the cells down, or left.</param>
    public virtual void StartSpin(float startSpeed, float targetSpeed, float acceleratTime)
    {
        this.startSpeed = startSpeed;
        this.targetSpeed = targetSpeed;
        this.acceleratTime = acceleratTime;
        acceleratUseTime = 0;
        if (isSpining)
            return;

        isSpining = true;
        DoStartSpin();
    }

    /// <summary>Forgets the last stop, ends a stop move still running, and turns the reel every frame.</summary>
    protected virtual void DoStartSpin()
    {
        EndMove();
        layoutRedirect.Clear();
        StopDataIndexToViewIndex.Clear();
        spinUpdate ??= SpinUpdate;
        SchudleManger.I.PerFrame(spinUpdate);
    }

    /// <summary>One frame of turning; false ends the per-frame item, leaving the reel in the spinning state.</summary>
    protected virtual bool SpinUpdate(float passTime, int callTimes)
    {
        if (!this.IsAlive())
            return false;

        var speed = targetSpeed;
        if (acceleratTime > 0 && acceleratUseTime < acceleratTime)
        {
            acceleratUseTime += Time.Delta;
            speed = startSpeed + (targetSpeed - startSpeed) * Math.Clamp(acceleratUseTime / acceleratTime, 0, 1);
        }

        if (MathF.Abs(speed) < StillSpeed)
            return false;

        DoMove(-speed * Time.Delta);
        return true;
    }

    /// <summary>Runs the speed ramp again from the start speed, towards a new speed.</summary>
    public virtual void ChangeSpeed(float speed, float acceleratTime)
    {
        targetSpeed = speed;
        this.acceleratTime = acceleratTime;
        acceleratUseTime = 0;
    }

    /// <summary>Comes to rest on the next cell boundary; nothing when the reel is not spinning.</summary>
    public virtual void RandomStop(float acceleratTime)
    {
        if (!EndSpin())
            return;

        var anchor = reelItems.FindLastIndex(cell => Position(cell) - cell.GetSizeDir(ScrollDirection) * 0.5f > moveRange.A);
        if (anchor < 0)
            return;

        MoveAllCells(-(Position(reelItems[anchor]) + itemHeight * 0.5f - moveRange.A), Math.Max(acceleratTime, ShortestAlign), Ease.OutBack);
    }

    /// <summary>
    /// Comes to rest with strip positions <paramref name="stopIndex"/> onward in the rows, top first; nothing when
    /// the reel is not spinning. The move lasts at least 0.3 seconds and gives no notice when it ends.
    /// </summary>
    public virtual void StopSpin(int stopIndex, float acceleratTime)
    {
        if (!EndSpin() || reelItems.Count == 0)
            return;

        var count = RowCount + 1;
        var distance = StopSpinDistance(count);
        BuilStopReelItem(stopIndex, count);
        MoveAllCells(-distance, Math.Max(acceleratTime, ShortestStop), Ease.OutBack);
    }

    /// <summary>Maps the data indexes of the cells that will enter next onto the strip and the rows.</summary>
    public virtual void BuilStopReelItem(int stopIndex, int prefectCount)
    {
        var first = reelItems[0].DataIndex - prefectCount;
        for (var i = 0; i < prefectCount; i++)
            layoutRedirect[first + i] = stopIndex + i;
        for (var i = 0; i < RowCount; i++)
            StopDataIndexToViewIndex[first + i] = i;
    }

    public void MoveAllCells(int step, float time, Ease ease) => MoveAllCells(itemHeight * step * (int)ScrollDirection, time, ease);

    /// <summary>Moves the whole reel by a distance over a time, recycling and telling the view on the way.</summary>
    public virtual void MoveAllCells(float distance, float time, Ease ease)
    {
        EndMove();
        var moved = 0f;
        moveTween = Tween.Float(0, distance, time, value =>
        {
            DoMove(value - moved);
            moved = value;
        });
        moveTween.Ease = ease;
        moveTween.Owner = this;
    }

    /// <summary>The overhang of the first cell past the upper end, plus <paramref name="perfectCount"/> cells.</summary>
    public float StopSpinDistance(int perfectCount) =>
        itemHeight * perfectCount + (Position(reelItems[0]) + itemHeight * 0.5f - moveRange.B);

    /// <summary>Ends a move still running where it is.</summary>
    protected void EndMove()
    {
        moveTween?.Kill();
        moveTween = null;
    }

    private bool EndSpin()
    {
        if (!isSpining)
            return false;

        if (spinUpdate is not null)
            SchudleManger.I.RemoveLoopSchudle(spinUpdate);
        isSpining = false;
        return true;
    }

    protected override void OnDestroy()
    {
        EndMove();
        if (spinUpdate is not null && SchudleManger.I.IsAlive())
            SchudleManger.I.RemoveLoopSchudle(spinUpdate);
    }
}
