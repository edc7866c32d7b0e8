namespace ClientServerLib;

/// <summary>
/// Declares a method the handler of server messages. The client keeps the mark and dispatches nothing by it.
/// </summary>
[AttributeUsage(AttributeTargets.Method, AllowMultiple = true, Inherited = false)]
public sealed class NetMsgHandlerAttribute : HandlerAttribute
{
    public NetMsgHandlerAttribute(params int[] codes) => Keys = [.. codes];

    /// <summary>
    /// Every code from <paramref name="min"/> to <paramref name="max"/>, ascending; none if min is above.
    /// </summary>
    public NetMsgHandlerAttribute(int min, int max)
    {
        Keys = [];
        for (long code = min; code <= max; code++)
            Keys.Add((int)code);
    }

    public List<int> Keys { get; }
}
