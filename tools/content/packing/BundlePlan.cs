namespace Spades.Content;

/// <summary>
/// Which files go into which bundle. A file is a bundle of its own, named by its path without the extension
/// ("UI/Menu.xml" makes "ui_menu"), shared by the files of that path with other extensions ("UI/Menu.json"). A
/// folder with "sheet.json" is a sprite sheet, and one bundle named by the folder's path; so is a folder with
/// "bundle.json", whose files are the bundle's assets by their own names, and whose sheets join it.
/// </summary>
internal sealed class BundlePlan
{
    public const string SheetFile = "sheet.json";
    public const string GroupFile = "bundle.json";

    private BundlePlan(List<PlannedBundle> bundles) => Bundles = bundles;

    /// <summary>Sorted by name.</summary>
    public List<PlannedBundle> Bundles { get; }

    public static BundlePlan Of(IReadOnlyList<ContentFile> files, string extension, List<string> errors)
    {
        var sheets = FoldersWith(files, SheetFile);
        var groups = FoldersWith(files, GroupFile);
        var bundles = new Dictionary<string, PlannedBundle>(StringComparer.Ordinal);
        foreach (var file in files)
        {
            var folder = AssetPaths.FolderOf(file.Path);
            if (groups.Contains(folder) && Path.GetFileName(file.Path) == GroupFile)
                continue;

            var isInSheet = folder.Length > 0 && sheets.Contains(folder);
            var isInGroup = folder.Length > 0 && groups.Contains(folder);

            // A sheet inside a group is one of the group's assets, as the group's sheets share one bundle.
            var parent = isInSheet ? AssetPaths.FolderOf(folder) : "";
            var isSheetInGroup = parent.Length > 0 && groups.Contains(parent);
            var contentPath = isSheetInGroup ? parent : isInSheet || isInGroup ? folder : file.AssetPath;
            var fileName = Path.GetFileName(file.Path);
            var entry = isInSheet ? $"{AssetPaths.LastSegment(folder)}/{fileName}" : fileName;
            var name = AssetLookup.BundleNameOf(contentPath) + extension;
            if (!bundles.TryGetValue(name, out var bundle))
                bundles[name] = bundle = new(name, contentPath);

            if (bundle.ContentPath != contentPath)
            {
                var other = bundle.ContentPath;
                errors.Add($"{file.Source}: error: its bundle \"{name}\" is also that of \"{other}\"; rename one.");
                continue;
            }

            bundle.Entries.Add((entry, file));
        }

        return new([.. bundles.Values.OrderBy(bundle => bundle.Name, StringComparer.Ordinal)]);
    }

    private static HashSet<string> FoldersWith(IReadOnlyList<ContentFile> files, string marker) => files
        .Where(file => Path.GetFileName(file.Path) == marker)
        .Select(file => AssetPaths.FolderOf(file.Path))
        .Where(folder => folder.Length > 0)
        .ToHashSet(StringComparer.Ordinal);
}

/// <summary>One bundle to write.</summary>
/// <param name="Name">Its file name, such as "ui_menu.bundle".</param>
/// <param name="ContentPath">The path of content that it holds, such as "UI/Menu".</param>
internal sealed record PlannedBundle(string Name, string ContentPath)
{
    /// <summary>Entry paths inside the bundle, and the files they hold.</summary>
    public List<(string Entry, ContentFile File)> Entries { get; } = [];
}
