namespace Spades.Engine;

/// <summary>Deep copies of live nodes, as templates make them.</summary>
public static class NodeCopies
{
    /// <summary>
    /// Copies a node with everything below it, as the last child of <paramref name="parent"/> or as a root of the
    /// scene. The copy takes over the nodes' placement and state and the components' settings; a setting that names a
    /// node, component or listener inside the original names its counterpart in the copy, and one outside stays as it
    /// is. Listeners that are not component methods stay with the original. The create hooks of the copy run inside
    /// this call, after all of its components exist and have their settings.
    /// </summary>
    /// <exception cref="InvalidOperationException">The node is destroyed.</exception>
    public static Node Copy(this Node original, Node? parent = null)
    {
        if (!original.IsAlive())
            throw new InvalidOperationException($"\"{original.Name}\" is destroyed and can't be copied.");

        var copier = new Copier();
        var copy = copier.CopyBranch(original, null);
        copier.CopySettings();
        copy.SetParent(parent);
        return copy;
    }

    /// <summary>
    /// Copies the component's node as <see cref="Copy(Node, Node?)"/> does, and gives the component's counterpart.
    /// </summary>
    public static T Copy<T>(this T original, Node? parent = null) where T : Component
    {
        var index = original.Node.Components.ToList().IndexOf(original);
        return (T)original.Node.Copy(parent).Components[index];
    }

    private sealed class Copier
    {
        private readonly Dictionary<EngineObject, EngineObject> counterparts = new(ReferenceEqualityComparer.Instance);
        private readonly List<(Component Original, Component Copy)> components = [];

        public Node CopyBranch(Node original, Node? parent)
        {
            var copy = Node.Detached(original.Name);
            copy.Layer = original.Layer;
            if (parent is not null)
                copy.SetParent(parent);

            copy.AnchorMin = original.AnchorMin;
            copy.AnchorMax = original.AnchorMax;
            copy.Pivot = original.Pivot;
            copy.SizeDelta = original.SizeDelta;
            copy.AnchoredPosition = original.AnchoredPosition;
            copy.LocalPosition = copy.LocalPosition with { Z = original.LocalPosition.Z };
            copy.LocalRotation = original.LocalRotation;
            copy.LocalAngles = original.LocalAngles;
            copy.LocalScale = original.LocalScale;
            copy.Active = original.Active;
            counterparts[original] = copy;

            foreach (var component in original.Components.Where(component => component.IsAlive()))
            {
                var twin = copy.Add(component.GetType());
                counterparts[component] = twin;
                components.Add((component, twin));
            }

            foreach (var child in original.Children.Where(child => child.IsAlive()).ToList())
                CopyBranch(child, copy);

            return copy;
        }

        public void CopySettings()
        {
            foreach (var (original, copy) in components)
                CopyMembers(original, copy);
        }

        private void CopyMembers(object original, object copy)
        {
            foreach (var member in SettingMember.Of(original.GetType()))
            {
                if (member.IsSignal)
                    CopyListeners(member, original, copy);
                else
                    member.Set(copy, Counterpart(member.Get(original)));
            }
        }

        private void CopyListeners(SettingMember member, object original, object copy)
        {
            if (member.Get(original) is not IListenerList from || member.Get(copy) is not IListenerList to)
                return;

            foreach (var listener in Delegate.EnumerateInvocationList(from.Listeners))
            {
                if (listener.Target is not Component target)
                    continue;

                var receiver = counterparts.GetValueOrDefault(target) ?? target;
                to.Add(Delegate.CreateDelegate(listener.GetType(), receiver, listener.Method));
            }
        }

        private object? Counterpart(object? value)
        {
            switch (value)
            {
                case null or string or ValueType:
                    return value;
                case EngineObject engineObject:
                    return counterparts.GetValueOrDefault(engineObject) ?? engineObject;
                case Array array:
                    var copy = Array.CreateInstance(array.GetType().GetElementType()!, array.Length);
                    for (var i = 0; i < array.Length; i++)
                        copy.SetValue(Counterpart(array.GetValue(i)), i);
                    return copy;
                case System.Collections.IList list when SettingMember.ElementType(list.GetType()) is not null:
                    var items = (System.Collections.IList)Activator.CreateInstance(list.GetType())!;
                    foreach (var item in list)
                        items.Add(Counterpart(item));
                    return items;
                default:
                    if (!SettingMember.IsPlainData(value.GetType()))
                        return value;

                    var data = Activator.CreateInstance(value.GetType(), nonPublic: true)!;
                    CopyMembers(value, data);
                    return data;
            }
        }
    }
}
