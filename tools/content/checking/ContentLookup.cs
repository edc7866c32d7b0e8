namespace Spades.Content;

/// <summary>
/// Finds what a template names among the content being packed, as the game will among its open bundles, and
/// notes each bundle that a bundle's templates need.
/// </summary>
internal sealed class ContentLookup(IReadOnlyDictionary<string, (Bundle Bundle, PlannedBundle Plan)> bundles,
    IReadOnlyDictionary<string, (Asset Asset, PlannedBundle Plan)> parsed) : IAssetLookup
{
    private readonly Dictionary<PlannedBundle, SortedSet<string>> needs = [];

    /// <summary>The bundle whose templates are being checked.</summary>
    public PlannedBundle? Current { get; set; }

    /// <summary>The bundles that a bundle needs, by name, sorted.</summary>
    public IReadOnlyCollection<string> NeedsOf(PlannedBundle bundle) => needs.GetValueOrDefault(bundle) ?? [];

    public Asset? Find(string path, Type type)
    {
        path = path.Trim('/');
        if (parsed.TryGetValue(path, out var known) && type.IsInstanceOfType(known.Asset))
            return Need(known.Asset, known.Plan);

        var slash = path.LastIndexOf('/');
        var name = path[(slash + 1)..];
        if (bundles.TryGetValue(AssetLookup.BundleNameOf(path), out var own) && own.Bundle.Load(name, type) is { } asset)
            return Need(asset, own.Plan);

        if (slash > 0 && bundles.TryGetValue(AssetLookup.BundleNameOf(path[..slash]), out var folder))
        {
            var sheet = path[..slash][(path[..slash].LastIndexOf('/') + 1)..];
            var found = folder.Bundle.Load(name, type) ?? (type.IsAssignableFrom(typeof(Sprite)) ? folder.Bundle.LoadSprite(sheet, name) : null);
            if (found is not null)
                return Need(found, folder.Plan);
        }

        return null;
    }

    private Asset Need(Asset asset, PlannedBundle owner)
    {
        if (Current is { } current && current != owner)
        {
            if (!needs.TryGetValue(current, out var names))
                needs[current] = names = new(StringComparer.Ordinal);
            names.Add(owner.Name);
        }

        return asset;
    }
}
