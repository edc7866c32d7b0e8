using System.Collections.Concurrent;
using System.Reflection;

namespace Spades.Engine;

/// <summary>The hooks of a <see cref="Component"/>, each named as its method is after "On".</summary>
[Flags]
internal enum ComponentHooks
{
    None = 0,
    Create = 1 << 0,
    Enable = 1 << 1,
    Start = 1 << 2,
    Update = 1 << 3,
    LateUpdate = 1 << 4,
    Disable = 1 << 5,
    Destroy = 1 << 6,
    SizeChanged = 1 << 7,
    ChildrenChanged = 1 << 8,
    FocusChanged = 1 << 9,
    Quit = 1 << 10,
    NeedsStart = Start | Update | LateUpdate,
}

/// <summary>Which hooks a component type overrides, so that a frame pays for no others.</summary>
internal static class ComponentHookTable
{
    private static readonly ConcurrentDictionary<Type, ComponentHooks> Known = new();

    public static ComponentHooks Of(Type type) => Known.GetOrAdd(type, Inspect);

    private static ComponentHooks Inspect(Type type) => Enum.GetValues<ComponentHooks>()
        .Where(hook => BitOperations.IsPow2((int)hook) && Overrides(type, hook))
        .Aggregate(ComponentHooks.None, (all, hook) => all | hook);

    private static bool Overrides(Type type, ComponentHooks hook)
    {
        Type[] parameters = hook == ComponentHooks.FocusChanged ? [typeof(bool)] : [];
        var method = type.GetMethod($"On{hook}", BindingFlags.Instance | BindingFlags.NonPublic, parameters);
        return method?.DeclaringType != typeof(Component);
    }
}
