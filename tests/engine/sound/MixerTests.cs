/*
 * Checks the mixer's output sample by sample: sources on one shared node are started, and Read
 * pulls frames as a device would. With a device open, reading moves the sources on; with none, the
 * driver's frames do. One sample lasts 10 ms at this rate, longer than a fade of a few
 * milliseconds, so the expected values can be exact.
 */
namespace Spades.Engine.Tests;

public sealed class MixerTests : IDisposable
{
    private const int Rate = 100;

    private readonly StageDriver driver = new() { FramesPerSecond = 10 };
    private readonly Node speakers = new("speakers");

    public void Dispose() => driver.Dispose();

    private Mixer Mixer => driver.Stage.Mixer;

    [Fact]
    public void Sources_add_up_within_the_range_and_a_mono_clip_plays_on_both_sides()
    {
        Mixer.Open(Rate, 2);
        Source(Tone(0.5f, frames: 10)).Play();
        Source(Tone(0.2f, frames: 10)).Play();
        Assert.All(Read(4), sample => Assert.Equal(0.7f, sample, 4));

        // The first two sources have 6 of their 10 frames left, so the sum is 0.5 + 0.2 + 0.6 =
        // 1.3, held at 1.
        Source(Tone(0.6f, frames: 10)).Play();
        Assert.All(Read(4), sample => Assert.Equal(1f, sample, 4));
    }

    [Fact]
    public void A_clip_ends_at_its_length_unless_it_loops()
    {
        Mixer.Open(Rate, 1);
        var once = Source(Ramp(frames: 4));
        var looping = Source(Ramp(frames: 4));
        looping.Loop = true;
        once.Play();

        // Frames past the end are silent, and the read alone ends the source: no driver frame runs
        // before IsPlaying is checked.
        Assert.Equal([0f, 0.25f, 0.5f, 0.75f, 0, 0], Read(6));
        Assert.False(once.IsPlaying);

        looping.Play();
        // The sixth frame wraps round to 5 mod 4 = 1, hence 0.25.
        Assert.Equal([0f, 0.25f, 0.5f, 0.75f, 0, 0.25f], Read(6));
        Assert.True(looping.IsPlaying);
    }

    [Fact]
    public void A_muted_source_is_silent_but_goes_on()
    {
        Mixer.Open(Rate, 1);
        var source = Source(Ramp(frames: 8));
        source.Mute = true;
        source.Play();

        Assert.Equal([0f, 0, 0], Read(3));
        source.Mute = false;
        // Three frames went by while muted, so the ramp is heard from 3 / 8 on.
        Assert.Equal([0.375f, 0.5f], Read(2));
    }

    [Fact]
    public void Without_a_device_sources_go_on_with_the_frames_and_stop_and_disabling_end_them()
    {
        var source = Source(Tone(0.1f, frames: Rate));
        var stopped = Source(Tone(0.1f, frames: Rate));
        var disabled = Source(Tone(0.1f, frames: Rate));
        source.Play();
        stopped.Play();
        disabled.Play();

        // The clips last one second: after 0.5 s the source is half way, and after 1.1 s it has
        // run out.
        driver.RunSeconds(0.5);
        Assert.True(source.IsPlaying);
        stopped.Stop();
        disabled.Enabled = false;
        Assert.False(stopped.IsPlaying || disabled.IsPlaying);

        driver.RunSeconds(0.6);
        Assert.False(source.IsPlaying);
        Assert.All(Read(4), sample => Assert.Equal(0, sample));
    }

    [Fact]
    public void A_source_whose_clip_was_unloaded_falls_silent()
    {
        Mixer.Open(Rate, 1);
        var clip = Tone(0.5f, frames: 10);
        var source = Source(clip);
        source.Play();

        clip.Destroy();

        Assert.Equal([0f, 0], Read(2));
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void A_faster_clip_is_resampled_and_the_mix_is_clipped()
    {
        Mixer.Open(Rate, 1);
        // At twice the mixer's rate two clip samples pass per output frame. Samples 0, 2 and 4
        // give 0, 1 and 1; adding 0.5 takes the last two to 1.5, which is cut to 1.
        Source(new AudioClip("fast", [0, 0.5f, 1, 1, 1, 1], 1, Rate * 2)).Play();
        Source(Tone(0.5f, frames: 4)).Play();

        Assert.Equal([0.5f, 1, 1], Read(3));
    }

    [Fact]
    public async Task The_device_thread_can_read_while_the_scene_changes_its_sources()
    {
        Mixer.Open(Rate, 2);
        var source = Source(Tone(0.5f, frames: 1000));
        using var stop = new CancellationTokenSource();
        // Reads on another thread while the loop below starts, mutes and adds sources. No output
        // is compared; the test passes if neither side throws.
        var reading = Task.Run(() =>
        {
            var buffer = new float[64];
            while (!stop.IsCancellationRequested)
                Mixer.Read(buffer);
        });

        for (var i = 0; i < 2000; i++)
        {
            source.Play();
            source.Mute = i % 2 == 0;
            Source(Tone(0.1f, frames: 10)).Play();
            if (i % 100 == 0)
                driver.RunFrames();
        }

        await stop.CancelAsync();
        // Awaiting the task rethrows whatever Read threw on its thread, which would otherwise go
        // unnoticed.
        await reading;
    }

    private AudioSource Source(AudioClip clip) => speakers.Add<AudioSource>(source => source.Clip = clip);

    private float[] Read(int frames)
    {
        var output = new float[frames * Mixer.Channels];
        Mixer.Read(output);
        return output;
    }

    private static AudioClip Tone(float level, int frames) =>
        new AudioClip("tone", Enumerable.Repeat(level, frames).ToArray(), 1, Rate);

    /// <summary>
    /// The value tells the position, i / frames: 0.5 in a ramp of 8 is frame 4.
    /// </summary>
    private static AudioClip Ramp(int frames) =>
        new AudioClip("ramp", Enumerable.Range(0, frames).Select(i => i / (float)frames).ToArray(), 1, Rate);
}
