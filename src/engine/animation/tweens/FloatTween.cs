namespace Spades.Engine;

/// <summary>Hands a number from one value to another to a callback at every step.</summary>
internal sealed class FloatTween(float from, float to, float duration, Action<float> apply)
    : Tween(duration, target: null)
{
    private protected override void Update(double time, bool isLast)
    {
        var value = isLast || Duration <= 0 ? to : float.Lerp(from, to, Shape((float)(time / Duration)));
        try
        {
            apply(value);
        }
        catch (Exception failure)
        {
            Log.Exception(failure);
        }
    }
}
