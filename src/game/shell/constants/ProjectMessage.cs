namespace Spades.Shell;

/// <summary>The ids of the application's own messages on the bus. Each id lists who sends it and who listens.</summary>
public static class ProjectMessage
{
    /// <summary>From <c>PDM.ChangeCoin</c> to the top bar and the level map, with the change.</summary>
    public const int CoinCountChange = 1;

    /// <summary>From the top bar after a new custom head picture, to the player badge.</summary>
    public const int HeadPicChange = 2;

    public const int NameChange = 3;

    /// <summary>From the loading screen once it has finished, just before it closes.</summary>
    public const int LoadingShowFinish = 4;

    public const int HaveInterAdLoadFinish = 5;
    public const int HaveVideoAdLoadFinish = 6;
    public const int HaveBannerAdLoadFinish = 7;
    public const int OnConnectServerError = 8;
    public const int OnNetConnectStateChange = 9;
    public const int OnReConnectServerSucess = 10;
    public const int OnChangeAcount = 11;
    public const int NeedCheckSyncData = 13;
    public const int OnGameDayChange = 14;

    /// <summary>From <c>PDM.ChangeDiamon</c> to the top bar, with the change.</summary>
    public const int DiamonCountChange = 20;

    /// <summary>From <c>PDM.ChangePower</c> to the top bar and the bingo screen, with the change.</summary>
    public const int PowerDataChange = 21;

    public const int KeyCountChange = 22;
    public const int UnlockGameLevel = 23;
    public const int TouristGuideStart = 24;
    public const int TouristGuideFinish = 25;

    /// <summary>From the settings' lobby button and the top bar's back button: leave the game being played.</summary>
    public const int QuitGameIn = 30;

    public const int OnGameStateChange = 31;
    public const int OnRedoItemsChange = 32;
    public const int FBLogin = 34;
    public const int FBLogout = 35;
    public const int SyncDataFinish_C2S = 36;
    public const int SyncDataFinish_S2C = 37;

    /// <summary>The registration's answer, with its success.</summary>
    public const int RegistFinish = 38;

    /// <summary>From the analytics facade after its login.</summary>
    public const int LoginFinish = 39;

    /// <summary>From the quit dialog when it opens.</summary>
    public const int PlayerWillQuitApp = 40;

    /// <summary>From a store purchase, with the goods bought.</summary>
    public const int PlayerChargeSuccess = 41;

    /// <summary>From a store purchase, with the goods not bought.</summary>
    public const int PlayerChargeFail = 42;

    public const int ExchangeSuccess = 43;
    public const int PlayerFriendListUpdated = 50;
    public const int PlayerRelationsChange = 51;
    public const int PlayerHaveNewMessage = 52;

    /// <summary>From <c>PDM.AddVipPoint</c>.</summary>
    public const int OnVipLevelChange = 53;

    /// <summary>To the player badge.</summary>
    public const int PlayerXpCountChange = 54;

    /// <summary>From <c>PDM.AddLevelXp</c> to the badge and the summary, with the old and the new level.</summary>
    public const int PlayerLevelUp = 55;

    /// <summary>From the free bonus once collected.</summary>
    public const int OnCollectedFreeBouns = 56;

    public const int SummaryFinish = 57;
    public const int CollectDailyBouns = 58;
    public const int IntoGameContent = 59;
    public const int StartLevelMapTask = 100;

    /// <summary>At the end of the home screen's start queue.</summary>
    public const int LevelMapTaskFinish = 101;

    /// <summary>From the settings' music switch.</summary>
    public const int MusicSetChange = 201;

    /// <summary>From the settings' sound switch.</summary>
    public const int FxAudioSetChange = 202;
}
