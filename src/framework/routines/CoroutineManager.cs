using System.Collections;

namespace CFramework;

/// <summary>Runs routines for plain objects, which can't host them, each with a callback when it has ended.</summary>
public sealed class CoroutineManager : SingleObject<CoroutineManager>
{
    /// <summary>Runs the routine that the step function makes, then calls <paramref name="cb"/>.</summary>
    public Routine Run(Func<IEnumerator> func, Action? cb = null) => StartRoutine(Runer(func, cb));

    public Routine Run<A>(Func<A, IEnumerator> func, A a, Action? cb = null) => StartRoutine(Runer(func, a, cb));

    public Routine Run<A, B>(Func<A, B, IEnumerator> func, A a, B b, Action? cb = null) =>
        StartRoutine(Runer(func, a, b, cb));

    public Routine Run<A, B, C>(Func<A, B, C, IEnumerator> func, A a, B b, C c, Action? cb = null) =>
        StartRoutine(Runer(func, a, b, c, cb));

    public Routine Run<A, B, C, D>(Func<A, B, C, D, IEnumerator> func, A a, B b, C c, D d, Action? cb = null) =>
        StartRoutine(Runer(func, a, b, c, d, cb));

    /// <summary>Builds the runner without starting it.</summary>
    public IEnumerator Runer(Func<IEnumerator> func, Action? cb)
    {
        yield return func();
        cb?.Invoke();
    }

    public IEnumerator Runer<A>(Func<A, IEnumerator> func, A a, Action? cb) => Runer(() => func(a), cb);

    public IEnumerator Runer<A, B>(Func<A, B, IEnumerator> func, A a, B b, Action? cb) => Runer(() => func(a, b), cb);

    public IEnumerator Runer<A, B, C>(Func<A, B, C, IEnumerator> func, A a, B b, C c, Action? cb) =>
        Runer(() => func(a, b, c), cb);

    public IEnumerator Runer<A, B, C, D>(Func<A, B, C, D, IEnumerator> func, A a, B b, C c, D d, Action? cb) =>
        Runer(() => func(a, b, c, d), cb);

    /// <summary>Stops a routine that runs here; nothing for null.</summary>
    public void Abort(Routine? coroutine) => StopRoutine(coroutine);
}
