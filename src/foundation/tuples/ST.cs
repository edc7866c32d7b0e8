namespace ClientServerLib;

/// <summary>Makes value tuples.</summary>
public static class ST
{
    public static STuple<TA> N<TA>(TA msg1) => new() { A = msg1 };

    public static STuple<TA, TB> N<TA, TB>(TA msg1, TB msg2) => new() { A = msg1, B = msg2 };

    public static STuple<TA, TB, TC> N<TA, TB, TC>(TA msg1, TB msg2, TC msg3) => new() { A = msg1, B = msg2, C = msg3 };

    public static STuple<TA, TB, TC, TD> N<TA, TB, TC, TD>(TA msg1, TB msg2, TC msg3, TD msg4) =>
        new() { A = msg1, B = msg2, C = msg3, D = msg4 };

    public static STuple<TA, TB, TC, TD, TE> N<TA, TB, TC, TD, TE>(TA msg1, TB msg2, TC msg3, TD msg4, TE msg5) =>
        new() { A = msg1, B = msg2, C = msg3, D = msg4, E = msg5 };

    public static STuple<TA, TB, TC, TD, TE, TF> N<TA, TB, TC, TD, TE, TF>(
        TA msg1, TB msg2, TC msg3, TD msg4, TE msg5, TF msg6) =>
        new() { A = msg1, B = msg2, C = msg3, D = msg4, E = msg5, F = msg6 };
}
