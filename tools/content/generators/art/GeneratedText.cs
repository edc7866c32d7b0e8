using System.Text;

namespace Spades.Content.Art;

/// <summary>Makes the files that generators hand to the content build.</summary>
internal static class GeneratedText
{
    public static GeneratedFile File(string path, string text) => new(path, Encoding.UTF8.GetBytes(text));

    /// <summary>The file that makes a folder of pictures one sprite sheet.</summary>
    public static GeneratedFile Sheet(string folder) => File(folder + "sheet.json", "{}");
}
