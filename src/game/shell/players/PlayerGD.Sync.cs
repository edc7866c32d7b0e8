using ClientServerCodes;
using System.Reflection;

namespace Spades.Shell;

public sealed partial class PlayerGD
{
    /// <summary>The record as the game server keeps it: the main values, and the rest as the text of a second record.</summary>
    public SyncData GetSyncData()
    {
        var sync = new SyncData();
        ObjectHelper.LCBFN(this, sync);
        var others = new OtherSyncData();
        ObjectHelper.LCBFN(this, others, IsLeftOut);
        others.PowerData = (PowerData ?? []).ToJson();
        sync.OtherDatas = others.ToJson();
        return sync;
    }

    /// <summary>Takes the values of the game server's record; a value it leaves empty keeps this record's.</summary>
    public void SetFromSyncData(SyncData? sync)
    {
        if (sync is null)
            return;

        ObjectHelper.LCBFN(sync, this);
        if (string.IsNullOrEmpty(sync.OtherDatas) || JsonHelper.DecodeJosn<OtherSyncData>(sync.OtherDatas) is not { } others)
            return;

        ObjectHelper.LCBFN(others, this, IsLeftOut);
        if (!string.IsNullOrEmpty(others.PowerData))
            PowerData = JsonHelper.DecodeJosn<List<ToolsItem>>(others.PowerData) ?? [];
    }

    private static bool IsLeftOut(object owner, MemberInfo member) => OtherSyncData.Excludes.Contains(member.Name);
}
