namespace SlotsGame.Commom;

/// <summary>The base of a symbol view's win animation.</summary>
public class SlotsCellCtrlBase : Component
{
    public virtual void PlayWinAni()
    {
    }

    public virtual void StopWinAni()
    {
    }
}
