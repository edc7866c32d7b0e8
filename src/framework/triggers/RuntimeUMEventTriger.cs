namespace CFramework;

/// <summary>A trigger of callbacks added in code, one list per event, called as safe calls.</summary>
public sealed class RuntimeUMEventTriger : CorvelMonoEventTriger
{
    private static readonly UMEeventType[] eventTypes = Enum.GetValues<UMEeventType>();

    private readonly List<EventTuple> runtimeEvents = [];

    /// <summary>Adds the callback for every event in <paramref name="type"/>, also when it is there already.</summary>
    public void AddEvent(UMEeventType type, Action<UMEeventType>? ue)
    {
        if (ue is null)
            return;

        foreach (var bit in Bits(type))
        {
            var tuple = runtimeEvents.Find(each => each.Type == bit);
            if (tuple is null)
                runtimeEvents.Add(tuple = new EventTuple(bit));
            tuple.Events.Add(ue);
            eventExistFlag |= bit;
        }
    }

    /// <summary>Removes the first equal callback of each event, or every callback when none is given.</summary>
    public void RemoveEvent(UMEeventType type, Action<UMEeventType>? ue)
    {
        foreach (var tuple in runtimeEvents)
        {
            if ((tuple.Type & type) == 0)
                continue;
            if (ue is null)
                tuple.Events.Clear();
            else if (tuple.Events.FindIndex(each => each.Equals(ue)) is var index and >= 0)
                tuple.Events.RemoveAt(index);
        }

        runtimeEvents.RemoveAll(tuple => tuple.Events.Count == 0);
        eventExistFlag = runtimeEvents.Aggregate(UMEeventType.None, (all, tuple) => all | tuple.Type);
    }

    public override void DoExecuteEvent(UMEeventType type)
    {
        foreach (var tuple in runtimeEvents.ToArray())
        {
            if ((tuple.Type & type) == 0)
                continue;

            foreach (var callback in tuple.Events.ToArray())
                FunHelper.SafeInvoke(callback, tuple.Type);
        }
    }

    private static IEnumerable<UMEeventType> Bits(UMEeventType type) =>
        eventTypes.Where(bit => bit != UMEeventType.None && (type & bit) == bit);

    /// <summary>The callbacks of one event.</summary>
    public sealed class EventTuple(UMEeventType type)
    {
        public UMEeventType Type { get; } = type;

        public List<Action<UMEeventType>> Events { get; } = [];
    }
}
