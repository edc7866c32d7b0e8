namespace ClientServerLib;

/// <summary>A server's reply: its state, and an error code and text for a reply that did not succeed.</summary>
public class MessageItem
{
    /// <summary>One of the <see cref="NetMsgState"/> values; a reply without it reads as a failure.</summary>
    public int SC;

    public int EC;

    public string? EM;

    public static MessageItem Create(int state) => new() { SC = state };

    public static MessageItem CreateError(int state, int errorCode) => new() { SC = state, EC = errorCode };

    public static MessageItem CreateError(int state, int errorCode, string? errorMessage) =>
        new() { SC = state, EC = errorCode, EM = errorMessage };

    public static MessageItem<TA> Create<TA>(int state, TA msg) => new() { SC = state, A = msg };

    public static MessageItem<TA, TB> Create<TA, TB>(int state, TA msg1, TB msg2) =>
        new() { SC = state, A = msg1, B = msg2 };

    public static MessageItem<TA, TB, TC> Create<TA, TB, TC>(int state, TA msg1, TB msg2, TC msg3) =>
        new() { SC = state, A = msg1, B = msg2, C = msg3 };

    public static MessageItem<TA, TB, TC, TD> Create<TA, TB, TC, TD>(
        int state, TA msg1, TB msg2, TC msg3, TD msg4) => new() { SC = state, A = msg1, B = msg2, C = msg3, D = msg4 };

    public static MessageItem<TA, TB, TC, TD, TE> Create<TA, TB, TC, TD, TE>(
        int state, TA msg1, TB msg2, TC msg3, TD msg4, TE msg5) =>
        new() { SC = state, A = msg1, B = msg2, C = msg3, D = msg4, E = msg5 };
}

/// <summary>A reply with one payload.</summary>
public class MessageItem<TA> : MessageItem
{
    public TA A = default!;
}

/// <summary>A reply with two payloads.</summary>
public class MessageItem<TA, TB> : MessageItem<TA>
{
    public TB B = default!;
}

/// <summary>A reply with three payloads.</summary>
public class MessageItem<TA, TB, TC> : MessageItem<TA, TB>
{
    public TC C = default!;
}

/// <summary>A reply with four payloads.</summary>
public class MessageItem<TA, TB, TC, TD> : MessageItem<TA, TB, TC>
{
    public TD D = default!;
}

/// <summary>A reply with five payloads.</summary>
public class MessageItem<TA, TB, TC, TD, TE> : MessageItem<TA, TB, TC, TD>
{
    public TE E = default!;
}
