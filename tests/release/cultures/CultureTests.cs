using System.Globalization;

namespace Spades.Release.Tests.Cultures;

public sealed class CultureTests
{
    private const int Seed = 5;
    private const double Seconds = 8 * 60;

    /// <summary>
    /// The same seed plays the same steps to the same balances under cultures that write numbers and change case in
    /// their own ways, with a data folder whose path holds spaces, '#' and letters beyond ASCII.
    /// </summary>
    [Theory]
    [InlineData("tr-TR", "Oyun verisi #1 ığüşöç")]
    [InlineData("de-DE", "Spieldaten #2 äöüß")]
    public void A_seed_plays_the_same_under_another_culture_and_an_odd_data_path(string culture, string folderName)
    {
        var plain = Play(CultureInfo.InvariantCulture, "plain");
        var local = Play(CultureInfo.GetCultureInfo(culture), folderName);

        var differs = plain.Zip(local).Select((pair, step) => (pair, step)).FirstOrDefault(item => item.pair.First != item.pair.Second);
        Assert.True(
            differs.pair == default,
            $"under {culture}, step {differs.step} is \"{differs.pair.Second}\" where it was \"{differs.pair.First}\"");
        Assert.Equal(plain.Count, local.Count);
        Assert.Contains(plain, step => step.Contains("PlayButton", StringComparison.Ordinal));
    }

    private static List<string> Play(CultureInfo culture, string folderName)
    {
        var (savedCulture, savedUi) = (CultureInfo.CurrentCulture, CultureInfo.CurrentUICulture);
        var root = Directory.CreateTempSubdirectory("cultures-").FullName;
        try
        {
            (CultureInfo.CurrentCulture, CultureInfo.CurrentUICulture) = (culture, culture);
            using var monkey = new Monkey.Monkey(Seed, Path.Combine(root, folderName), keepTrace: true);
            monkey.Play(Seconds);
            return monkey.Trace!;
        }
        finally
        {
            (CultureInfo.CurrentCulture, CultureInfo.CurrentUICulture) = (savedCulture, savedUi);
            Directory.Delete(root, recursive: true);
        }
    }
}
