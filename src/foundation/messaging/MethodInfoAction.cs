using System.Linq.Expressions;
using System.Reflection;

namespace ClientServerLib;

/// <summary>
/// A message handler that calls a method described at run time. A method of two parameters can be called through a
/// compiled callback, which converts the key and the message to the parameters' types.
/// </summary>
public class MethodInfoAction : IMsgAction
{
    private const int KeyAndMessage = 2;

    private readonly MethodInfo methInfo;
    private readonly object? methInstance;
    private readonly bool useDelegate;
    private readonly Action<object?, object?, object?>? methDelegate;

    /// <param name="methInstance">The receiver; ignored for a static method.</param>
    /// <param name="useDelegate">Asks for the compiled callback; a generic method, or one of another arity, does
    /// without.</param>
    public MethodInfoAction(MethodInfo methInfo, object? methInstance, bool useDelegate)
    {
        this.methInfo = methInfo;
        this.methInstance = methInstance;
        if (useDelegate && !methInfo.ContainsGenericParameters && methInfo.GetParameters().Length == KeyAndMessage)
        {
            methDelegate = Compile(methInfo);
            this.useDelegate = true;
        }
    }

    /// <summary>Calls the method with the arguments.</summary>
    public virtual void Invoke(object?[] parmar)
    {
        if (useDelegate && parmar.Length == KeyAndMessage)
            methDelegate!(methInstance, parmar[0], parmar[1]);
        else
            methInfo.Invoke(methInfo.IsStatic ? null : methInstance, parmar);
    }

    /// <summary>Calls the method with a key and a message.</summary>
    public virtual void Invoke(object? key, object? parmar)
    {
        if (useDelegate)
            methDelegate!(methInstance, key, parmar);
        else
            Invoke([key, parmar]);
    }

    private static Action<object?, object?, object?> Compile(MethodInfo method)
    {
        var instance = Expression.Parameter(typeof(object), "instance");
        var key = Expression.Parameter(typeof(object), "key");
        var message = Expression.Parameter(typeof(object), "message");
        var parameters = method.GetParameters();
        Expression[] arguments =
        [
            Expression.Convert(key, parameters[0].ParameterType),
            Expression.Convert(message, parameters[1].ParameterType),
        ];
        var call = method.IsStatic
            ? Expression.Call(method, arguments)
            : Expression.Call(Expression.Convert(instance, method.DeclaringType!), method, arguments);
        return Expression.Lambda<Action<object?, object?, object?>>(call, instance, key, message).Compile();
    }
}
