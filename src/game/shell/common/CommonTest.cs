namespace Spades.Shell;

/// <summary>A scene component that holds a picture for trying things out in a scene; it does nothing by itself.</summary>
public sealed class CommonTest : Component
{
    public Sprite? picture;
}
