namespace CFramework;

/// <summary>
/// The message bus. A message sent to an id that has handlers is queued, from any thread, and handed to them on the
/// main thread at a later dispatch, newest registration first; one sent to an id without handlers is dropped.
/// Handlers are the methods marked <see cref="LocalMsgHanderAttribute"/>, registered per object.
/// </summary>
/// <remarks>
/// An id's key is its type's full name, "_" and its value's name, so every enumeration and the integers are id spaces
/// of their own. The tables belong to the process; the component dispatches up to <see cref="PerFrameExetute"/>
/// messages each frame and then tests the waits.
/// </remarks>
public sealed partial class MessageManger : SingleObject<MessageManger>
{
    private static readonly Queue<MsgItem> messagesQuenue = new();
    private static readonly Dictionary<string, List<IMsgAction>> messageEvents = [];

    /// <summary>The most messages dispatched in one frame.</summary>
    public int PerFrameExetute { get; set; } = 10;

    /// <summary>
    /// Registers each handler method that <typeparamref name="T"/> itself declares, bound to the instance.
    /// </summary>
    /// <remarks>Registering twice delivers every message twice.</remarks>
    public void AddEvent<T>(T instance) => Register(typeof(T), instance);

    /// <summary>
    /// Registers the handler methods of <typeparamref name="T"/> without an instance, for static ones.
    /// </summary>
    public void AddEvent<T>() => Register(typeof(T), null);

    /// <summary>Removes the oldest registration of each handler method for the instance.</summary>
    public void RemoveEvent<T>(T instance) => Unregister(typeof(T), instance);

    public void RemoveEvent<T>() => Unregister(typeof(T), null);

    /// <summary>A copy of the id's handlers, oldest first, or null when it has none.</summary>
    public List<IMsgAction>? GetMessageHanders<T>(T id)
    {
        lock (messageEvents)
            return messageEvents.TryGetValue(StringHelper.GetObjectKey(id), out var list) ? [.. list] : null;
    }

    /// <summary>
    /// Queues a message for the id's handlers, or drops it when the id has none now. Any thread may send.
    /// </summary>
    public static void SendMessage<T>(T id, object? message)
    {
        if (id is null)
            return;

        var key = StringHelper.GetObjectKey(id);
        lock (messageEvents)
        {
            if (!messageEvents.ContainsKey(key))
                return;
        }

        lock (messagesQuenue)
            messagesQuenue.Enqueue(new MsgItem(key, id, message));
    }

    /// <summary>Sends the message, then signals the result to the id's open waits.</summary>
    public static void FinishMessage<T>(T key, object? result)
    {
        SendMessage(key, result);
        Finish(key, result);
    }

    /// <summary>Calls one handler, and logs a warning in place of what it throws.</summary>
    public static void SafaExecuteMessage(MsgItem item, IMsgAction? action)
    {
        if (action is null)
            return;

        try
        {
            action.Invoke(item.key, item.message);
        }
        catch (Exception failure)
        {
            CLoger.LogWarning(string.Format(
                System.Globalization.CultureInfo.InvariantCulture,
                "SafaExecuteMessage  id:{0} key:{1} message:{2} \n\r err --> {3}", item.id, item.key, item.message,
                failure));
        }
    }

    /// <summary>Hands a message to the handlers its id has now, newest first.</summary>
    /// <remarks>
    /// The handlers are those at the start of the dispatch: one added meanwhile waits for the next message, and one
    /// removed meanwhile, say by a screen that another handler destroyed, is not called.
    /// </remarks>
    public void ExecuteMessage(MsgItem item)
    {
        List<IMsgAction> handlers;
        lock (messageEvents)
        {
            if (!messageEvents.TryGetValue(item.id, out var live))
                return;
            handlers = [.. live];
        }

        for (var index = handlers.Count - 1; index >= 0; index--)
        {
            if (index < handlers.Count - 1 && !IsRegistered(item.id, handlers[index]))
                continue;

            SafaExecuteMessage(item, handlers[index]);
        }
    }

    protected override void OnUpdate()
    {
        for (var sent = 0; sent < PerFrameExetute && messagesQuenue.Count > 0; sent++)
        {
            MsgItem item;
            lock (messagesQuenue)
            {
                if (!messagesQuenue.TryDequeue(out item))
                    break;
            }

            ExecuteMessage(item);
        }

        CheckWaitItems();
    }

    /// <summary>
    /// The exit is the last dispatch: what was sent before it, such as the announcement of a change made in the frame
    /// before the window closed, reaches its handlers. What they send meanwhile is dropped, as the end of the process
    /// would drop it, so that nothing queued outlives the run.
    /// </summary>
    /// <remarks>
    /// A change made after the last frame's end, by a focus change between frames or after the quit was asked for,
    /// waits for a pass of the scheduler that never comes: that pass's due call-once work runs first, so that its
    /// announcement is sent and dispatched here too.
    /// </remarks>
    protected override void OnQuit()
    {
        SchudleManger.RunDueAtTheExit();

        int sentBefore;
        lock (messagesQuenue)
            sentBefore = messagesQuenue.Count;

        for (; sentBefore > 0; sentBefore--)
        {
            MsgItem item;
            lock (messagesQuenue)
            {
                if (!messagesQuenue.TryDequeue(out item))
                    break;
            }

            ExecuteMessage(item);
        }

        lock (messagesQuenue)
            messagesQuenue.Clear();
    }

    private static bool IsRegistered(string key, IMsgAction handler)
    {
        lock (messageEvents)
            return messageEvents.TryGetValue(key, out var live) && live.Contains(handler);
    }

    private static void Register(Type type, object? instance)
    {
        lock (messageEvents)
        {
            foreach (var (method, keys) in HandlerTable.Of(type))
            {
                foreach (var key in keys)
                {
                    if (!messageEvents.TryGetValue(key, out var list))
                        messageEvents[key] = list = [];
                    list.Add(new MethodInfoAction(method, instance));
                }
            }
        }
    }

    private static void Unregister(Type type, object? instance)
    {
        lock (messageEvents)
        {
            foreach (var (method, keys) in HandlerTable.Of(type))
            {
                foreach (var key in keys)
                {
                    if (!messageEvents.TryGetValue(key, out var list))
                        continue;

                    var oldest = list.FindIndex(handler => handler is MethodInfoAction bound
                        && ReferenceEquals(bound.methInstance, instance) && bound.methInfo.Name == method.Name);
                    if (oldest >= 0)
                        list.RemoveAt(oldest);
                    if (list.Count == 0)
                        messageEvents.Remove(key);
                }
            }
        }
    }

    /// <summary>One queued message.</summary>
    /// <param name="id">The key of the message's id.</param>
    /// <param name="key">The id as the sender gave it.</param>
    public readonly record struct MsgItem(string id, object key, object? message);
}
