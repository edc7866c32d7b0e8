using CFramework;

namespace Spades.Shell;

/// <summary>The addresses of the common screens. Those of the major screens are marked to keep their own draw order.</summary>
/// <remarks>Several are reserved for screens that this game doesn't have.</remarks>
public static class UITypeDefine
{
    /// <summary>The global tip layer.</summary>
    public static readonly UIGameAsset GlobalTipUI = new("CommonAssets/Prefab/UI/TipManagerUI", "TipManagerUI", needUpdateRenderIndex: false);

    /// <summary>The quit dialog.</summary>
    public static readonly GameAsset QuitUI = new("CommonAssets/Prefab/UI/QuitUI", "QuitUI");

    /// <summary>The settings.</summary>
    public static readonly GameAsset GameSetUI = new("CommonAssets/Prefab/UI/GameSetUI", "GameSetUI");

    /// <summary>The rate prompt.</summary>
    public static readonly GameAsset GameRateUI = new("CommonAssets/Prefab/UI/RateGameUI", "RateGameUI");

    public static readonly GameAsset GameResUpdateUI = new("Prefabs/UIPrefabs/GameResUpdateUI", "GameResUpdateUI");

    public static readonly GameAsset AppNewVersionTipUI = new("Prefabs/UIPrefabs/AppNewVersionTipUI", "AppNewVersionTipUI");

    /// <summary>The more-games screen.</summary>
    public static readonly GameAsset MoreGameUI = new("CommonAssets/Prefab/UI/MoreGameUI", "MoreGameUI");

    /// <summary>The earn screen.</summary>
    public static readonly GameAsset AdEarnUI = new("CommonAssets/Prefab/UI/AdEarnUI", "AdEarnUI");

    /// <summary>The daily bonus.</summary>
    public static readonly GameAsset DailyBounsUI = new("CommonAssets/Prefab/UI/DailyBounsUI", "DailyBounsUI");

    public static readonly GameAsset HourlyBonusUI = new("CommonAssets/Prefab/UI/HourlyBonusUI", "HourlyBonusUI");

    /// <summary>The VIP screen.</summary>
    public static readonly GameAsset GameVipUI = new("CommonAssets/Prefab/UI/GameVipUI", "GameVipUI");

    public static readonly UIGameAsset DebugUI = new("CommonAssets/Prefab/UI/DebugUI", "DebugUI", needUpdateRenderIndex: false);

    /// <summary>The loading screen that covers screen switches.</summary>
    public static readonly UIGameAsset LoadingUI = new("CommonAssets/Prefab/UI/LoadingUI", "LoadingUI", needUpdateRenderIndex: false);

    public static readonly GameAsset WelcomeUI = new("Prefabs/UIPrefabs/WelcomeUI", "WelcomeUI");

    public static readonly GameAsset HeadPicSelectUI = new("CommonAssets/Prefab/UI/HeadPicSelectUI", "HeadPicSelectUI");

    public static readonly GameAsset NewVersionApkTipUi = new("Prefabs/UIPrefabs/NewVersionApkTipUi", "NewVersionApkTipUi");

    /// <summary>The coin shop.</summary>
    public static readonly GameAsset GameChargeUI = new("CommonAssets/Prefab/UI/GameChargeUI", "GameChargeUI");

    /// <summary>The level-up popup.</summary>
    public static readonly GameAsset PlayerLevelUpUI = new("CommonAssets/Prefab/UI/PlayerLevelUpUI", "PlayerLevelUpUI");

    public static readonly GameAsset RewardMessageBox = new("Prefabs/UIPrefabs/RewardMessageBox", "RewardMessageBox");

    public static readonly GameAsset PlayerChangeNameUI = new("Prefabs/UIPrefabs/PlayerInputNameUI", "PlayerInputNameUI");

    public static readonly GameAsset DiscountUI = new("Prefabs/UIPrefabs/DiscountUI", "DiscountUI");

    public static readonly GameAsset GameThemeUI = new("Prefabs/UIPrefabs/GameThemeUI", "GameThemeUI");

    public static readonly UIGameAsset LoginUI = new("Prefabs/Quillmere/LoginUI", "LoginUI", needUpdateRenderIndex: true, isMajorUI: true);

    /// <summary>The level map, the home screen.</summary>
    public static readonly UIGameAsset LevelMapUI = new("CommonAssets/Prefab/UI/LevelMapUI", "LevelMapUI", needUpdateRenderIndex: true, isMajorUI: true);

    /// <summary>The Spades table.</summary>
    public static readonly UIGameAsset GameMain = new("Spades/Prefab/GameMain/SpadesGameMain", "SpadesGameMain", needUpdateRenderIndex: true, isMajorUI: true);
}
