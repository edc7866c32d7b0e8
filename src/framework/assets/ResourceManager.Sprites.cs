namespace CFramework;

public sealed partial class ResourceManager
{
    private readonly Dictionary<string, Dictionary<string, Sprite>> _sLoadedSprite = [];

    /// <summary>
    /// A sprite of a sheet, cached per bundle path as the caller wrote it. Every load, cached or not, records the
    /// owner and refreshes the bundle's last use.
    /// </summary>
    public Sprite? LoadMulitSprite(string? abName, string? atlasName, string? spriteName, object? refObj = null)
    {
        if (string.IsNullOrEmpty(abName) || string.IsNullOrEmpty(atlasName) || string.IsNullOrEmpty(spriteName))
            return null;

        var key = atlasName + "/" + spriteName;
        if (_sLoadedSprite.TryGetValue(abName, out var sprites) && sprites.TryGetValue(key, out var cached))
        {
            if (cached.IsAlive())
            {
                RecordUse(abName, refObj);
                return cached;
            }

            sprites.Remove(key);
        }

        if (LoadAsset<Sprite>(abName, key, refObj) is not { } sprite)
            return null;

        if (!_sLoadedSprite.TryGetValue(abName, out sprites))
            _sLoadedSprite[abName] = sprites = [];
        sprites[key] = sprite;
        return sprite;
    }

    /// <summary>Empties the sprite cache: wholly, for one bundle path, or for one sprite.</summary>
    public void ClearnLoadSprites(string? abName = null, string? atlasName = null, string? spriteName = null)
    {
        if (string.IsNullOrEmpty(abName))
        {
            _sLoadedSprite.Clear();
        }
        else if (string.IsNullOrEmpty(atlasName))
        {
            if (!_sLoadedSprite.Remove(abName))
                return;
        }
        else if (string.IsNullOrEmpty(spriteName) || !_sLoadedSprite.TryGetValue(abName, out var sprites)
            || !sprites.Remove(atlasName + "/" + spriteName))
        {
            return;
        }

        Util.ClearMemory();
    }

    private void RecordUse(string abName, object? refObj)
    {
        if (!BundleMode || GetRealAssetPath(BundleName(abName)) is not { } path
            || !loadedAssetBundles.TryGetValue(path, out var info))
        {
            return;
        }

        info.AddRenference(refObj);
        info.UpdateAccessTime();
    }
}
