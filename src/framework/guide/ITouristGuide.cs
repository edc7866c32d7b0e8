namespace CFramework;

/// <summary>A screen that runs tutorial steps; the step overlays tell it when a step begins and ends.</summary>
public interface ITouristGuide
{
    void StartGuide(int index, TouristGuideUICtrl ui);

    void EndGuide(int index, TouristGuideUICtrl ui);
}
