namespace Spades.Engine;

/// <summary>
/// A component that rewrites the triangles of the graphic on its node, after the graphic has built them. Effects run in
/// the order of the node's components; one whose result changes calls <see cref="Graphic.SetVerticesDirty"/>.
/// </summary>
public interface IMeshEffect
{
    void ModifyMesh(Mesh mesh);
}
