/*
 * Pairs a shown with a hidden value, so that swappers pick their target or easing by state through
 * one call.
 */
namespace CFramework;

public abstract partial class ShowHideSwaper
{
    /// <summary>A value for the shown state and one for the hidden state.</summary>
    [Setting]
    public class SwaperValue<T>
    {
        public T Show = default!;
        public T Hide = default!;

        public T GetValue(bool isShow) => isShow ? Show : Hide;
    }

    [Setting]
    public sealed class EaseValue : SwaperValue<Ease>;

    [Setting]
    public sealed class ValueFloat : SwaperValue<float>;

    [Setting]
    public sealed class ValueVector2 : SwaperValue<Vector2>
    {
        /// <summary>
        /// Each read builds a new pair, so changing one holder's values leaves others alone.
        /// </summary>
        public static ValueVector2 Default => new() { Show = Vector2.Zero, Hide = Vector2.Zero };
    }

    [Setting]
    public sealed class ValueVector3 : SwaperValue<Vector3>
    {
        /// <summary>
        /// TransformSwaper starts positions and angles from this too: unset, shown means (1, 1, 1).
        /// </summary>
        public static ValueVector3 Default => new() { Show = Vector3.One, Hide = Vector3.Zero };
    }
}
