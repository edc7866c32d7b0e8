using System.Text.Json;

namespace Spades.Engine;

/// <summary>
/// The list of all bundles and what each needs loaded before it. It is the one asset of the manifest bundle, whose
/// file is read as JSON: <c>{ "bundles": [ { "path": "ui/menu.bundle", "dependencies": ["art/panel.bundle"] } ] }</c>.
/// </summary>
public sealed class BundleManifest : Asset
{
    /// <summary>The name under which the manifest bundle holds its manifest.</summary>
    public const string AssetName = "BundleManifest";

    private readonly List<string> paths;
    private readonly Dictionary<string, string[]> direct;
    private readonly Dictionary<string, string[]> all = [];

    private BundleManifest(string name, List<string> paths, Dictionary<string, string[]> direct)
        : base(name)
    {
        this.paths = paths;
        this.direct = direct;
    }

    /// <summary>Every bundle's path, in the manifest's order.</summary>
    public IReadOnlyList<string> AllBundles => paths;

    /// <summary>The bundles that a bundle names itself, in the manifest's order; none for an unknown path.</summary>
    public IReadOnlyList<string> GetDirectDependencies(string path) => direct.GetValueOrDefault(path) ?? [];

    /// <summary>Every bundle that a bundle needs, also through others, in the manifest's order.</summary>
    public IReadOnlyList<string> GetAllDependencies(string path)
    {
        if (all.TryGetValue(path, out var known))
            return known;

        var needed = new HashSet<string>();
        var waiting = new Stack<string>(GetDirectDependencies(path));
        while (waiting.TryPop(out var next))
        {
            if (next != path && needed.Add(next))
            {
                foreach (var further in GetDirectDependencies(next))
                    waiting.Push(further);
            }
        }

        return all[path] = [.. paths.Where(needed.Contains)];
    }

    /// <summary>The text of a manifest, the same for the same bundles.</summary>
    public static byte[] Write(IEnumerable<(string Path, IEnumerable<string> Dependencies)> bundles)
    {
        var document = new
        {
            bundles = bundles.Select(bundle => new
            {
                path = bundle.Path,
                dependencies = bundle.Dependencies.ToArray(),
            }),
        };
        return JsonSerializer.SerializeToUtf8Bytes(document, new JsonSerializerOptions { WriteIndented = true });
    }

    internal static BundleManifest? Read(string name, byte[] json, out string reason)
    {
        reason = "";
        try
        {
            using var document = JsonDocument.Parse(json);
            var paths = new List<string>();
            var direct = new Dictionary<string, string[]>();
            foreach (var bundle in document.RootElement.GetProperty("bundles").EnumerateArray())
            {
                var path = bundle.GetProperty("path").GetString() ?? throw new FormatException("A bundle has no path.");
                var dependencies = bundle.GetProperty("dependencies").EnumerateArray();
                if (!direct.TryAdd(path, [.. dependencies.Select(item => item.GetString() ?? "")]))
                    throw new FormatException($"\"{path}\" is listed twice.");
                paths.Add(path);
            }

            return new(name, paths, direct);
        }
        catch (Exception failure) when (failure is JsonException or FormatException or InvalidOperationException
            or KeyNotFoundException)
        {
            reason = failure.Message;
            return null;
        }
    }
}
