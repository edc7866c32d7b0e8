using System.Reflection;

namespace Spades.Content;

/// <summary>
/// One run of the content build: checks the content, and writes the bundles, the manifest bundle "GameRes", the
/// bundle list and the resources folder. It does nothing when nothing changed since the last run, and the same
/// content gives the same bytes.
/// </summary>
public static class ContentBuild
{
    private const string ManifestEntry = BundleManifest.AssetName + ".manifest";

    /// <returns>0 when the output is current; 1 for faults in the content, told to <paramref name="error"/>.</returns>
    public static int Run(ContentOptions options, TextWriter output, TextWriter error)
    {
        RegisterComponents();
        var stamp = Stamp.Of(options);
        if (Stamp.IsCurrent(options, stamp))
        {
            output.WriteLine("Content is up to date.");
            return 0;
        }

        var errors = new List<string>();
        int changes;
        using (new Stage(new StageOptions { WallClock = TimeProvider.System }))
        {
            var files = ArtCompiling.Compile(ContentFiles.Read(options, errors), errors);
            var plan = BundlePlan.Of(files, options.BundleExtension, errors);
            var zips = plan.Bundles.ToDictionary(bundle => bundle, Zip);
            var needs = new ContentChecker(errors).Check(plan, zips);
            if (errors.Count > 0)
            {
                foreach (var fault in errors)
                    error.WriteLine(fault);
                return 1;
            }

            changes = WriteBundles(options, plan, zips, needs) + WriteResources(options, files);
        }

        Stamp.Write(options, stamp);
        output.WriteLine($"Content packed: {changes} file(s) changed.");
        return 0;
    }

    private static byte[] Zip(PlannedBundle bundle) =>
        BundleWriter.Write(bundle.Name, bundle.Entries.Select(entry => (entry.Entry, entry.File.Bytes)));

    private static int WriteBundles(
        ContentOptions options, BundlePlan plan, Dictionary<PlannedBundle, byte[]> zips,
        Dictionary<PlannedBundle, IReadOnlyCollection<string>> needs)
    {
        var manifest = BundleManifest.Write(plan.Bundles.Select(bundle => (bundle.Name, needs[bundle].AsEnumerable())));
        var manifestZip = BundleWriter.Write(ContentOptions.ManifestBundle, [(ManifestEntry, manifest)]);
        var listed = plan.Bundles.Select(bundle => (bundle.Name, zips[bundle]))
            .Append((ContentOptions.ManifestBundle, manifestZip))
            .ToList();

        var files = listed.ToDictionary(file => file.Item1, file => file.Item2, StringComparer.Ordinal);
        files[ContentOptions.BundleList] = BundleList.Write(options.BuildCode, options.AppVersion, listed);
        return OutputFolder.Write(options.BundlesFolder, files);
    }

    private static int WriteResources(ContentOptions options, List<ContentFile> files) => OutputFolder.Write(
        options.ResourcesFolder, files.ToDictionary(file => file.Path, file => file.Bytes, StringComparer.Ordinal));

    /// <summary>Lets templates create the components of every assembly beside the tool that uses the engine.</summary>
    private static void RegisterComponents()
    {
        var engine = typeof(Component).Assembly.GetName().Name;
        foreach (var library in Stamp.Libraries())
        {
            Assembly assembly;
            try
            {
                assembly = Assembly.Load(AssemblyName.GetAssemblyName(library));
            }
            catch (Exception failure)
                when (failure is BadImageFormatException or FileLoadException or FileNotFoundException)
            {
                continue;
            }

            if (assembly.GetReferencedAssemblies().Any(reference => reference.Name == engine))
                ComponentTypes.Register(assembly);
        }
    }
}
