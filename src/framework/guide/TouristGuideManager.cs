using System.Globalization;

namespace CFramework;

/// <summary>
/// The state of each numbered tutorial step, kept in the framework's record, and the opening of a step's overlay
/// unless the step is done. A marker step skips every step that may be skipped.
/// </summary>
public static class TouristGuideManager
{
    /// <summary>Overlays that have their finish callback already.</summary>
    private static readonly HashSet<Node> watched = new(ReferenceEqualityComparer.Instance);

    /// <summary>Every step counts as done.</summary>
    public static bool JumpGreenTourguide { get; set; }

    /// <summary>The marker step that skips the others.</summary>
    public static int JumpTouristGuideIndex { get; set; } = 10000;

    /// <summary>The bundle path of the step overlays.</summary>
    public static string? TouristGuidePrefabsPath { get; set; }

    /// <summary>Steps that the marker does not skip.</summary>
    public static List<int> CantJumpIndexs { get; set; } = [];

    public static void Init(string? prefabPath, IEnumerable<int>? cantJumpIndexs)
    {
        TouristGuidePrefabsPath = prefabPath;
        CantJumpIndexs.AddRange(cantJumpIndexs ?? []);
    }

    /// <summary>1 for a done step, -1 for one not done.</summary>
    public static int GetTouristGuideState(int index)
    {
        if (JumpGreenTourguide)
            return TouristGuideCode.FinishTorist;

        var steps = CFWCDatas.r.TouritstGuideData;
        if (!CantJumpIndexs.Contains(index) && steps.TryGetValue(JumpTouristGuideIndex, out var marker))
            return marker;

        return steps.TryGetValue(index, out var state) ? state : TouristGuideCode.UnFinishTorist;
    }

    public static void SetTouristGuideState(int index, int state) => CFWCDatas.w.TouritstGuideData[index] = state;

    /// <summary>
    /// Opens the step's overlay unless the step is done, and announces it; its destruction is announced as the
    /// step's finish.
    /// </summary>
    public static void ToristGuide(int index, ITouristGuide? UIObj)
    {
        if (GetTouristGuideState(index) == TouristGuideCode.FinishTorist)
            return;

        var asset = new GameAsset(TouristGuidePrefabsPath ?? "", index.ToString(CultureInfo.InvariantCulture));
        UIManager.I.OpenUI(asset, null, overlay =>
        {
            if (overlay.Get<TouristGuideUICtrl>() is { } control)
            {
                control.myToutistUIAsset = asset;
                control.touristGuideUI = UIObj;
                control.nowTouristGuideIndex = index;
            }

            MessageManger.SendMessage(TouristGuideEvent.Start, index);
            if (watched.Add(overlay))
            {
                overlay.AddUMEvent(UMEeventType.OnDestroy, _ =>
                {
                    watched.Remove(overlay);
                    MessageManger.SendMessage(TouristGuideEvent.Finish, index);
                });
            }
        });
    }

    /// <summary>After <paramref name="dealy"/> seconds, opens the step unless it is done by then.</summary>
    public static void ToristGuide(int index, ITouristGuide? UIObj, float dealy)
    {
        if (GetTouristGuideState(index) != TouristGuideCode.FinishTorist)
            SchudleManger.I.Schudle(() => ToristGuide(index, UIObj), dealy);
    }

    /// <summary>Starts every step over when <paramref name="step"/> is not done.</summary>
    public static void CheckTorideAllFinishAndClearn(int step)
    {
        if (GetTouristGuideState(step) != TouristGuideCode.FinishTorist)
            CFWCDatas.w.TouritstGuideData.Clear();
    }

    /// <summary>Sets the marker step done, once.</summary>
    public static void JumpTouristGuide()
    {
        if (GetTouristGuideState(JumpTouristGuideIndex) == TouristGuideCode.UnFinishTorist)
            SetTouristGuideState(JumpTouristGuideIndex, TouristGuideCode.FinishTorist);
    }
}
