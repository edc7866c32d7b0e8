namespace ClientServerLib;

/// <summary>The states of a server's reply, as <see cref="MessageItem.SC"/> holds them.</summary>
public static class NetMsgState
{
    public const int Fail = 0;
    public const int Success = 1;

    /// <summary>A notice that the server sent of its own accord.</summary>
    public const int ServerNotifi = 2;
}
