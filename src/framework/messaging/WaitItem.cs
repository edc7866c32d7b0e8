namespace CFramework;

public sealed partial class MessageManger
{
    /// <summary>One open wait for results of a key.</summary>
    /// <remarks>
    /// Its callbacks take nothing, the first accepted result (or null), or all accepted results; another shape is
    /// never called. A destroyed owner silences it; otherwise cancellation wins over time-out, and time-out over
    /// completion.
    /// </remarks>
    public sealed class WaitItem(int waitCount, Delegate? onFinish)
    {
        /// <summary>No time-out.</summary>
        public const float NoTimeOut = float.MaxValue;

        public Func<bool>? checker;
        public int waitCount = waitCount;
        public Delegate? onFinish = onFinish;
        public readonly List<object?> result = [];
        public readonly List<object?> resultCache = [];
        public Func<object?, bool>? filter;
        public float outTime = NoTimeOut;

        /// <summary>Scaled seconds since the wait opened.</summary>
        public float passTime;

        public Delegate? onOutTime;
        public bool isCancel;
        public Delegate? onCancel;
        public bool hasAttach;
        public EngineObject? attacher;

        private bool IsOwnerGone => hasAttach && !attacher.IsAlive();

        /// <summary>Takes the new results and tells whether the wait has ended.</summary>
        public bool CheckIsFinish()
        {
            if (isCancel || passTime >= outTime || IsOwnerGone)
                return true;
            if (resultCache.Count == 0)
                return false;

            foreach (var candidate in resultCache)
            {
                if (result.Count >= waitCount)
                    break;
                if (filter is null || FunHelper.SafeInvoke(filter, candidate, false))
                    result.Add(candidate);
            }

            resultCache.Clear();
            return checker is not null ? FunHelper.SafeInvoke(checker, false) : result.Count >= waitCount;
        }

        /// <summary>Runs the callback that fits how the wait ended, as a safe call.</summary>
        public void ExeOnFinish()
        {
            if (IsOwnerGone)
                return;

            var callback = isCancel ? onCancel : passTime >= outTime ? onOutTime : onFinish;
            switch (callback)
            {
                case Action plain:
                    FunHelper.SafeInvoke(plain);
                    break;
                case Action<object?> first:
                    FunHelper.SafeInvoke(first, result.Count > 0 ? result[0] : null);
                    break;
                case Action<object?[]> all:
                    FunHelper.SafeInvoke(all, [.. result]);
                    break;
            }
        }
    }

    /// <summary>Changes one wait; each setter returns the handle, and an absent argument changes nothing.</summary>
    public sealed class WaitHander(WaitItem item)
    {
        public WaitItem item { get; } = item;

        /// <summary>Ends the wait when the condition holds, whatever the count.</summary>
        public WaitHander When(Func<bool>? checker)
        {
            if (checker is not null)
                item.checker = checker;
            return this;
        }

        /// <summary>Counts only the results that pass.</summary>
        public WaitHander Filter(Func<object?, bool>? filter)
        {
            if (filter is not null)
                item.filter = filter;
            return this;
        }

        /// <summary>Ends the wait after that many scaled seconds, calling the action.</summary>
        public WaitHander OutTime(float outTime, Action? action) => SetOutTime(outTime, action);

        public WaitHander OutTime(float outTime, Action<object?[]>? action) => SetOutTime(outTime, action);

        /// <summary>Ties the wait to an owner, whose destruction ends it with no callback.</summary>
        public WaitHander Attach(EngineObject? attacher)
        {
            if (attacher.IsAlive())
                (item.hasAttach, item.attacher) = (true, attacher);
            return this;
        }

        public WaitHander OnCancel(Action? action) => SetOnCancel(action);

        public WaitHander OnCancel(Action<object?[]>? action) => SetOnCancel(action);

        /// <summary>Ends the wait at the next check.</summary>
        public WaitHander Cancel()
        {
            item.isCancel = true;
            return this;
        }

        private WaitHander SetOutTime(float outTime, Delegate? action)
        {
            if (action is not null)
                (item.outTime, item.onOutTime) = (outTime, action);
            return this;
        }

        private WaitHander SetOnCancel(Delegate? action)
        {
            if (action is not null)
                item.onCancel = action;
            return this;
        }
    }
}
