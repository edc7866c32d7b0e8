using System.Collections.Concurrent;
using System.Reflection;

namespace CFramework;

/// <summary>The handler methods that a class declares itself, with their message keys, found once per class.</summary>
internal static class HandlerTable
{
    private const BindingFlags Declared =
        BindingFlags.DeclaredOnly | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Static |
        BindingFlags.Instance;

    private static readonly ConcurrentDictionary<Type, (MethodInfo Method, string[] Keys)[]> known = new();

    /// <summary>In the order of declaration.</summary>
    public static (MethodInfo Method, string[] Keys)[] Of(Type type) => known.GetOrAdd(type, Inspect);

    private static (MethodInfo, string[])[] Inspect(Type type) =>
    [
        .. type.GetMethods(Declared)
            .OrderBy(method => method.MetadataToken)
            .SelectMany(method => method.GetCustomAttributes<LocalMsgHanderAttribute>(inherit: false)
                .Select(mark => (method, mark.Keys.Select(StringHelper.GetObjectKey).ToArray()))),
    ];
}
