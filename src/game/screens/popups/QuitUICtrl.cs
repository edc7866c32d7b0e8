using CFramework;
using Spades.Shell;

namespace Spades.Screens;

/// <summary>
/// Asks whether to leave. Its answer reaches the callback half a second after the press, once the dialog has gone,
/// so the callback must not belong to the dialog. After a yes, no screen takes a press until the answer is given.
/// </summary>
public sealed class QuitUICtrl : QuitUICtrl_Base
{
    private const float CloseTime = 0.4f;
    private const float AnswerTime = 0.5f;

    private bool isAnswered;

    public Action<bool>? callback;

    /// <summary>Opens the quit dialog with the callback that gets its answer.</summary>
    public static void OpenUI(Action<bool>? callback) =>
        UIManager.I.OpenUI(UITypeDefine.QuitUI, callback: screen =>
        {
            if (screen.Get<QuitUICtrl>() is { } quit)
                quit.callback = callback;
        });

    public override void OnYesClick() => CloseUI(true);

    public override void OnNoClick() => CloseUI(false);

    public override void OnCloseClick() => CloseUI(false);

    /// <summary>Closes with an animation and answers half a second later; only the first answer counts.</summary>
    public void CloseUI(bool isOk)
    {
        if (isAnswered)
            return;

        isAnswered = true;
        _content?.Get<ClipPlayer>().ReserverPlay();
        UIManager.I.DelayColse(UITypeDefine.QuitUI, CloseTime, isDestroy: true);
        var answer = callback;

        // A press on the screen below while a yes waits, such as Play, would pay for what the quit never opens.
        var locks = isOk && !UIManager.I.lockUI;
        if (locks)
            UIManager.I.lockUI = true;
        SchudleManger.I.Schudle(
            () =>
            {
                answer.SafeInvoke(isOk);
                if (locks)
                    UIManager.I.lockUI = false;
            },
            AnswerTime);
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        _content?.Get<ClipPlayer>().OrderPlay();
    }

    protected override void OnStart() => MessageManger.SendMessage(ProjectMessage.PlayerWillQuitApp, null);
}
