namespace Spades.Engine;

/// <summary>Ray casts against the running colliders, and the frame's contact notices.</summary>
public static class Physics
{
    private static readonly ContactBook<Collider, Contact> Contacts3D = new(
        (a, b) => a.ToSolid().Touches(b.ToSolid()), (a, b) => new Contact(a, b), Notify);

    private static readonly ContactBook<Collider2D, Contact2D> Contacts2D = new(
        (a, b) => a.ToSolid().Touches(b.ToSolid()), (a, b) => new Contact2D(a, b), Notify);

    /// <summary>Every collider on a chosen layer that the ray meets within a distance, the nearest first.</summary>
    /// <param name="layerMask">One bit for each node layer that counts.</param>
    public static RaycastHit[] RaycastAll(Ray ray, float maxDistance = float.PositiveInfinity, int layerMask = -1)
    {
        var hits = new List<RaycastHit>();
        foreach (var collider in Collider.All)
        {
            if ((layerMask & (1 << collider.Node.Layer)) != 0 && collider.Raycast(ray, out var distance)
                && distance <= maxDistance)
            {
                hits.Add(new(collider, ray.PointAt(distance), distance));
            }
        }

        // A stable sort: equal distances keep the order in which the colliders were switched on.
        return [.. hits.OrderBy(hit => hit.Distance)];
    }

    /// <summary>Finds which colliders touch now, and tells both sides of each contact that began, lasts or ended.</summary>
    internal static void Step()
    {
        Contacts3D.Step(Collider.All);
        Contacts2D.Step(Collider2D.All);
    }

    private static void Notify(Contact contact, ContactPhase phase)
    {
        foreach (var handler in HandlersOn<IContactHandler>(contact.Collider))
        {
            Guard(() =>
            {
                switch (phase)
                {
                    case ContactPhase.Begin: handler.OnContactBegin(contact); break;
                    case ContactPhase.Stay: handler.OnContactStay(contact); break;
                    case ContactPhase.End: handler.OnContactEnd(contact); break;
                }
            });
        }
    }

    private static void Notify(Contact2D contact, ContactPhase phase)
    {
        foreach (var handler in HandlersOn<IContactHandler2D>(contact.Collider))
        {
            Guard(() =>
            {
                switch (phase)
                {
                    case ContactPhase.Begin: handler.OnContactBegin2D(contact); break;
                    case ContactPhase.Stay: handler.OnContactStay2D(contact); break;
                    case ContactPhase.End: handler.OnContactEnd2D(contact); break;
                }
            });
        }
    }

    private static List<T> HandlersOn<T>(Component collider) where T : class
    {
        var handlers = new List<T>();
        if (!collider.Node.IsAlive())
            return handlers;

        foreach (var component in collider.Node.Components)
        {
            if (component is T handler && component.IsRunning)
                handlers.Add(handler);
        }

        return handlers;
    }

    private static void Guard(Action notice)
    {
        try
        {
            notice();
        }
        catch (Exception failure)
        {
            Log.Exception(failure);
        }
    }
}

internal enum ContactPhase
{
    Begin,
    Stay,
    End,
}
