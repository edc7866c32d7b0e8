/*
 * Gathers the files to pack into one list, keyed by path. Files on disk go in first and generated
 * ones after them, so a generated file never replaces one already there. A failing generator or a
 * clash adds a message to errors and reading goes on, so the caller must check errors before
 * relying on the list.
 */
using System.Reflection;

namespace Spades.Content;

/// <summary>Reads the files to pack: those of content/assets/, and what the generators make.</summary>
internal static class ContentFiles
{
    /// <summary>Every file, sorted by path; errors for generated files that clash with others.</summary>
    public static List<ContentFile> Read(ContentOptions options, List<string> errors)
    {
        var files = new SortedDictionary<string, ContentFile>(StringComparer.Ordinal);
        if (Directory.Exists(options.AssetsFolder))
        {
            foreach (var file in Directory.EnumerateFiles(options.AssetsFolder, "*", SearchOption.AllDirectories))
            {
                var path = Path.GetRelativePath(options.AssetsFolder, file).Replace('\\', '/');
                // Skips hidden files and everything in hidden folders, such as "UI/.cache/a.png".
                // The path is relative, so dots above the assets folder don't count.
                if (!path.Split('/').Any(part => part.StartsWith('.')))
                    files[path] = new(path, File.ReadAllBytes(file), file);
            }
        }

        foreach (var generator in Generators())
        {
            var name = generator.GetType().Name;
            List<GeneratedFile> made;
            try
            {
                // Generators may be lazy iterators that run only when enumerated, so the list is
                // filled inside the try. One that fails midway adds no files.
                made = [.. generator.Generate(options.ContentFolder)];
            }
            catch (Exception failure) when (failure is not OutOfMemoryException)
            {
                errors.Add($"{name}: error: {failure.Message}");
                continue;
            }

            foreach (var file in made)
            {
                if (!files.TryAdd(file.Path, new(file.Path, file.Bytes, $"{name}: {file.Path}")))
                    errors.Add($"{name}: error: it makes \"{file.Path}\", which exists already.");
            }
        }

        return [.. files.Values];
    }

    /// <summary>
    /// Finds generators by type in the loaded assemblies, so a new one needs only a public
    /// parameterless constructor. Sorting by full name fixes which wins a clash.
    /// </summary>
    private static IEnumerable<IContentGenerator> Generators() => AppDomain.CurrentDomain.GetAssemblies()
        .SelectMany(Types)
        .Where(type => type is { IsAbstract: false, IsInterface: false })
        .Where(typeof(IContentGenerator).IsAssignableFrom)
        .Where(type => type.GetConstructor(Type.EmptyTypes) is not null)
        .OrderBy(type => type.FullName, StringComparer.Ordinal)
        .Select(type => (IContentGenerator)Activator.CreateInstance(type)!);

    private static Type[] Types(Assembly assembly)
    {
        try
        {
            return assembly.GetTypes();
        }
        catch (ReflectionTypeLoadException partly)
        {
            // Types holds null for each type that failed to load; OfType drops those and keeps the
            // rest.
            return [.. partly.Types.OfType<Type>()];
        }
    }
}
