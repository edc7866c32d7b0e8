using System.Globalization;
using System.Reflection;

namespace CFramework;

/// <summary>A handler method bound to the object that registered it, or to none for a static method.</summary>
public sealed class MethodInfoAction(MethodInfo methInfo, object? methInstance) : IMsgAction
{
    private readonly Type idType = methInfo.GetParameters() is [var first, ..] ? first.ParameterType : typeof(object);

    public MethodInfo methInfo { get; } = methInfo;

    public object? methInstance { get; } = methInstance;

    /// <summary>Calls the method with the id, as the type of its first parameter, and the payload.</summary>
    /// <remarks>What the method throws reaches the caller unwrapped.</remarks>
    public void Invoke(object id, object? msg) =>
        methInfo.Invoke(
            methInfo.IsStatic ? null : methInstance, BindingFlags.DoNotWrapExceptions, null, [ToIdType(id), msg],
            CultureInfo.InvariantCulture);

    private object ToIdType(object id)
    {
        if (idType.IsInstanceOfType(id))
            return id;

        return idType.IsEnum
            ? Enum.ToObject(idType, id)
            : Convert.ChangeType(id, idType, CultureInfo.InvariantCulture);
    }
}
