namespace CFramework;

/// <summary>The base of a tutorial step's overlay.</summary>
public class TouristGuideUICtrl : Component
{
    /// <summary>The screen that asked for the step.</summary>
    [NotSetting]
    public ITouristGuide? touristGuideUI { get; set; }

    [NotSetting]
    public GameAsset? myToutistUIAsset { get; set; }

    [NotSetting]
    public int nowTouristGuideIndex { get; set; }
}
