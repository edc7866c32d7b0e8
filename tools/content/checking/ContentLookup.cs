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

        PlannedBundle? owner = null;
        var found = AssetLookup.FindIn(name => Open(name, ref owner), path, type);
        return found is null ? null : Need(found, owner!);
    }

    /// <summary>The bundle of a name; the last one asked for is the one that the asset comes from.</summary>
    private Bundle? Open(string name, ref PlannedBundle? owner)
    {
        if (!bundles.TryGetValue(name, out var open))
            return null;

        owner = open.Plan;
        return open.Bundle;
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
