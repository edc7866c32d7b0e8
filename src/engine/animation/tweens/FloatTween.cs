namespace Spades.Engine;

/// <summary>Hands a number from one value to another to a callback at every step.</summary>
internal sealed class FloatTween : Tween
{
    private readonly float from;
    private readonly float to;
    private readonly Action<float> apply;

    public FloatTween(float from, float to, float duration, Action<float> apply)
        : base(duration, target: null)
    {
        this.from = from;
        this.to = to;
        this.apply = apply;

        // Alone, it is stepped by the runner from a copy of its values; in a sequence, through its own update.
        Runner?.StepInline(this, from, to, apply);
    }

    private protected override void Update(double time, bool isLast)
    {
        try
        {
            apply(isLast || Duration <= 0 ? to : from + ((to - from) * Shape((float)(time / Duration))));
        }
        catch (Exception failure)
        {
            Log.Exception(failure);
        }
    }
}
