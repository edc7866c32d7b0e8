using System.Reflection;
using Newtonsoft.Json;
using Newtonsoft.Json.Serialization;

namespace ClientServerLib.JsonModule;

/// <summary>
/// Leaves out the members marked <see cref="CSJsonIgnoreAttribute"/>, and lists the rest in declaration order, base
/// class first.
/// </summary>
public class CSJsonContractResolver : DefaultContractResolver
{
    private const BindingFlags Declared =
        BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    protected override IList<JsonProperty> CreateProperties(Type type, MemberSerialization memberSerialization)
    {
        var names = DeclaredNames(type).ToList();
        return
        [
            .. base.CreateProperties(type, memberSerialization)
                .Where(member => !IsIgnored(member))
                .OrderBy(member => names.IndexOf(member.UnderlyingName!)),
        ];
    }

    private static bool IsIgnored(JsonProperty member) =>
        member.AttributeProvider?.GetAttributes(typeof(CSJsonIgnoreAttribute), inherit: true).Count > 0;

    // Metadata orders fields and properties apart. Backing fields tell how the two lists interleave; a computed
    // property has none, and goes before the next property that has one.
    private static IEnumerable<string> DeclaredNames(Type? type)
    {
        if (type is null)
            return [];

        var fields = NamesInOrder(type.GetFields(Declared));
        var properties = NamesInOrder(type.GetProperties(Declared));
        var interleaved = fields.SelectMany(field =>
            properties.Take(properties.FindIndex(name => field == $"<{name}>k__BackingField") + 1).Append(field));
        return DeclaredNames(type.BaseType).Concat(interleaved).Concat(properties).Distinct();
    }

    private static List<string> NamesInOrder(IEnumerable<MemberInfo> members) =>
        [.. members.OrderBy(member => member.MetadataToken).Select(member => member.Name)];
}
