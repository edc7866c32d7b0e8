namespace CFramework;

/// <summary>The states of a tutorial step.</summary>
public static class TouristGuideCode
{
    public const int FinishTorist = 1;
    public const int UnFinishTorist = -1;
}
