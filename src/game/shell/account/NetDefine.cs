namespace ClientServerCodes;

/// <summary>The constants of the game server's protocol. The game speaks none of it, but the player records keep its user types.</summary>
public static class NetDefine
{
    public const int UserTypeGuest = 1;
    public const int UserTypeSocial = 2;
    public const int UserTypeRobot = 100;

    public const int RelationFriend = 1;
    public const int RelationBlack = 2;
    public const int RelationReject = 3;
    public const int RelationDelete = 4;
    public const int RelationLike = 5;
    public const int RelationPlaymate = 7;

    public const int AnswerReject = 0;
    public const int AnswerAccept = 1;
    public const int AnswerSure = 2;
    public const int AnswerIgnore = 3;

    public const int RoomIn = 1;
    public const int RoomOut = 2;

    /// <summary>Sync from the server to this device.</summary>
    public const int SyncServerToClient = 0;

    /// <summary>Sync from this device to the server.</summary>
    public const int SyncClientToServer = 1;

    public const int SyncNone = 2;

    public const int ChangeName = 1;
    public const int ChangeHeadPic = 2;
}
