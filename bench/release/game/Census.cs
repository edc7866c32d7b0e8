using System.Collections;
using System.Reflection;
using CFramework;

namespace Spades.Bench.Release;

/// <summary>What a long run could leave behind: managed memory, nodes, timers, tweens and message handlers.</summary>
/// <remarks>
/// The timers, tweens and handlers are counted where their owners keep them, as the engine and the framework show
/// no count of them to the game.
/// </remarks>
internal readonly record struct Census(long Bytes, int Nodes, int Timers, int Tweens, int Handlers)
{
    private const BindingFlags Hidden = BindingFlags.NonPublic | BindingFlags.Instance | BindingFlags.Static;

    /// <summary>Counts now, after a full collection.</summary>
    public static Census Take(Stage stage)
    {
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, blocking: true, compacting: true);
        GC.WaitForPendingFinalizers();
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, blocking: true, compacting: true);
        return new Census(
            GC.GetTotalMemory(forceFullCollection: true),
            stage.Roots.Sum(root => root.Branch().Count()),
            CountOf(ValueOf(SchudleManger.I.Schudler, "allSchudelItems")),
            RunningTweens(stage),
            ((IDictionary)ValueOf(null, "messageEvents", typeof(MessageManger))).Values.Cast<ICollection>().Sum(list => list.Count));
    }

    public static int RunningTweens(Stage stage) => (int)ValueOf(ValueOf(stage, "Tweens"), "Count");

    private static int CountOf(object collection) => ((ICollection)collection).Count;

    private static object ValueOf(object? owner, string name, Type? type = null)
    {
        type ??= owner!.GetType();
        var member = (MemberInfo?)type.GetField(name, Hidden | BindingFlags.Public)
            ?? type.GetProperty(name, Hidden | BindingFlags.Public)
            ?? throw new MissingMemberException(type.Name, name);
        return (member is FieldInfo field ? field.GetValue(owner) : ((PropertyInfo)member).GetValue(owner))
            ?? throw new InvalidOperationException($"{type.Name}.{name} is null.");
    }
}
