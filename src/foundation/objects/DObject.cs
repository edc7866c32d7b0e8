namespace ClientServerLib;

/// <summary>
/// A disposable object. A derived class releases its resources in <see cref="Dispose(bool)"/>, which is told whether
/// it was called by <see cref="Dispose()"/> or by the collector.
/// </summary>
public class DObject : IDisposable
{
    ~DObject() => Dispose(false);

    public bool IsDispose { get; private set; }

    public virtual void Dispose()
    {
        Dispose(true);
        GC.SuppressFinalize(this);
    }

    /// <param name="dispoing">True from <see cref="Dispose()"/>; false when the object was never disposed.</param>
    protected virtual void Dispose(bool dispoing) => IsDispose = true;
}
