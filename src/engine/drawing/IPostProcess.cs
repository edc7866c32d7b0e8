namespace Spades.Engine;

/// <summary>
/// A component on a camera's node that works over what the camera drew, before it is shown. A camera with one draws
/// into a picture of its own; its post-processes run in the order of its node's components, each one's destination
/// the next one's source, whenever what it shows changed or <see cref="Camera.Repaint"/> asked for it.
/// </summary>
public interface IPostProcess
{
    /// <summary>Draws <paramref name="destination"/>, of the same size, from <paramref name="source"/>.</summary>
    /// <param name="source">What the camera drew, or the previous post-process made; to be read, not kept.</param>
    /// <param name="destination">Still holds what an earlier picture left in it; what it holds afterwards is shown.</param>
    void Process(RenderTexture source, RenderTexture destination);
}
