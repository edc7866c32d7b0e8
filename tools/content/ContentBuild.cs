using System.Reflection;

namespace Spades.Content;

/// <summary>
/// One run of the content build: checks the content, and writes the bundles, the manifest bundle "GameRes", the
/// bundle list and the resources folder. It does nothing when nothing changed since the last run, and the same
/// content gives the same bytes.
/// </summary>
public static class ContentBuild
{
    /// <returns>0 when the output is current; 1 when the content has faults, which are written to <paramref name="error"/>.</returns>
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
            var files = ContentFiles.Read(options, errors);
            var plan = BundlePlan.Of(files, options.BundleExtension, errors);
            var zips = plan.Bundles.ToDictionary(
                bundle => bundle, bundle => BundleWriter.Write(bundle.Name, bundle.Entries.Select(entry => (entry.Entry, entry.File.Bytes))));
            var needs = new ContentChecker(errors).Check(plan, zips);
            if (errors.Count > 0)
            {
                foreach (var fault in errors)
                    error.WriteLine(fault);
                return 1;
            }

            changes = Write(options, plan, zips, needs, files);
        }

        Stamp.Write(options, stamp);
        output.WriteLine($"Content packed: {changes} file(s) changed.");
        return 0;
    }

    private static int Write(
        ContentOptions options, BundlePlan plan, Dictionary<PlannedBundle, byte[]> zips,
        Dictionary<PlannedBundle, IReadOnlyCollection<string>> needs, List<ContentFile> files)
    {
        var manifest = BundleManifest.Write(plan.Bundles.Select(bundle => (bundle.Name, (IEnumerable<string>)needs[bundle])));
        var manifestZip = BundleWriter.Write(ContentOptions.ManifestBundle, [($"{BundleManifest.AssetName}.manifest", manifest)]);
        var bundleFiles = plan.Bundles.ToDictionary(bundle => bundle.Name, bundle => zips[bundle], StringComparer.Ordinal);
        bundleFiles[ContentOptions.ManifestBundle] = manifestZip;

        var listed = plan.Bundles.Select(bundle => (bundle.Name, zips[bundle])).Append((ContentOptions.ManifestBundle, manifestZip));
        bundleFiles[ContentOptions.BundleList] = BundleList.Write(options.BuildCode, options.AppVersion, listed);

        return OutputFolder.Write(options.BundlesFolder, bundleFiles)
            + OutputFolder.Write(options.ResourcesFolder, files.ToDictionary(file => file.Path, file => file.Bytes, StringComparer.Ordinal));
    }

    /// <summary>Lets templates create the components of every assembly beside the tool that builds on the engine.</summary>
    private static void RegisterComponents()
    {
        var engine = typeof(Component).Assembly.GetName().Name;
        foreach (var library in Directory.EnumerateFiles(AppContext.BaseDirectory, "*.dll").Order(StringComparer.Ordinal))
        {
            Assembly assembly;
            try
            {
                assembly = Assembly.Load(AssemblyName.GetAssemblyName(library));
            }
            catch (Exception failure) when (failure is BadImageFormatException or FileLoadException or FileNotFoundException)
            {
                continue;
            }

            if (assembly.GetReferencedAssemblies().Any(reference => reference.Name == engine))
                ComponentTypes.Register(assembly);
        }
    }
}
