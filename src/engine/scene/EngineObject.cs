using System.Diagnostics.CodeAnalysis;

namespace Spades.Engine;

/// <summary>
/// Anything that can be destroyed while references to it remain: a node, a component or an asset. Its identity and
/// hash never change; <see cref="Liveness.IsAlive"/> tells whether it is still there.
/// </summary>
public abstract class EngineObject
{
    private protected EngineObject()
    {
    }

    internal bool IsDestroyed { get; private protected set; }

    /// <summary>True from the start of destruction. The object stays alive until its hooks have run.</summary>
    internal bool IsDoomed { get; private protected set; }

    /// <summary>Destroys the object within this call. Safe from inside its own callbacks, and when repeated.</summary>
    public void Destroy()
    {
        if (IsDoomed)
            return;

        IsDoomed = true;
        Release();
        IsDestroyed = true;
    }

    /// <summary>Destroys the object after this frame's late updates.</summary>
    public void DestroyAtEndOfFrame() => DestroyAfter(0);

    /// <summary>Destroys the object at the end of the frame in which that much scaled time has passed.</summary>
    public void DestroyAfter(float seconds) => Stage.Current.Destructions.Add(this, seconds);

    /// <summary>Lets go of what the object holds. Runs once, while the object is still alive.</summary>
    private protected abstract void Release();
}

/// <summary>The one test for "absent or destroyed".</summary>
public static class Liveness
{
    public static bool IsAlive([NotNullWhen(true)] this EngineObject? target) => target is { IsDestroyed: false };
}
