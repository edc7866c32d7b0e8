using System.Collections;

namespace CFramework;

/// <summary>Runs one tween at a time, as a routine of a host component.</summary>
public sealed class TweenRunner<T> where T : struct, ITweenValue
{
    public Component? m_CoroutineContainer;
    public Routine? m_Tween;

    /// <summary>
    /// The per-frame steps: the value at 0 first, then growing shares of the way, then exactly one step at 1 and the
    /// finish callback. Nothing at all without a value callback.
    /// </summary>
    public static IEnumerator Start(T info)
    {
        if (!info.ValidTarget())
            yield break;

        var elapsed = 0f;
        while (elapsed < info.duration)
        {
            info.TweenValue(Math.Clamp(elapsed / info.duration, 0, 1));
            elapsed += info.ignoreTimeScale ? Time.UnscaledDelta : Time.Delta;
            yield return Wait.NextFrame;
        }

        info.TweenValue(1);
        info.Finish();
    }

    /// <summary>
    /// Stops this runner's last tween and starts another on the host. On an inactive host the target value is applied
    /// at once, without the finish callback.
    /// </summary>
    /// <returns>The running routine, or null when nothing runs.</returns>
    public Routine? StartTween(Component? host, T info)
    {
        // The old tween stops on the host it was started on, which may not be this one.
        var previousHost = m_CoroutineContainer;
        if (m_Tween is not null)
        {
            if (previousHost.IsAlive())
                previousHost.StopRoutine(m_Tween);

            m_Tween = null;
        }

        m_CoroutineContainer = host;
        if (!host.IsAlive())
        {
            CLoger.LogWarning("Coroutine container is null");
            return null;
        }

        if (!host.Node.IsActiveInTree)
        {
            info.TweenValue(1);
            return null;
        }

        m_Tween = host.StartRoutine(Start(info));
        return m_Tween;
    }
}
