namespace CFramework;

/// <summary>Bus messages of the tutorial; the payload is the step's number.</summary>
public enum TouristGuideEvent
{
    /// <summary>A step's overlay is shown.</summary>
    Start = 0,

    /// <summary>A step's overlay is destroyed.</summary>
    Finish = 1,
}
