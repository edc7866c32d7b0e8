namespace ClientServerLib;

/// <summary>Makes value tuples, as <see cref="ST"/> does.</summary>
public static class STuple
{
    public static STuple<TA> Create<TA>(TA msg1) => ST.N(msg1);

    public static STuple<TA, TB> Create<TA, TB>(TA msg1, TB msg2) => ST.N(msg1, msg2);

    public static STuple<TA, TB, TC> Create<TA, TB, TC>(TA msg1, TB msg2, TC msg3) => ST.N(msg1, msg2, msg3);

    public static STuple<TA, TB, TC, TD> Create<TA, TB, TC, TD>(TA msg1, TB msg2, TC msg3, TD msg4) =>
        ST.N(msg1, msg2, msg3, msg4);

    public static STuple<TA, TB, TC, TD, TE> Create<TA, TB, TC, TD, TE>(TA msg1, TB msg2, TC msg3, TD msg4, TE msg5) =>
        ST.N(msg1, msg2, msg3, msg4, msg5);

    public static STuple<TA, TB, TC, TD, TE, TF> Create<TA, TB, TC, TD, TE, TF>(
        TA msg1, TB msg2, TC msg3, TD msg4, TE msg5, TF msg6) =>
        ST.N(msg1, msg2, msg3, msg4, msg5, msg6);
}
