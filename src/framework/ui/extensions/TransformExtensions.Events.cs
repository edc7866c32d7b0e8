namespace CFramework;

public static partial class TransformExtensions
{
    /// <summary>
    /// Adds a listener to the first entry of that kind of the node's event trigger, adding the trigger and the entry
    /// when missing.
    /// </summary>
    public static void AddEventTrigger(this Node? obj, PointerEventKind eventType, Action<PointerEventData>? action)
    {
        if (!obj.IsAlive() || action is null)
            return;

        var trigger = obj.GetOrAdd<EventTrigger>();
        var entry = trigger.Entries.Find(item => item.Kind == eventType);
        if (entry is null)
        {
            entry = new EventTriggerEntry { Kind = eventType };
            trigger.Entries.Add(entry);
        }

        entry.Callback.Add(action);
    }

    /// <summary>Removes a listener from the first entry of that kind. The entry stays, even when left empty.</summary>
    public static void RemoveEventTrigger(this Node? obj, PointerEventKind eventType, Action<PointerEventData>? action)
    {
        if (obj.IsAlive() && obj.Get<EventTrigger>() is { Entries.Count: > 0 } trigger)
            trigger.Entries.Find(item => item.Kind == eventType)?.Callback.Remove(action);
    }
}
