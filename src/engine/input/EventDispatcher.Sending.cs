namespace Spades.Engine;

public sealed partial class EventDispatcher
{
    /// <summary>The nearest node, from <paramref name="start"/> upwards, with a running component that takes T.</summary>
    internal static Node? HandlerOf<T>(Node? start) where T : class
    {
        for (var at = start; at is not null; at = at.Parent)
        {
            if (Takes<T>(at))
                return at;
        }

        return null;
    }

    /// <summary>Sends an event to the nearest node that takes it.</summary>
    /// <returns>The node that took it, or null.</returns>
    private static Node? Send<T>(Node? start, PointerEventData data, Action<T, PointerEventData> call)
        where T : class
    {
        var target = HandlerOf<T>(start);
        SendTo(target, data, call);
        return target;
    }

    /// <summary>Calls every running component of a node that takes T. An exception is logged, and the rest go on.</summary>
    private static void SendTo<T>(Node? node, PointerEventData data, Action<T, PointerEventData> call)
        where T : class
    {
        if (!node.IsAlive())
            return;

        using var takers = ScratchList<Component>.Rent();
        foreach (var component in node.Components)
        {
            if (IsTaker<T>(component))
                takers.Items.Add(component);
        }

        foreach (var component in takers.Items)
        {
            if (!component.IsRunning)
                continue;

            try
            {
                call((component as T)!, data);
            }
            catch (Exception failure)
            {
                Log.Exception(failure);
            }
        }
    }

    private static bool Takes<T>(Node node) where T : class
    {
        foreach (var component in node.Components)
        {
            if (IsTaker<T>(component))
                return true;
        }

        return false;
    }

    private static bool IsTaker<T>(Component component) where T : class =>
        component is T && component.IsRunning
        && (component is not ISelectiveHandler selective || selective.Takes(typeof(T)));
}
