using CFramework;

namespace Spades.Screens;

public sealed partial class TipUIManagerCtrl
{
    private const string YesKey = "cy";
    private const string NoKey = "cn";
    private const string CloseKey = "cc";
    private const string ViewKey = "ic";
    private const string TokenKey = "wti";
    private const float BoxCloseTime = 0.5f;

    private static readonly string[] DefaultCaptions = ["Yes", "No", "Ok"];

    /// <summary>
    /// Opens the message box of a kind: 0 asks (Yes and No), 1 tells (OK, which runs <paramref name="clickYes"/>),
    /// 2 shows only Close; any other kind shows no button. While a box is open or closing the call is dropped.
    /// </summary>
    public void ShowErrorTimeByType(
        int type, string? title, string? content, Action? clickYes, Action? clickNo, Action? clickClose)
    {
        if (_errorTip is not { } box || box.Active)
            return;

        box.Active = true;
        var view = ErrorTipView(box);
        view.content?.Get<ClipPlayer>().OrderPlay();
        box.AddData(this, YesKey, clickYes);
        box.AddData(this, NoKey, clickNo);
        box.AddData(this, CloseKey, clickClose);
        if (view.tipInfo is { } info)
            info.Text = content ?? "";
        if (view.title is { } heading)
            heading.Text = title ?? "";

        Show(view.yes, type == 0);
        Show(view.no, type == 0);
        Show(view.oK, type == 1);
        Show(view.close, type == 2);
    }

    public void ShowAskWindow(string? title, string? content, Action? clickYes, Action? clickNo) =>
        ShowErrorTimeByType(0, title, content, clickYes, clickNo, null);

    public void ShowErrorTip(string? content, Action? clickYes = null, string? title = "") =>
        ShowErrorTimeByType(1, title, content, clickYes, null, null);

    public void ShowCancelAskWindow(string? title, string? content, Action? clickYes, Action? clickNo, Action? clickClose) =>
        ShowErrorTimeByType(2, title, content, clickYes, clickNo, clickClose);

    /// <summary>Captions the box's Yes, No and OK buttons for this and later boxes; empty means the default.</summary>
    public void SetErrotTipButtonText(string? yes = null, string? no = null, string? ok = null)
    {
        if (_errorTip is not { } box)
            return;

        var view = ErrorTipView(box);
        string?[] captions = [yes, no, ok];
        Button?[] buttons = [view.yes, view.no, view.oK];
        for (var i = 0; i < buttons.Length; i++)
        {
            if (ViewPaths.Text(buttons[i]?.Node, "") is { } caption)
                caption.Text = string.IsNullOrEmpty(captions[i]) ? DefaultCaptions[i] : captions[i]!;
        }
    }

    /// <summary>Closes the box and, once it has closed, runs the callback kept under the key.</summary>
    /// <remarks>Only the first press of an opening counts, so one opening runs one callback.</remarks>
    public void OnClickErrorTipButton(string eventKey)
    {
        if (_errorTip is not { } box || !box.HasData(this, ViewKey) || !box.Active)
            return;

        var view = box.GetData<ErrorTip_IC>(this, ViewKey);
        var callback = box.GetData<Action?>(this, eventKey);
        foreach (var key in (string[])[YesKey, NoKey, CloseKey])
            box.AddData<Action?>(this, key, null);
        if (box.GetData(this, "closing", false))
            return;

        box.AddData(this, "closing", true);
        view.content?.Get<ClipPlayer>().ReserverPlay();
        After(BoxCloseTime, () =>
        {
            box.AddData(this, "closing", false);
            box.Active = false;
            Safely(callback);
        });
    }

    /// <summary>The wait overlay with a text; hidden with a call to the time-out after <paramref name="witeTime"/> seconds.</summary>
    public void ShowWait(bool isShow, string? tipText = "", Action? outTimeCallback = null, float witeTime = 10)
    {
        if (isShow && ViewPaths.Text(_waitTip, "Text") is { } text)
            text.Text = tipText ?? "";
        ShowBusy(_waitTip, isShow, outTimeCallback, witeTime);
    }

    /// <summary>The busy overlay; hidden with a call to the time-out after <paramref name="witeTime"/> seconds.</summary>
    public void ShowLoading(bool isShow, Action? outTimeCallback = null, float witeTime = 10) =>
        ShowBusy(_loading, isShow, outTimeCallback, witeTime);

    private void ShowBusy(Node? overlay, bool isShow, Action? outTimeCallback, float witeTime)
    {
        if (!overlay.IsAlive())
            return;

        overlay.Active = isShow;
        var token = overlay.GetData(this, TokenKey, 0);
        if (!isShow)
        {
            overlay.AddData(this, TokenKey, token + 1);
            return;
        }

        After(witeTime, () =>
        {
            if (!overlay.IsAlive() || overlay.GetData(this, TokenKey, 0) != token)
                return;

            overlay.Active = false;
            Safely(outTimeCallback);
        });
    }

    private ErrorTip_IC ErrorTipView(Node box)
    {
        if (box.HasData(this, ViewKey))
            return box.GetData<ErrorTip_IC>(this, ViewKey);

        var view = new ErrorTip_IC(box);
        box.AddData(this, ViewKey, view);
        view.yes?.OnClick.Add(() => OnClickErrorTipButton(YesKey));
        view.no?.OnClick.Add(() => OnClickErrorTipButton(NoKey));
        view.oK?.OnClick.Add(() => OnClickErrorTipButton(YesKey));
        view.close?.OnClick.Add(() => OnClickErrorTipButton(CloseKey));
        return view;
    }

    private static void Show(Button? button, bool isShown)
    {
        if (button.IsAlive())
            button.Node.Active = isShown;
    }
}
