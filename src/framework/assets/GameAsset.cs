namespace CFramework;

/// <summary>The address of a loadable asset: a bundle path and an asset name, compared as exact text.</summary>
public class GameAsset(string abName, string assetName, object? data = null)
{
    /// <summary>The bundle path, its segments separated by "/", such as "CommonAssets/Prefab/UI/LevelMapUI".</summary>
    public string abName { get; } = abName;

    /// <summary>The asset's name in the bundle; "texture/sprite" names one sprite of a sheet.</summary>
    public string assetName { get; } = assetName;

    /// <summary>Carried for the caller; the framework never reads it.</summary>
    public object? data { get; set; } = data;

    public override bool Equals(object? obj) =>
        obj is GameAsset other
        && string.Equals(abName, other.abName, StringComparison.Ordinal)
        && string.Equals(assetName, other.assetName, StringComparison.Ordinal);

    public override int GetHashCode() => HashCode.Combine(abName, assetName);

    /// <summary>The lower-case bundle path and name, run together: the key of the template cache.</summary>
    public override string ToString() => (abName + assetName).ToLowerInvariant();
}
