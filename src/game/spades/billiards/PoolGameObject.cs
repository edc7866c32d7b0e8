namespace PoolGame.PoolCore;

/// <summary>Tags a node as an object of the billiards table.</summary>
public class PoolGameObject : Component
{
    public PoolObjType ObjType;
}
