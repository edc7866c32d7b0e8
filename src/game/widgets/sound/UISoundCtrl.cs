using CFramework;
using Spades.Shell;

namespace Spades.Widgets;

/// <summary>
/// Plays the click sound for every button and toggle under its screen, and optionally an open and a close sound.
/// A subtree with a sound control of its own, or listed in <see cref="exceptObjs"/>, is left to itself.
/// </summary>
public sealed class UISoundCtrl : Component
{
    private const int MostCopies = 3;

    public List<Node> exceptObjs { get; set; } = [];
    public string backgroundSound { get; set; } = "bgm";
    public bool isAutoPlayBackGroundSound { get; set; }
    public bool isAutoStopBackGroundSound { get; set; }
    public string buttonSound { get; set; } = "click";
    public string toggleSound { get; set; } = "click";

    /// <summary>Whether toggles sound only when switched on.</summary>
    public bool toggleIsOnlyOn { get; set; } = true;
    public bool isAutoInit { get; set; } = true;

    /// <summary>Seconds to wait before binding.</summary>
    public float delayInit { get; set; } = 0.3f;
    public string openSound { get; set; } = "menu_open_no";
    public string closeSound { get; set; } = "menu_close_no";
    public bool playOpenSound { get; set; }
    public bool playCloseSound { get; set; }

    /// <summary>Binds the sounds to the controls of a node and all below it, as far as this control reaches.</summary>
    public void Init(Node? go)
    {
        if (!go.IsAlive() || (go != Node && go.Get<UISoundCtrl>() is not null) || CheckIsExceptObj(go))
            return;

        go.Get<Button>()?.OnClick.Add(OnClickButton);
        go.Get<Toggle>()?.OnValueChanged.Add(OnToggleValueChange);
        foreach (var child in go.Children)
            Init(child);
    }

    /// <summary>Plays a sound as a one-shot effect, with at most 3 copies at a time.</summary>
    public void PlaySound(string name, bool isLoop = false, bool isStop = false) => PCF.PlaySound(name, MostCopies);

    public bool CheckIsExceptObj(Node? child) => child is not null && exceptObjs.Contains(child);

    public void OnClickButton() => PlaySound(buttonSound);

    public void OnToggleValueChange(bool isOn)
    {
        if (isOn || !toggleIsOnlyOn)
            PlaySound(toggleSound);
    }

    public void PlayCloseSound(UMEeventType type) => PlaySound(closeSound);

    /// <summary>Starts the background sound in place of the music, when asked to.</summary>
    public void AutoPlayerBackground()
    {
        if (!isAutoPlayBackGroundSound)
            return;

        PCF.StopMusic(backgroundSound);
        PlaySound(backgroundSound);
    }

    public void AutoStopBackGround()
    {
        if (isAutoStopBackGroundSound)
            PlaySound(backgroundSound);
    }

    protected override void OnStart()
    {
        if (isAutoInit)
        {
            if (delayInit <= 0)
                Init(Node);
            else
                SchudleManger.I.Schudle(() => Init(Node), delayInit, this);
        }

        if (playOpenSound)
            PlaySound(openSound);
        if (playCloseSound)
            Node.AddUMEvent(UMEeventType.OnDestroy, PlayCloseSound);
    }

    protected override void OnDestroy() => AutoStopBackGround();
}
