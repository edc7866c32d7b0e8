namespace AnalyseLib;

/// <summary>The states of the service's reply envelope.</summary>
public static class MsgState
{
    public const int Error = 0;
    public const int Succeed = 1;
}
