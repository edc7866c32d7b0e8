using System.IO.Compression;
using System.Text;

namespace CFramework.Tests;

/// <summary>Writes real bundle files and their manifest bundle into a folder.</summary>
internal static class Bundles
{
    public const string ManifestName = "GameRes";

    /// <summary>A bundle file of the given text assets and templates, by file name.</summary>
    public static void Write(string folder, string path, params (string File, string Text)[] files)
    {
        Directory.CreateDirectory(folder);
        File.WriteAllBytes(Path.Combine(folder, path), Zip(Path.GetFileName(path), files));
    }

    /// <summary>The manifest bundle, listing the bundles with what each needs.</summary>
    public static void WriteManifest(string folder, params (string Path, string[] Dependencies)[] bundles)
    {
        Directory.CreateDirectory(folder);
        var manifest = BundleManifest.Write(
            bundles.Select(bundle => (bundle.Path, (IEnumerable<string>)bundle.Dependencies)));
        File.WriteAllBytes(
            Path.Combine(folder, ManifestName),
            Zip(ManifestName, ($"{BundleManifest.AssetName}.manifest", Encoding.UTF8.GetString(manifest))));
    }

    private static byte[] Zip(string name, params (string File, string Text)[] files)
    {
        using var memory = new MemoryStream();
        using (var archive = new ZipArchive(memory, ZipArchiveMode.Create, leaveOpen: true))
        {
            archive.Comment = name;
            foreach (var (file, text) in files)
            {
                using var stream = archive.CreateEntry(file).Open();
                stream.Write(Encoding.UTF8.GetBytes(text));
            }
        }

        return memory.ToArray();
    }
}
