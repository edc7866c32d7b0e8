using System.Globalization;
using CFramework;

namespace Spades.Widgets;

/// <summary>Common UI functions: a counting number, a blinking image and two slide-in screen openers.</summary>
public static class UICF
{
    private const float SlideTime = 0.5f;
    private const float FlashAlpha = 0.3f;

    /// <summary>
    /// Counts a text from <paramref name="start"/> to <paramref name="end"/> over <paramref name="time"/> seconds,
    /// showing whole values, truncated toward zero, through <paramref name="format"/> (plain digits without one).
    /// <paramref name="callback"/> runs when the count ends. Nothing happens without a text.
    /// </summary>
    /// <returns>The count, which a caller may kill; null without a text.</returns>
    public static Tween? LerpNumberText(
        Label? text, long start, long end, float time, Func<long, string>? format = null, Action? callback = null)
    {
        if (!text.IsAlive())
            return null;

        format ??= value => value.ToString(CultureInfo.InvariantCulture);
        var count = Tween.Float(0, 1, time, t =>
        {
            if (text.IsAlive())
                text.Text = format((long)MathHelper.LerpDouble(start, end, t));
        });
        count.Owner = text;
        count.Completed = () => callback.SafeInvoke();
        return count;
    }

    /// <summary>Blinks an image <paramref name="times"/> times: down to 0.3 alpha and back, each half taking <paramref name="time"/>.</summary>
    public static void DoAFlash(Image? image, int times, float time)
    {
        if (!image.IsAlive())
            return;

        var sequence = Tween.Sequence();
        for (var i = 0; i < times; i++)
        {
            sequence.Append(image.FadeTo(FlashAlpha, time));
            sequence.Append(image.FadeTo(1, time));
        }
    }

    public static void VertAniOpenUI(GameAsset openUI, params GameAsset[] closeUIs) => VertAniOpenUI(openUI, null, closeUIs);

    /// <summary>Opens a screen sliding down from above the root, then closes the others and calls back with it.</summary>
    public static void VertAniOpenUI(GameAsset openUI, Action<Node>? cb, params GameAsset[] closeUIs) =>
        SlideOpen(openUI, cb, closeUIs, vertical: true);

    public static void HoriAniOpenUI(GameAsset openUI, params GameAsset[] closeUIs) => HoriAniOpenUI(openUI, null, closeUIs);

    /// <summary>Opens a screen sliding in from the right of the root, then closes the others and calls back with it.</summary>
    public static void HoriAniOpenUI(GameAsset openUI, Action<Node>? cb, params GameAsset[] closeUIs) =>
        SlideOpen(openUI, cb, closeUIs, vertical: false);

    private static void SlideOpen(GameAsset openUI, Action<Node>? cb, GameAsset[] closeUIs, bool vertical)
    {
        UIManager.I.OpenUI(openUI, callback: screen =>
        {
            var size = UIManager.RootSize;
            screen.LocalPosition = vertical ? new(0, size.Y, 0) : new(size.X, 0, 0);
            var slide = vertical ? screen.LocalMoveYTo(0, SlideTime) : screen.LocalMoveXTo(0, SlideTime);
            slide.Completed = () =>
            {
                foreach (var other in closeUIs)
                    UIManager.I.Close(other, isDestroy: true);
                cb.SafeInvoke(screen);
            };
        });
    }
}
