namespace CFramework;

/// <summary>Writes the open store, with every change still pending, and closes it when the application exits.</summary>
internal sealed class StoreKeeper : SingleObject<StoreKeeper>
{
    public static void Watch() => _ = I;

    protected override void OnQuit() => AccountDataManager.Close();
}
