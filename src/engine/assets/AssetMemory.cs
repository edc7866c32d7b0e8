using SkiaSharp;

namespace Spades.Engine;

/// <summary>Hands back the memory of assets that nothing uses any more.</summary>
public static class AssetMemory
{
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
    }
}
