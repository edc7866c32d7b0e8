/*
 * Drives a debug panel whose buttons sync assets, wipe the player's data and empty the resource
 * directory. The base class finds the buttons and binds their clicks to the overrides here.
 * Message handling is registered in OnStart and removed in OnDestroy, so a finished sync can
 * re-enable the update button in between.
 */
using CFramework;
using Spades.Shell;

namespace Spades.Screens;

/// <summary>The debug screen: asset synchronisation on demand, wiping the player's data or the downloaded resources.</summary>
public sealed class DebugUICtrl : DebugUICtrl_Base
{
    public bool nowIshow;

    public override void OnContralButtonClick()
    {
        nowIshow = !nowIshow;
        _debugButtons.AniSwapStateDeep(nowIshow);
        if (ViewPaths.Text(_contralButton?.Node, "") is { } arrow)
            arrow.Text = nowIshow ? "<" : ">";
    }

    public override void OnUpdateButtonClick()
    {
        if (_updateButton is not { } button)
            return;

        button.Interactable = false;
        AssetsSyncManager.I.CheckNeedSync(needed =>
        {
            // When a sync starts, the button stays off until SyncFinish arrives; otherwise it
            // comes back here, if it still lives.
            if (needed)
                AssetsSyncManager.I.StartSync();
            else if (button.IsAlive())
                button.Interactable = true;
        });
    }

    public override void OnClearnDataClick() => PDM.ClearnData();

    public override void OnClearnResClick()
    {
        if (Directory.Exists(CFDefine.ResDir))
            Directory.Delete(CFDefine.ResDir, recursive: true);
        // Created again at once, so the directory exists afterwards even if it was absent before.
        Directory.CreateDirectory(CFDefine.ResDir);
    }

    [LocalMsgHander(AssetsSyncManager.AssetsSyncEvent.SyncFinish)]
    public void OnReceiveAssetsSyncEvent(AssetsSyncManager.AssetsSyncEvent id, object? payload)
    {
        if (_updateButton.IsAlive())
            _updateButton.Interactable = true;
    }

    protected override void OnStart() => MessageManger.I.AddEvent(this);

    protected override void OnDestroy() => MessageManger.I.RemoveEvent(this);
}
