/*
 * Forwards label calls to the MulitText on the label's node, so the key and arguments are
 * remembered there; a null or dead label is skipped.
 */
namespace CFramework;

/// <summary>Reaches a label's <see cref="MulitText"/>, adding one when missing.</summary>
public static class MulitTextExtent
{
    public static void SetMulitText(this Label? textComp, string? key, params object?[]? value)
    {
        if (textComp.IsAlive())
            textComp.Node.GetOrAdd<MulitText>().SetText(key, value);
    }

    /// <summary>
    /// A MulitText added by this call has an empty key, so ReShow leaves the label unchanged.
    /// </summary>
    public static void ReShowMulitText(this Label? textComp)
    {
        if (textComp.IsAlive())
            textComp.Node.GetOrAdd<MulitText>().ReShow();
    }
}
