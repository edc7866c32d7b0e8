/*
 * Checks packed content in two passes. Open loads each zip into a bundle and has Inspect try every
 * entry, which fills two maps: the open bundles, and the parsed templates and scenes. Only then
 * does Check test the parsed ones through a ContentLookup over both maps, which also records the
 * bundles they need. Faults are added to the caller's list instead of being thrown, so one run can
 * report many.
 */
using System.Text;
using SkiaSharp;

namespace Spades.Content;

/// <summary>
/// Opens every planned bundle as the game will, decodes each asset, and checks every template and scene against
/// the registered components and the rest of the content. Faults read "file(line): error: message".
/// </summary>
internal sealed class ContentChecker
{
    /// <summary>
    /// The caller's own list: ContentBuild reads it after Check to decide whether to write
    /// anything.
    /// </summary>
    private readonly List<string> errors;
    /// <summary>
    /// Keyed by the name that AssetLookup derives from the content path, which is how ContentLookup
    /// asks for a bundle.
    /// </summary>
    private readonly Dictionary<string, (Bundle, PlannedBundle)> opened = new(StringComparer.Ordinal);
    /// <summary>
    /// Keyed by asset path; a file that fails to parse gets no entry, so its references are not
    /// checked.
    /// </summary>
    private readonly Dictionary<string, (Asset, PlannedBundle)> parsed = new(StringComparer.Ordinal);

    public ContentChecker(List<string> errors) => this.errors = errors;

    /// <summary>The bundles that each bundle's templates need, by name.</summary>
    public Dictionary<PlannedBundle, IReadOnlyCollection<string>> Check(
        BundlePlan plan, IReadOnlyDictionary<PlannedBundle, byte[]> zips)
    {
        // Every bundle is opened before any reference is checked, because a template may name
        // content in a bundle that comes later in the plan.
        foreach (var bundle in plan.Bundles)
            Open(bundle, zips[bundle]);

        var lookup = new ContentLookup(opened, parsed);
        foreach (var (asset, bundle) in parsed.Values)
        {
            // Must be set before the check: the lookup books each asset found in another bundle as
            // a need of this one.
            lookup.Current = bundle;
            var faults = asset is Template template ? template.Check(lookup) : ((Scene)asset).Check(lookup);
            errors.AddRange(faults.Select(Format).Where(fault => !errors.Contains(fault)));
        }

        // The lookup loads assets from these bundles, so they stay open until the last check is
        // done.
        foreach (var (bundle, _) in opened.Values)
            bundle.Unload(true);

        return plan.Bundles.ToDictionary(bundle => bundle, lookup.NeedsOf);
    }

    private void Open(PlannedBundle plan, byte[] zip)
    {
        var logged = new List<LogEntry>();
        void Record(LogEntry entry)
        {
            if (entry.Type != LogType.Info)
                logged.Add(entry);
        }

        // The handler is attached only while this bundle loads, and the finally block detaches it
        // on every way out, so entries are not charged to the wrong bundle.
        Log.Written += Record;
        try
        {
            if (Bundle.LoadFromBytes(zip, plan.Name) is not { } bundle)
                return;

            opened[AssetLookup.BundleNameOf(plan.ContentPath)] = (bundle, plan);
            foreach (var (entry, file) in plan.Entries)
                Inspect(bundle, plan, entry, file);

            // Runs while the handler is still attached, so that what loading logs is collected
            // too.
            bundle.LoadAll<Asset>();
        }
        finally
        {
            Log.Written -= Record;
        }

        foreach (var entry in logged)
        {
            // The message is matched to a file by the entry name it quotes; without a match the
            // fault is reported under the bundle's name.
            var file = plan.Entries
                .FirstOrDefault(item => entry.Message.Contains($"\"{item.Entry}\"", StringComparison.Ordinal)).File;
            errors.Add($"{file?.Source ?? plan.Name}: error: {entry.Message}");
        }
    }

    private void Inspect(Bundle bundle, PlannedBundle plan, string entry, ContentFile file)
    {
        var name = Path.GetFileNameWithoutExtension(entry);
        switch (file.Extension)
        {
            case ".xml" or ".scene":
                try
                {
                    var xml = Encoding.UTF8.GetString(file.Bytes);
                    Asset asset = file.Extension == ".xml"
                        ? Template.Parse(xml, name, file.Source)
                        : Scene.Parse(xml, name, file.Source);
                    parsed[file.AssetPath] = (asset, plan);
                }
                catch (TemplateException failure)
                {
                    errors.AddRange(failure.Errors.Select(Format));
                }

                break;

            case ".sksl":
                var effect = SKRuntimeEffect.CreateShader(Encoding.UTF8.GetString(file.Bytes), out var shaderErrors);
                // Compiling is the whole test, so the effect is released at once.
                if (effect is not null)
                    effect.Dispose();
                else
                    errors.Add($"{file.Source}: error: the shader does not compile: {shaderErrors}");
                break;

            // This file only marks a folder of pictures as a sprite sheet, so it is not loaded as
            // an asset.
            case ".json" when Path.GetFileName(entry) == "sheet.json":
                break;

            default:
                if (bundle.Load(name, typeof(Asset)) is null)
                    errors.Add($"{file.Source}: error: it can't be read.");
                break;
        }
    }

    private static string Format(TemplateError error) => $"{error.File}({error.Line}): error: {error.Message}";
}
