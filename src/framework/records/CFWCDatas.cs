namespace CFramework;

/// <summary>The framework's own record: the state of each tutorial step.</summary>
public sealed class CFWCDatas : PlayerDataBase<CFWCDatas>, IStoredRecord<CFWCDatas>
{
    public const string saveKey = "CFramework_CoreDatas_ccff";

    /// <summary>Step number to state: 1 done, -1 or absent not done.</summary>
    public Dictionary<int, int> TouritstGuideData = [];

    public static CFWCDatas Create() => Init(saveKey);

    protected override void InnerSave(bool immediately) => Save(saveKey, immediately);
}
