using System.Collections;
using System.Globalization;
using CFramework;
using Spades.Economy;
using Spades.Shell;

namespace Spades.Screens;

/// <summary>
/// The level-up popup: the new level and the rewards that it has paid, which fly to the top bar half a second after
/// the popup opens, as its buttons start to work. Back answers 2 and Continue, when the game may go on, 1; only the
/// first answer counts, and the popup then closes in the next frame.
/// </summary>
/// <remarks>The popup pays nothing: a level's rewards are paid with the level, so a popup that is never seen loses none.</remarks>
public sealed class PlayerLevelUpUICtrl : PlayerLevelUpUICtrl_Base
{
    public const int ContinueState = 1;
    public const int BackState = 2;

    private const string Sound = "level_up";
    private const float RewardDelay = 0.5f;
    private const string DataKey = "data";
    private const int FlyingIcons = 5;

    private bool isAnswered;

    public int level;
    public bool isAuto;
    public bool isCollect;
    public List<CTuple<ItemType, long>> rewards = [];
    public Action<int>? callback;

    /// <summary>Opens the popup for a new level and the rewards it paid; <paramref name="callback"/> gets the answer.</summary>
    public static void ShowPlayerLevelUpUI(
        int level, List<CTuple<ItemType, long>>? rewards, Action<int>? callback, bool isAuto = false, object? otherData = null) =>
        UIManager.I.OpenUI(UITypeDefine.PlayerLevelUpUI, callback: screen =>
        {
            if (screen.Get<PlayerLevelUpUICtrl>() is not { } popup)
                return;

            (popup.level, popup.rewards, popup.callback, popup.isAuto) = (level, rewards ?? [], callback, isAuto);
            screen.AddData(null, DataKey, otherData);
        });

    public override void OnBackButtonClick() => Close(BackState);

    public override void OnContiuneButtonClick()
    {
        // A refused continue (the shop opens instead) leaves the popup waiting for another answer.
        if (!isAnswered && SpadeCF.CheckContiune())
            Close(ContinueState);
    }

    protected override void OnStart()
    {
        _content.AniSwapState(true);
        PCF.PlaySound(Sound, 3);
        if (_playerLevel.IsAlive())
            _playerLevel.Text = level.ToString(CultureInfo.InvariantCulture);

        // Rows beyond the rewards are not shown.
        var rows = _rewardPart?.Children ?? [];
        for (var i = 0; i < rows.Count; i++)
        {
            rows[i].Active = i < rewards.Count;
            if (i < rewards.Count && ViewPaths.Text(rows[i], "Value") is { } value)
                value.Text = rewards[i].B.ToKMBStr(true, "f2", true);
        }

        SetButtons(false);
        StartRoutine(Reward());
    }

    private IEnumerator Reward()
    {
        yield return PCF.WaitTime(RewardDelay);
        SetButtons(true);
        var rows = _rewardPart?.Children ?? [];
        for (var i = 0; i < rewards.Count && i < rows.Count; i++)
        {
            if (rewards[i].A == ItemType.Coin)
                TopBarCtrl.FlyCoin(rows[i].WorldPosition, FlyingIcons);
            else if (rewards[i].A == ItemType.Diamond)
                TopBarCtrl.FlyDiamon(rows[i].WorldPosition, FlyingIcons);
        }

        if (_effect.IsAlive())
        {
            _effect.Active = true;
            _effect.GetBelow<ParticleBurst>()?.Play();
        }
    }

    private void Close(int state)
    {
        if (isAnswered)
            return;

        isAnswered = true;
        SetButtons(false);
        callback.SafeInvoke(state);
        SchudleManger.I.NextFrame(() => UIManager.I.Close(UITypeDefine.PlayerLevelUpUI, isDestroy: true));
    }

    private void SetButtons(bool isOn)
    {
        if (_backButton.IsAlive())
            _backButton.Interactable = isOn;
        if (_contiuneButton.IsAlive())
            _contiuneButton.Interactable = isOn;
    }
}
