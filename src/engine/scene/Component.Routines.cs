using System.Collections;

namespace Spades.Engine;

public abstract partial class Component
{
    /// <summary>
    /// Runs a routine on this component, up to its first wait within this call. It ends with its steps, by
    /// <see cref="StopRoutine"/>, or when this component is destroyed or its node is deactivated.
    /// </summary>
    /// <returns>The routine's handle. On a node that is not active it has ended, and a warning is logged.</returns>
    public Routine StartRoutine(IEnumerator steps) => Stage.Current.Routines.Start(this, steps);

    /// <summary>Stops a routine of this component. Nothing for null or for one that has ended.</summary>
    public void StopRoutine(Routine? routine)
    {
        if (routine?.Host == this)
            routine.Stop();
    }

    public void StopAllRoutines() => Stage.Current.Routines.StopAll(this);
}
