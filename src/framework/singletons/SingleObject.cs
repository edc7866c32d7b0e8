namespace CFramework;

/// <summary>
/// The base of a service that is one component for the whole run: the one a scene holds, or else one on the persistent
/// node "[GameManager]". Once destroyed it is never made again, and <see cref="I"/> answers a destroyed component.
/// </summary>
/// <remarks>A run is the life of one <see cref="Stage"/>; a new stage starts with no instances.</remarks>
/// <typeparam name="T">The deriving class itself.</typeparam>
public abstract class SingleObject<T> : Component where T : SingleObject<T>
{
    /// <summary>The node that carries the services that no scene brought.</summary>
    public const string ManagerNodeName = "[GameManager]";

    private static T? i;
    private static bool isDestroy;
    private static Stage? run;

    /// <summary>The instance, found or made at the first access; main thread only.</summary>
    public static T I
    {
        get
        {
            var stage = Stage.Current;
            if (run != stage)
                (run, i, isDestroy) = (stage, null, false);

            if (i.IsAlive() || isDestroy)
                return i!;

            i = stage.FindComponent<T>();
            if (i is null)
            {
                var manager = stage.FindNode(ManagerNodeName) ?? CreateManagerNode();
                // Set before the create hook runs, so that a hook reading I finds this one.
                manager.Add<T>(component => i = component);
            }

            return i!;
        }
    }

    /// <summary>Marks the service gone for the rest of the run. An override calls this first.</summary>
    protected override void OnDestroy()
    {
        if (ReferenceEquals(i, this))
            isDestroy = true;
    }

    private static Node CreateManagerNode()
    {
        var node = new Node(ManagerNodeName);
        // Screens reach the services from their own destroy hooks at exit.
        node.Persist(destroyLast: true);
        return node;
    }
}
