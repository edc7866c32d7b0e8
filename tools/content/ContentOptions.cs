namespace Spades.Content;

/// <summary>What one run of the content build reads and writes.</summary>
/// <param name="ContentFolder">The folder content/; its folder assets/ holds what is packed.</param>
/// <param name="OutputFolder">
/// Gets bundles/ (the bundles, the manifest "GameRes" and "bundle_list.txt") and resources/.
/// </param>
public sealed record ContentOptions(
    string ContentFolder, string OutputFolder, long BuildCode = 1, string AppVersion = "1.0.0",
    string BundleExtension = ContentOptions.DefaultExtension)
{
    public const string DefaultExtension = ".bundle";
    public const string ManifestBundle = "GameRes";
    public const string BundleList = "bundle_list.txt";

    public string AssetsFolder => Path.Combine(ContentFolder, "assets");

    public string BundlesFolder => Path.Combine(OutputFolder, "bundles");

    public string ResourcesFolder => Path.Combine(OutputFolder, "resources");
}
