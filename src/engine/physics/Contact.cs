namespace Spades.Engine;

/// <summary>Two colliders that touch, seen from <see cref="Collider"/>'s side.</summary>
public sealed record Contact(Collider Collider, Collider Other);

/// <summary>Two flat colliders that touch, seen from <see cref="Collider"/>'s side.</summary>
public sealed record Contact2D(Collider2D Collider, Collider2D Other);

/// <summary>
/// Told of the contacts of the colliders on its own node: once when one begins, every frame while it lasts, and once
/// when it ends, also when the other collider is switched off or destroyed.
/// </summary>
public interface IContactHandler
{
    void OnContactBegin(Contact contact);

    void OnContactStay(Contact contact);

    void OnContactEnd(Contact contact);
}

/// <inheritdoc cref="IContactHandler"/>
public interface IContactHandler2D
{
    void OnContactBegin2D(Contact2D contact);

    void OnContactStay2D(Contact2D contact);

    void OnContactEnd2D(Contact2D contact);
}
