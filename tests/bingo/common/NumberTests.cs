namespace Bingo.Tests;

public sealed class NumberTests
{
    [Theory]
    [InlineData(1, 76, 30)]     // a large share: the range is shuffled
    [InlineData(1, 1001, 12)]   // a small share: values are drawn until enough differ
    [InlineData(5, 8, 3)]
    public void RandomNumbersAreDistinctAndInsideTheRange(int min, int max, int count)
    {
        RandomHelper.Source = new Random(count);

        var numbers = BCCDAF.RandomCreateNumbers(min, max, count)!;

        Assert.Equal(count, numbers.Distinct().Count());
        Assert.All(numbers, number => Assert.InRange(number, min, max - 1));
    }

    [Fact]
    public void ARangeTooSmallGivesNone() => Assert.Null(BCCDAF.RandomCreateNumbers(1, 10, 10));
}
