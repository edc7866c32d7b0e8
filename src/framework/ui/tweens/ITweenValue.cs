namespace CFramework;

/// <summary>A value that a <see cref="TweenRunner{T}"/> moves from a start to a target.</summary>
public interface ITweenValue
{
    /// <summary>Applies the value at that share of the way, 0 to 1. Nothing without a value callback.</summary>
    void TweenValue(float percentage);

    /// <summary>Whether it advances on unscaled frame time.</summary>
    bool ignoreTimeScale { get; }

    /// <summary>In seconds.</summary>
    float duration { get; }

    /// <summary>Whether there is a value callback.</summary>
    bool ValidTarget();

    /// <summary>Calls the finish callback, if any.</summary>
    void Finish();
}
