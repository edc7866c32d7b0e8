namespace ClientServerLib;

/// <summary>
/// Declares a method the handler of in-process messages. An object that registers with the message bus has each marked
/// method of its class registered under each of the ids.
/// </summary>
[AttributeUsage(AttributeTargets.Method, AllowMultiple = true, Inherited = false)]
public sealed class LocalMsgHanderAttribute : HandlerAttribute
{
    /// <param name="codes">Enumeration values, of any enumeration, or integer ids.</param>
    public LocalMsgHanderAttribute(params object[] codes)
        : this(false, codes)
    {
    }

    /// <param name="useDelegate">Asks for a compiled call; the bus calls every handler the same way.</param>
    /// <param name="codes">Enumeration values, of any enumeration, or integer ids.</param>
    public LocalMsgHanderAttribute(bool useDelegate, params object[] codes)
    {
        UseDelegate = useDelegate;
        Keys = [.. codes];
    }

    /// <summary>The ids, in the order written.</summary>
    public List<object> Keys { get; }

    public bool UseDelegate { get; }
}
