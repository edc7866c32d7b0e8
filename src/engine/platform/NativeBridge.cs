using System.Collections.Concurrent;
using System.Globalization;
using System.Reflection;

namespace Spades.Engine;

/// <summary>
/// The calls between the game and the device's native plug-ins, inside this process. A plug-in is an object
/// registered under its class name; the game binds the class by that name and calls its methods by name with
/// texts, whole numbers, numbers and truth values. Plug-ins answer by a message to a method of a named node, which
/// arrives in a later frame on the main thread.
/// </summary>
public static class NativeBridge
{
    private static readonly ConcurrentDictionary<string, NativeClass> Classes = new(StringComparer.Ordinal);

    /// <summary>Makes a plug-in reachable by its class name; a later registration replaces an earlier one.</summary>
    public static void Register(string className, object plugin) => Classes[className] = new(className, plugin);

    public static void Unregister(string className) => Classes.TryRemove(className, out _);

    /// <summary>The class of that name.</summary>
    /// <exception cref="NativeCallException">No plug-in has that class name.</exception>
    public static NativeClass Bind(string className) =>
        Classes.GetValueOrDefault(className)
        ?? throw new NativeCallException($"There is no native class \"{className}\".");

    /// <summary>
    /// Delivers a text, in a later frame, to the method of that name with one text parameter on the components of
    /// the first active node of that name. Any thread may send. An answer that finds no receiver is logged.
    /// </summary>
    public static void SendMessage(string nodeName, string methodName, string message)
    {
        var stage = Stage.Current;
        stage.Post(() =>
        {
            var receivers = stage.FindNode(nodeName)?.Components
                .Select(component => (component, method: component.GetType().GetMethod(methodName,
                    BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, [typeof(string)])))
                .Where(found => found.method is not null)
                .ToList();
            if (receivers is null or [])
            {
                Log.Warning($"The native message \"{methodName}\" for \"{nodeName}\" has no receiver.");
                return;
            }

            foreach (var (component, method) in receivers)
                Log.Guard(() => method!.Invoke(component, [message]));
        });
    }
}

/// <summary>A bound native class, whose methods are called by name.</summary>
public sealed class NativeClass
{
    private readonly object plugin;

    internal NativeClass(string name, object plugin)
    {
        Name = name;
        this.plugin = plugin;
    }

    public string Name { get; }

    /// <exception cref="NativeCallException">There is no such method, or it failed.</exception>
    public void Call(string method, params object?[] arguments) => Invoke(method, arguments);

    /// <summary>Calls a method that answers with a text, a truth value or a number.</summary>
    /// <exception cref="NativeCallException">There is no such method, or it failed.</exception>
    public T Call<T>(string method, params object?[] arguments) =>
        Invoke(method, arguments) is var answer && answer is T typed ? typed
        : answer is null && default(T) is null ? default!
        : (T)Convert.ChangeType(answer!, typeof(T), CultureInfo.InvariantCulture);

    private object? Invoke(string name, object?[] arguments)
    {
        var method = plugin.GetType().GetMethods(BindingFlags.Instance | BindingFlags.Static | BindingFlags.Public)
            .FirstOrDefault(candidate => candidate.Name == name && Fits(candidate.GetParameters(), arguments))
            ?? throw new NativeCallException($"{Name} has no method {name} for {arguments.Length} arguments.");
        try
        {
            var parameters = method.GetParameters();
            var converted = arguments.Select((argument, i) => argument is null
                ? null
                : Convert.ChangeType(argument, parameters[i].ParameterType, CultureInfo.InvariantCulture)).ToArray();
            return method.Invoke(method.IsStatic ? null : plugin, converted);
        }
        catch (TargetInvocationException failure) when (failure.InnerException is { } inner)
        {
            throw new NativeCallException($"{Name}.{name} failed: {inner.Message}", inner);
        }
    }

    /// <summary>Texts, truth values and numbers fit their own type; a number also fits other number types.</summary>
    private static bool Fits(ParameterInfo[] parameters, object?[] arguments) =>
        parameters.Length == arguments.Length
        && parameters.Zip(arguments).All(pair => Fits(pair.First.ParameterType, pair.Second));

    private static bool Fits(Type parameter, object? argument) =>
        argument is null ? !parameter.IsValueType
        : parameter.IsInstanceOfType(argument)
          || (IsNumber(parameter) && IsNumber(argument.GetType()));

    private static bool IsNumber(Type type) => type.IsPrimitive && type != typeof(bool) && type != typeof(char);
}

/// <summary>A native call that could not be made, or failed on the native side.</summary>
public sealed class NativeCallException(string message, Exception? inner = null) : Exception(message, inner);
