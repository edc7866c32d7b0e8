using System.Reflection;

namespace ClientServerLib;

/// <remarks>
/// Members are found by name, public or not. A name that several methods share raises
/// <see cref="AmbiguousMatchException"/>, and arguments that do not fit raise the call's own error.
/// </remarks>
public static partial class ObjectHelper
{
    private const BindingFlags AnyStatic =
        BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.FlattenHierarchy;

    private const BindingFlags Declared = BindingFlags.Static | BindingFlags.Instance | BindingFlags.Public
        | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    /// <summary>
    /// A static field's value, else a static property's, else what a static method without arguments returns.
    /// </summary>
    /// <returns>Null when <typeparamref name="T"/> has no such member.</returns>
    public static object? GetStaticValue<T>(string key)
    {
        var type = typeof(T);
        if (type.GetField(key, AnyStatic) is { } field)
            return field.GetValue(null);
        if (type.GetProperty(key, AnyStatic) is { } property)
            return property.GetValue(null);
        return type.GetMethod(key, AnyStatic, Type.EmptyTypes)?.Invoke(null, null);
    }

    /// <returns>What the method returns; null when there is no such method.</returns>
    public static object? CallStaticMethod<T>(string key, params object?[]? par) =>
        typeof(T).GetMethod(key, AnyStatic)?.Invoke(null, par);

    /// <summary>Calls a non-public instance method.</summary>
    /// <returns>What the method returns; null when there is no such method.</returns>
    public static object? CallPrivateMethod<T>(object obj, string key, params object?[]? par) =>
        typeof(T).GetMethod(key, BindingFlags.Instance | BindingFlags.NonPublic)?.Invoke(obj, par);

    /// <summary>
    /// Calls an instance method on <paramref name="obj"/>, or a static one with it as the first argument.
    /// </summary>
    public static object? Run(MethodInfo methodInfo, object? obj, params object?[]? param) => methodInfo.IsStatic
        ? methodInfo.Invoke(null, [obj, .. param ?? []])
        : methodInfo.Invoke(obj, param);

    /// <summary>
    /// Calls <paramref name="action"/> for each attribute <typeparamref name="AT"/> on each method that
    /// <typeparamref name="T"/> itself declares, in declaration order; inherited methods and attributes are left out.
    /// </summary>
    public static void OprationMethsAttribute<T, AT>(Action<MethodInfo, AT> action) where AT : Attribute
    {
        foreach (var method in typeof(T).GetMethods(Declared).OrderBy(method => method.MetadataToken))
        {
            foreach (var attribute in method.GetCustomAttributes<AT>(inherit: false))
                action(method, attribute);
        }
    }

    /// <param name="bindingAttr">0 stands for the public instance members.</param>
    public static MemberInfo[] GetMemberInfos(Type type, BindingFlags bindingAttr = default) =>
        type.GetMembers(bindingAttr == default ? BindingFlags.Public | BindingFlags.Instance : bindingAttr);

    /// <summary>
    /// Copies the values of <paramref name="inner"/>'s fields and readable properties to the members of the same
    /// name in <paramref name="outer"/>. A null value, and a member that <paramref name="excluder"/> refuses, is not
    /// copied.
    /// </summary>
    /// <param name="bindingAttr">0 stands for the public instance members.</param>
    public static void LCBFN(
        object? inner,
        object? outer,
        Func<object, MemberInfo, bool>? excluder = null,
        BindingFlags bindingAttr = default)
    {
        if (inner is null || outer is null)
            return;

        var from = Members(inner, excluder, bindingAttr);
        var to = Members(outer, excluder, bindingAttr);
        if (from.Count == 0 || to.Count == 0)
            return;

        foreach (var member in from)
        {
            if (Read(member, inner) is not { } value)
                continue;

            switch (to.Find(target => target.Name == member.Name))
            {
                case FieldInfo field:
                    field.SetValue(outer, value);
                    break;
                case PropertyInfo { CanWrite: true } property:
                    property.SetValue(outer, value);
                    break;
            }
        }
    }

    private static List<MemberInfo> Members(
        object owner, Func<object, MemberInfo, bool>? excluder, BindingFlags flags) =>
        [.. GetMemberInfos(owner.GetType(), flags).Where(member => excluder is null || !excluder(owner, member))];

    private static object? Read(MemberInfo member, object owner) => member switch
    {
        FieldInfo field => field.GetValue(owner),
        PropertyInfo { CanRead: true } property when property.GetIndexParameters().Length == 0 =>
            property.GetValue(owner),
        _ => null,
    };
}
