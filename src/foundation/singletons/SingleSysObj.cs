namespace ClientServerLib;

/// <summary>The base of a plain process singleton, reached through <see cref="I"/> from any thread.</summary>
/// <typeparam name="T">The deriving class itself.</typeparam>
public abstract class SingleSysObj<T> where T : SingleSysObj<T>, new()
{
    private static readonly object temp = new();
    private static T? i;

    /// <summary>
    /// The instance, made and set up by <see cref="Init"/> at the first access. Code inside <see cref="Init"/> already
    /// gets it; other threads wait until <see cref="Init"/> has returned.
    /// </summary>
    /// <remarks>
    /// A failing <see cref="Init"/> reaches the first caller; the instance stays and is not set up again.
    /// </remarks>
    public static T I
    {
        get
        {
            lock (temp)
            {
                if (i is null)
                {
                    i = new T();
                    i.Init();
                }

                return i;
            }
        }
    }

    /// <summary>Runs once, right after the instance is made.</summary>
    protected virtual void Init()
    {
    }
}
