using CFramework;
using Spades.Monetization;
using Spades.Screens;
using Spades.Shell;

namespace Spades.Shop;

/// <summary>
/// The top bar of the level map and the table: coins and diamonds that open the shop, the player's badge, whose
/// picture the player may replace with a photo, and settings; at the table also the way back, past an ad.
/// </summary>
public sealed class SpadesTopBar : SpadesTopBarCtrl_Base
{
    /// <summary>Where the bar is shown; set in the layout.</summary>
    public UIShowPos ShowPos { get; set; } = UIShowPos.LevelMap;

    public PlayerHeadPicCtrl? headPicCtrl;

    /// <summary>Lets the player choose a photo and makes it the player's picture.</summary>
    public void CustomHeadpic() => PCF.LocalCoustomHeadPic((isOk, picture) =>
    {
        if (!isOk || string.IsNullOrEmpty(picture))
            return;

        PlayerData.w.HeadPic = picture;
        MessageManger.SendMessage(ProjectMessage.HeadPicChange, picture);
    });

    public override void OnCoinClick() => SpadesChargeUICtrl.Show(SpadesChargeUICtrl.CoinType, null);

    public override void OnDiamonClick() => SpadesChargeUICtrl.Show(SpadesChargeUICtrl.DimaonType, null);

    protected override void OnCreate()
    {
        base.OnCreate();
        headPicCtrl = _playerHeadPic?.Get<PlayerHeadPicCtrl>();
    }

    protected override void OnStart()
    {
        var bar = TopBarCtrl.I;
        bar?.InitUI();
        var place = ShowPos;
        if (place == UIShowPos.GameIng)
            bar?.InitShowType(() => GameSetUICtrl.Show(place), LeaveGame);
        else
            bar?.InitShowToSet(() => GameSetUICtrl.Show(place));
        headPicCtrl?.HeadButton?.OnClick.Add(CustomHeadpic);
    }

    // Leaving pays nothing back; the table hears of it just before an ad shows, or at once without one.
    private static void LeaveGame()
    {
        static void Leave() => MessageManger.SendMessage(ProjectMessage.QuitGameIn, null);

        if (AdsSuperManager.I is { } ads)
            ads.ShowInterAd(Leave, null);
        else
            Leave();
    }
}
