using System.Reflection;
using System.Reflection.Metadata;
using System.Reflection.PortableExecutable;

namespace Spades.Engine;

/// <summary>
/// The component types that templates may create: those of the engine and of the assemblies that the host
/// registered. A template names one by its type name, or by its full name where two share one.
/// </summary>
/// <remarks>
/// The names are read from the assemblies' metadata, and only the types that a template names are loaded: loading
/// every type of the game's assemblies to look for components would cost the first template a few tens of
/// milliseconds.
/// </remarks>
public static class ComponentTypes
{
    private static readonly Lock Gate = new();
    private static readonly List<Assembly> Registered = [typeof(Component).Assembly];
    private static readonly Dictionary<string, List<Type>> Found = new(StringComparer.Ordinal);
    private static Dictionary<string, List<(Assembly Assembly, string FullName)>>? byName;

    public static void Register(Assembly assembly)
    {
        lock (Gate)
        {
            if (Registered.Contains(assembly))
                return;

            Registered.Add(assembly);
            byName = null;
            Found.Clear();
        }
    }

    /// <summary>The type that a template means by a name; null, with the reason, for none or several.</summary>
    internal static Type? Find(string name, out string reason)
    {
        reason = "";
        List<Type> found;
        lock (Gate)
        {
            if (!Found.TryGetValue(name, out found!))
            {
                byName ??= Index();
                Found[name] = found = byName.TryGetValue(name, out var candidates)
                    ? [.. candidates.Select(Load).OfType<Type>().Where(IsCreatable)]
                    : [];
            }
        }

        switch (found)
        {
            case [var only]:
                return only;
            case []:
                reason = $"there is no component \"{name}\"";
                return null;
            default:
                reason = $"\"{name}\" could be {string.Join(" or ", found.Select(type => type.FullName))}";
                return null;
        }
    }

    // Every type of every registered assembly, by its name and by its full name.
    private static Dictionary<string, List<(Assembly, string)>> Index()
    {
        var index = new Dictionary<string, List<(Assembly, string)>>(StringComparer.Ordinal);
        foreach (var assembly in Registered)
        {
            foreach (var (name, fullName) in NamesOf(assembly))
            {
                foreach (var key in new[] { name, fullName }.Distinct())
                {
                    if (!index.TryGetValue(key, out var types))
                        index[key] = types = [];
                    types.Add((assembly, fullName));
                }
            }
        }

        return index;
    }

    /// <summary>Each type's name and full name, as reflection gives them, without loading the type.</summary>
    private static List<(string Name, string FullName)> NamesOf(Assembly assembly)
    {
        // An assembly made at run time or read from bytes has no file to read the names from; its types are loaded.
        if (assembly.IsDynamic || assembly.Location.Length == 0)
            return [.. TypesOf(assembly).Select(type => (type.Name, type.FullName ?? type.Name))];

        using var file = new PEReader(File.OpenRead(assembly.Location));
        var reader = file.GetMetadataReader();
        var names = new List<(string, string)>(reader.TypeDefinitions.Count);
        foreach (var handle in reader.TypeDefinitions)
            names.Add((reader.GetString(reader.GetTypeDefinition(handle).Name), FullName(reader, handle)));
        return names;
    }

    private static string FullName(MetadataReader reader, TypeDefinitionHandle handle)
    {
        var type = reader.GetTypeDefinition(handle);
        var name = reader.GetString(type.Name);
        var outer = type.GetDeclaringType();
        if (!outer.IsNil)
            return $"{FullName(reader, outer)}+{name}";

        return type.Namespace.IsNil ? name : $"{reader.GetString(type.Namespace)}.{name}";
    }

    private static Type? Load((Assembly Assembly, string FullName) candidate)
    {
        try
        {
            return candidate.Assembly.GetType(candidate.FullName, throwOnError: false);
        }
        catch (Exception failure) when (failure is TypeLoadException or FileNotFoundException or FileLoadException
            or BadImageFormatException)
        {
            // A type that can't be loaded is no component to make.
            return null;
        }
    }

    /// <summary>A concrete component that can be made without arguments.</summary>
    private static bool IsCreatable(Type type) =>
        type.IsSubclassOf(typeof(Component)) && !type.IsAbstract && !type.ContainsGenericParameters
        && type.GetConstructor(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, Type.EmptyTypes)
            is not null;

    private static Type[] TypesOf(Assembly assembly)
    {
        try
        {
            return assembly.GetTypes();
        }
        catch (ReflectionTypeLoadException partly)
        {
            return [.. partly.Types.OfType<Type>()];
        }
    }
}
