namespace CFramework;

/// <summary>Takes a state at once.</summary>
public interface IStateSwapwer<T>
{
    void SwapState(T state);
}

/// <summary>Goes to a state with an animation of <see cref="AniTime"/> seconds.</summary>
public interface IAniStateSwapwer<T>
{
    float AniTime { get; }

    void AniSwapState(T state);
}
