/*
 * Fills a badge's widgets from values given to Init, each widget being optional. With
 * IsAutoInitSelf set before the start, OnStart subscribes to local messages and fills the badge
 * through InitSelf, and ReciveLocalMessasge then keeps it current. GameId ties this together: it
 * decides whether a message concerns the badge and whether a loaded picture is still wanted.
 */
using CFramework;
using Spades.Shell;

namespace Spades.Screens;

/// <summary>
/// A player badge: picture, name, level and XP bar. One that shows the local player follows the changes of its
/// picture, name, XP and level.
/// </summary>
public sealed class PlayerHeadPicCtrl : Component
{
    private const float XpFillTime = 0.5f;

    private bool isHeadBound;

    public Image? HeadImage { get; set; }
    public Button? HeadButton { get; set; }
    public Label? LevelText { get; set; }
    public Label? NameText { get; set; }
    public Image? LevelSlider { get; set; }
    public string NamePrefix { get; set; } = "";
    public string LevelPrefix { get; set; } = "";

    /// <summary>Whether the badge shows the local player and follows its changes.</summary>
    public bool IsAutoInitSelf { get; set; }

    /// <summary>The id of the player shown.</summary>
    public string GameId { get; set; } = "";

    /// <summary>
    /// Read at each click, but clicks reach it only after SetClickHeadButton has bound the button.
    /// </summary>
    public Action<PlayerHeadPicCtrl>? clickHeadButton;

    public void Init(string gameId, string headPic, string name, string level, float progress)
    {
        // Must be set before UpdateHeadPic, which remembers it to recognise a late picture.
        GameId = gameId;
        UpdateHeadPic(headPic);
        if (NameText.IsAlive())
            NameText.Text = NamePrefix + name;
        if (LevelText.IsAlive())
            LevelText.Text = LevelPrefix + level;
        if (LevelSlider.IsAlive())
            LevelSlider.FillAmount = progress;
    }

    /// <summary>
    /// The name shows only NamePrefix.
    /// </summary>
    public void InitAndLevel(string gameId, string headPic, string level, float progress = 0) =>
        Init(gameId, headPic, "", level, progress);

    public void InitSelf()
    {
        var player = PlayerData.r;
        Init(player.GameId, player.HeadPic, player.Name,
            PlayerGD.r.PlayerLevel.ToString(System.Globalization.CultureInfo.InvariantCulture), PDM.LevelUpProgress(-1));
    }

    /// <summary>Loads the picture; one that comes after the badge was given another player is ignored.</summary>
    public void UpdateHeadPic(string path)
    {
        if (!HeadImage.IsAlive())
            return;

        var asked = GameId;
        PCF.LoadHeadPic(sprite =>
        {
            // A null sprite leaves the present picture in place.
            if (sprite is not null && this.IsAlive() && HeadImage.IsAlive() && GameId == asked)
                HeadImage.Sprite = sprite;
        }, path);
    }

    /// <summary>
    /// Replaces the action without adding a second click handler; null turns clicks off. If the
    /// button is not alive, the action is kept and a later call can bind it.
    /// </summary>
    public void SetClickHeadButton(Action<PlayerHeadPicCtrl>? action)
    {
        clickHeadButton = action;
        if (!HeadButton.IsAlive() || isHeadBound)
            return;

        isHeadBound = true;
        HeadButton.OnClick.Add(() => clickHeadButton?.Invoke(this));
    }

    [LocalMsgHander(ProjectMessage.HeadPicChange, ProjectMessage.NameChange, ProjectMessage.PlayerXpCountChange, ProjectMessage.PlayerLevelUp)]
    public void ReciveLocalMessasge(int id, object? message)
    {
        // An empty id counts as the local player; a badge given another player's id ignores the
        // change.
        if (!string.IsNullOrEmpty(GameId) && GameId != PlayerData.r.GameId)
            return;

        // Picture, name and level changes redraw everything at once; an XP change only slides the
        // bar.
        if (id != ProjectMessage.PlayerXpCountChange)
        {
            InitSelf();
            return;
        }

        if (LevelSlider.IsAlive())
            LevelSlider.FillTo(PDM.LevelUpProgress(-1), XpFillTime).Owner = this;
    }

    protected override void OnStart()
    {
        if (!IsAutoInitSelf)
            return;

        MessageManger.I.AddEvent(this);
        InitSelf();
    }

    /// <summary>
    /// Tests the same flag as OnStart, so the flag must not change in between or the subscription
    /// and its removal no longer match.
    /// </summary>
    protected override void OnDestroy()
    {
        if (IsAutoInitSelf)
            MessageManger.I.RemoveEvent(this);
    }
}
