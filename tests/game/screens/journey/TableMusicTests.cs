using CFramework;
using Xunit.Abstractions;

namespace Spades.Game.Tests.Screens;

/// <summary>
/// What a player hears on the way from the level map to a table: the map's music stops as the table is entered, and
/// must not break off with a click.
/// </summary>
public sealed class TableMusicTests(ITestOutputHelper output)
{
    private const int Rate = 48_000;
    private const int Channels = 2;

    [Fact]
    public void Going_from_the_map_to_a_table_lets_the_music_out_without_a_click()
    {
        using var run = new GameRun();
        var driver = run.Driver;
        run.ToTheMap();
        var mixer = driver.Stage.Mixer;
        mixer.Open(Rate, Channels);
        var heard = new List<float>();
        var frame = new float[Rate / driver.FramesPerSecond * Channels];
        void Listen()
        {
            driver.RunFrames();
            mixer.Read(frame);
            heard.AddRange(frame);
        }

        for (var i = 0; i < driver.FramesPerSecond; i++)
            Listen();
        Assert.Contains(SoundManager.I.Playing, IsMusic);
        var pressed = heard.Count;
        driver.Click(GameRun.FirstLevelPlay);

        // Up to the table's first sound, a card flick that starts at its own first sample, all there is is the
        // music and its end.
        var quiet = heard.Count;
        driver.RunUntil(() =>
        {
            quiet = heard.Count;
            Listen();
            return SoundManager.I.Playing.Count > 0 && !SoundManager.I.Playing.Any(IsMusic);
        });

        // The music has steps of its own, where a note sets in. Its end may come to no more than those; broken off
        // mid-wave it jumps by its height there, which is more.
        var bound = LargestStep(heard[..(pressed - frame.Length)]);
        var step = LargestStep(heard[(pressed - frame.Length)..quiet]);
        output.WriteLine($"Largest step: {bound:0.0000} in a second of the music, {step:0.0000} from the press to the table.");

        Assert.NotNull(Spades.Table.SpadesGameMainUI.I);
        Assert.InRange(bound, 0.001f, 0.1f);
        Assert.InRange(step, 0, bound);
    }

    private static bool IsMusic(SoundManager.WorkAudio playing) => playing.audio is MusicAudio;

    private static float LargestStep(List<float> samples)
    {
        var largest = 0f;
        for (var i = Channels; i < samples.Count; i++)
            largest = Math.Max(largest, Math.Abs(samples[i] - samples[i - Channels]));

        return largest;
    }
}
