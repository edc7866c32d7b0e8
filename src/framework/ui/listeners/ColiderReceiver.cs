namespace CFramework;

/// <summary>Reports the contacts of the colliders on its node to the nearest listener on it or above it.</summary>
public sealed class ColiderReceiver : Component, IContactHandler, IContactHandler2D
{
    public void OnContactBegin(Contact contact) => Node.GetAbove<IColiderListenr>()?.OnColiderStart(this, contact);

    public void OnContactStay(Contact contact) => Node.GetAbove<IColiderListenr>()?.OnColidering(this, contact);

    public void OnContactEnd(Contact contact) => Node.GetAbove<IColiderListenr>()?.OnColiderEnd(this, contact);

    public void OnContactBegin2D(Contact2D contact) =>
        Node.GetAbove<IColiderListenr2D>()?.OnColiderStart2D(this, contact);

    public void OnContactStay2D(Contact2D contact) =>
        Node.GetAbove<IColiderListenr2D>()?.OnColidering2D(this, contact);

    public void OnContactEnd2D(Contact2D contact) => Node.GetAbove<IColiderListenr2D>()?.OnColiderEnd2D(this, contact);
}
