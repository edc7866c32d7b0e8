namespace Spades.Engine;

/// <summary>Render textures given back for reuse, the most recent last; the oldest are destroyed past a few.</summary>
internal static class SpareTextures
{
    private const int MostKept = 4;

    private static readonly List<RenderTexture> Kept = [];

    /// <summary>A kept texture of that size whose pixels are where drawing is now, cleared; or null.</summary>
    public static RenderTexture? Take(int width, int height)
    {
        for (var i = Kept.Count - 1; i >= 0; i--)
        {
            var texture = Kept[i];
            if (texture.Width != width || texture.Height != height || !texture.IsOnCurrentGpu)
                continue;

            Kept.RemoveAt(i);
            texture.Clear();
            return texture;
        }

        return null;
    }

    public static void Keep(RenderTexture texture)
    {
        if (Kept.Contains(texture))
            return;

        Kept.Add(texture);
        while (Kept.Count > MostKept)
            Kept[0].Destroy();
    }

    /// <summary>Takes a texture that is being destroyed off the list.</summary>
    public static void Forget(RenderTexture texture) => Kept.Remove(texture);
}
