using SkiaSharp;

namespace Spades.Engine;

/// <summary>Hands back the memory of assets that nothing uses any more.</summary>
public static class AssetMemory
{
    private static bool isNativeReturnDue;

    /// <summary>
    /// Gives the native heap's free pages back to the system, as the platform can; null where it can't. The rasters of
    /// a closed screen are freed in the middle of the heap, which the C library keeps for later blocks otherwise.
    /// </summary>
    public static Action? ReturnFreeNativeMemory { get; set; }

    /// <summary>
    /// Forgets the resources folder's loaded assets, empties the drawing library's caches of unused resources and
    /// asks for a collection that does not stall the frame.
    /// </summary>
    public static void ReleaseUnused()
    {
        Resources.UnloadUnused();
        foreach (var bundle in Bundle.AllOpen)
            bundle.ForgetDestroyed();

        SKGraphics.PurgeResourceCache();
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Optimized, blocking: false);

        // What is no longer shown lets go of its rasters when the next picture is drawn.
        isNativeReturnDue = true;
    }

    /// <summary>After a picture: gives back the native memory freed since a release was asked for, once.</summary>
    internal static void AfterPicture()
    {
        if (!isNativeReturnDue)
            return;

        isNativeReturnDue = false;
        ReturnFreeNativeMemory?.Invoke();
    }
}
