namespace Spades.Engine;

/// <summary>What a file of content becomes, by its extension.</summary>
internal enum AssetKind
{
    Text,
    Template,
    Scene,
    Sprite,
    Sound,
    Clip,
    Manifest,
}

internal static class AssetKinds
{
    /// <summary>The file that makes a folder a sprite sheet, and describes its sprites.</summary>
    public const string SheetFile = "sheet.json";

    public static AssetKind Of(string path) => Path.GetExtension(path).ToLowerInvariant() switch
    {
        ".xml" => AssetKind.Template,
        ".scene" => AssetKind.Scene,
        CompiledArt.Extension or ".svg" or ".png" or ".jpg" or ".jpeg" => AssetKind.Sprite,
        ".wav" => AssetKind.Sound,
        ".clip" => AssetKind.Clip,
        ".manifest" => AssetKind.Manifest,
        _ => AssetKind.Text,
    };

    public static Type TypeOf(AssetKind kind) => kind switch
    {
        AssetKind.Template => typeof(Template),
        AssetKind.Scene => typeof(Scene),
        AssetKind.Sprite => typeof(Sprite),
        AssetKind.Sound => typeof(AudioClip),
        AssetKind.Clip => typeof(Clip),
        AssetKind.Manifest => typeof(BundleManifest),
        _ => typeof(TextAsset),
    };

    /// <summary>The name of the asset that a file gives: its name without the extension.</summary>
    public static string NameOf(string path) => Path.GetFileNameWithoutExtension(path);
}
