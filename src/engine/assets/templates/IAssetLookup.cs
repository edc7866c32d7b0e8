namespace Spades.Engine;

/// <summary>Finds the assets that templates name by path, such as "CommonAssets/Art/Panel".</summary>
public interface IAssetLookup
{
    /// <summary>The asset of that path and type (or one derived from it), or null.</summary>
    Asset? Find(string path, Type type);
}
