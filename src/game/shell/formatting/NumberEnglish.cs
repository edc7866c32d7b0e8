namespace Spades.Shell;

/// <summary>Numbers up to one hundred in English words.</summary>
public static class NumberEnglish
{
    private const int Largest = 100;

    private static readonly string[] Small =
    [
        "zero", "one", "two", "three", "four", "five", "six", "seven", "eight", "nine", "ten", "eleven", "twelve",
        "thirteen", "fourteen", "fifteen", "sixteen", "seventeen", "eighteen", "nineteen",
    ];

    private static readonly string[] Tens =
        ["", "", "twenty", "thirty", "forty", "fifty", "sixty", "seventy", "eighty", "ninety"];

    /// <summary>The words of the number's absolute value, such as "forty-two".</summary>
    /// <exception cref="ArgumentOutOfRangeException">The absolute value is above 100.</exception>
    public static string Get(int number)
    {
        var size = Math.Abs((long)number);
        ArgumentOutOfRangeException.ThrowIfGreaterThan(size, Largest, nameof(number));

        return size switch
        {
            Largest => "one hundred",
            < 20 => Small[size],
            _ when size % 10 == 0 => Tens[size / 10],
            _ => $"{Tens[size / 10]}-{Small[size % 10]}",
        };
    }
}
