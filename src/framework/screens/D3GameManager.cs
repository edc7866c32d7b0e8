namespace CFramework;

/// <summary>Loads objects from templates under the node "3DGameRoot", one kept copy each.</summary>
public sealed class D3GameManager : PrefabLoader<D3GameManager>
{
    public const string RootName = "3DGameRoot";

    private static Node? root;

    /// <summary>The node "3DGameRoot", found once; null while there is none.</summary>
    public static Node? Root => root.IsAlive() ? root : root = Stage.Current.FindNode(RootName);

    /// <summary>Places the copy under the parent, or the root, keeping its local placement, then calls back.</summary>
    public void Create(GameAsset? asset, Action<Node>? callback, Node? parent = null)
    {
        parent ??= Root;
        LoadPrefabItem<PrefabItem>(asset, item =>
        {
            if (item?.instance is not { } instance || !instance.IsAlive())
                return;

            instance.SetParent(parent);
            FunHelper.SafeInvoke(callback, instance);
        });
    }

    public void Destroy(GameAsset? asset, bool isDestroy) => DestroyPrefabItem<PrefabItem>(asset, null, isDestroy);
}
