using System.Collections.Concurrent;
using System.Reflection;

namespace Spades.Engine;

/// <summary>
/// One setting of a component or of plain data: a field or property that a template may set and that a copy takes
/// over. Signals count too, through their listeners.
/// </summary>
internal sealed class SettingMember
{
    private static readonly ConcurrentDictionary<Type, IReadOnlyList<SettingMember>> Known = new();

    private readonly FieldInfo? field;
    private readonly PropertyInfo? property;

    private SettingMember(MemberInfo member, Type type)
    {
        Name = member.Name;
        Type = type;
        field = member as FieldInfo;
        property = member as PropertyInfo;
    }

    public string Name { get; }

    public Type Type { get; }

    public bool IsSignal => IsSignalType(Type);

    /// <summary>The settings of a type, base classes first, each in the order of its declaration.</summary>
    public static IReadOnlyList<SettingMember> Of(Type type) => Known.GetOrAdd(type, Inspect);

    /// <summary>The setting of that name: an exact match, else one that differs only in case; or null.</summary>
    public static SettingMember? Find(Type type, string name)
    {
        var all = Of(type);
        return all.FirstOrDefault(member => member.Name == name)
            ?? all.FirstOrDefault(member => string.Equals(member.Name, name, StringComparison.OrdinalIgnoreCase));
    }

    public object? Get(object owner) => field is not null ? field.GetValue(owner) : property!.GetValue(owner);

    public void Set(object owner, object? value)
    {
        if (field is not null)
            field.SetValue(owner, value);
        else
            property!.SetValue(owner, value);
    }

    public override string ToString() => Name;

    /// <summary>Whether values of a type can be held by a setting, and so be read from text and copied.</summary>
    public static bool IsSupported(Type type)
    {
        if (SettingText.IsPlain(type) || typeof(EngineObject).IsAssignableFrom(type) || IsSignalType(type))
            return true;
        if (ElementType(type) is { } element)
            return IsSupported(element) && !IsSignalType(element);

        return IsPlainData(type);
    }

    /// <summary>
    /// A class marked <see cref="SettingAttribute"/> with a constructor without parameters, or a structure that is not
    /// read from one text, such as a record of colours.
    /// </summary>
    public static bool IsPlainData(Type type) =>
        type.IsValueType
            ? !SettingText.IsPlain(type) && Nullable.GetUnderlyingType(type) is null && !type.IsGenericType
            : type.IsClass && type.IsDefined(typeof(SettingAttribute), inherit: false)
              && type.GetConstructor(AnyInstance, Type.EmptyTypes) is not null;

    private const BindingFlags AnyInstance = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;

    /// <summary>The item type of an array or a <see cref="List{T}"/>, or null.</summary>
    public static Type? ElementType(Type type) =>
        type.IsArray ? type.GetElementType()
        : type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>) ? type.GetGenericArguments()[0]
        : null;

    private static bool IsSignalType(Type type)
    {
        for (var at = type; at is not null; at = at.BaseType)
        {
            if (at.IsGenericType && at.GetGenericTypeDefinition() == typeof(SignalBase<>))
                return true;
        }

        return false;
    }

    private static IReadOnlyList<SettingMember> Inspect(Type type)
    {
        var chain = new List<Type>();
        for (var at = type; at is not null && at != typeof(object); at = at.BaseType)
            chain.Insert(0, at);

        var members = new List<SettingMember>();
        foreach (var declaring in chain)
        {
            const BindingFlags Declared =
                BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
            foreach (var member in declaring.GetMembers(Declared).OrderBy(member => member.MetadataToken))
            {
                if (Qualify(member) is { } setting && members.TrueForAll(known => known.Name != setting.Name))
                    members.Add(setting);
            }
        }

        return members;
    }

    private static SettingMember? Qualify(MemberInfo member)
    {
        if (member.IsDefined(typeof(NotSettingAttribute)) || member.IsDefined(typeof(ObsoleteAttribute)))
            return null;

        var marked = member.IsDefined(typeof(SettingAttribute));
        switch (member)
        {
            case FieldInfo field when !field.IsSpecialName && !field.Name.Contains('<', StringComparison.Ordinal):
                if (IsSignalType(field.FieldType))
                    return field.IsPublic || marked ? new(field, field.FieldType) : null;
                if (field.IsInitOnly || field.IsLiteral || !(field.IsPublic || marked))
                    return null;

                return IsSupported(field.FieldType) ? new(field, field.FieldType) : null;

            case PropertyInfo property when property.GetIndexParameters().Length == 0 && property.GetMethod is { } get:
                if (IsSignalType(property.PropertyType))
                    return get.IsPublic || marked ? new(property, property.PropertyType) : null;
                if (property.SetMethod is not { } set || !((get.IsPublic && set.IsPublic) || marked))
                    return null;

                return IsSupported(property.PropertyType) ? new(property, property.PropertyType) : null;

            default:
                return null;
        }
    }
}
