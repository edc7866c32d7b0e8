using System.Reflection;

namespace Spades.Engine;

/// <summary>
/// The component types that templates may create: those of the engine and of the assemblies that the host
/// registered. A template names one by its type name, or by its full name where two share one.
/// </summary>
public static class ComponentTypes
{
    private static readonly Lock Gate = new();
    private static readonly List<Assembly> Registered = [typeof(Component).Assembly];
    private static Dictionary<string, List<Type>>? byName;

    public static void Register(Assembly assembly)
    {
        lock (Gate)
        {
            if (Registered.Contains(assembly))
                return;

            Registered.Add(assembly);
            byName = null;
        }
    }

    /// <summary>The type that a template means by a name; null, with the reason, for none or several.</summary>
    internal static Type? Find(string name, out string reason)
    {
        reason = "";
        List<Type>? found;
        lock (Gate)
        {
            byName ??= Index();
            byName.TryGetValue(name, out found);
        }

        switch (found)
        {
            case [var only]:
                return only;
            case null or []:
                reason = $"there is no component \"{name}\"";
                return null;
            default:
                reason = $"\"{name}\" could be {string.Join(" or ", found.Select(type => type.FullName))}";
                return null;
        }
    }

    private static Dictionary<string, List<Type>> Index()
    {
        var index = new Dictionary<string, List<Type>>(StringComparer.Ordinal);
        foreach (var type in Registered.SelectMany(Creatable))
        {
            foreach (var name in new[] { type.Name, type.FullName ?? type.Name }.Distinct())
            {
                if (!index.TryGetValue(name, out var types))
                    index[name] = types = [];
                types.Add(type);
            }
        }

        return index;
    }

    /// <summary>Concrete components that can be made without arguments.</summary>
    private static IEnumerable<Type> Creatable(Assembly assembly) => TypesOf(assembly).Where(type =>
        type.IsSubclassOf(typeof(Component)) && !type.IsAbstract && !type.ContainsGenericParameters
        && type.GetConstructor(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, Type.EmptyTypes)
            is not null);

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
