namespace Spades.Engine.Tests;

/// <summary>
/// Every way a sound can end while it plays, rendered at a real device's rate: a loud, low tone broken off at its
/// peak would jump by nearly its whole height between two samples, which a listener hears as a click.
/// </summary>
public sealed class FadeTests : IDisposable
{
    private const int Rate = 48_000;
    private const int Channels = 2;
    private const float Loud = 0.9f;
    private const int Hertz = 40;

    // A quarter of the tone's period: its last frame before the end is at the peak.
    private const int FramesToPeak = Rate / Hertz / 4;

    // The tone's own largest step is Loud · 2π · 40 / 48000 ≈ 0.0047; a fade over a few milliseconds adds about as
    // much again. A break at the peak gives 0.9.
    private const float StepBound = 0.01f;

    private const int FadeFrames = (int)(Voice.FadeSeconds * Rate) + 1;

    private readonly StageDriver driver = new();
    private readonly Node speakers = new("speakers");

    public FadeTests() => Mixer.Open(Rate, Channels);

    public enum Ending
    {
        Stopped,
        Muted,
        ClipTakenAway,
        ClipUnloaded,
        Disabled,
        NodeDeactivated,
        Destroyed,
        MixerClosed,
        PlayedAgain,
        ClipReplaced,
    }

    private Mixer Mixer => driver.Stage.Mixer;

    public void Dispose() => driver.Dispose();

    [Theory]
    [InlineData(Ending.Stopped)]
    [InlineData(Ending.Muted)]
    [InlineData(Ending.ClipTakenAway)]
    [InlineData(Ending.ClipUnloaded)]
    [InlineData(Ending.Disabled)]
    [InlineData(Ending.NodeDeactivated)]
    [InlineData(Ending.Destroyed)]
    [InlineData(Ending.MixerClosed)]
    public void A_sound_broken_off_at_its_peak_fades_out_in_a_few_milliseconds(Ending ending)
    {
        var tone = Sine("tone", Loud, Hertz);
        var source = Play(tone);
        var before = Read(FramesToPeak);

        End(source, tone, ending);
        var after = Read(FadeFrames * 4);

        Assert.InRange(Math.Abs(before[^1]), Loud * 0.999f, Loud);
        Assert.InRange(LargestStep([.. before, .. after]), 0, StepBound);
        Assert.All(after[(FadeFrames * Channels)..], sample => Assert.Equal(0, sample));
        // Muted, or with no device to hear it, a source plays on.
        Assert.Equal(ending is Ending.Muted or Ending.MixerClosed, source.IsAlive() && source.IsPlaying);
        Assert.False(Mixer.IsFading);
    }

    [Theory]
    [InlineData(Ending.PlayedAgain)]
    [InlineData(Ending.ClipReplaced)]
    public void What_gives_way_to_a_new_sound_fades_out_under_it_and_the_new_one_starts_at_its_first_sample(
        Ending ending)
    {
        var tone = Sine("tone", Loud, Hertz);
        var next = ending == Ending.PlayedAgain ? tone : Sine("next", 0.3f, 100);
        var source = Play(tone);
        var before = Read(FramesToPeak);

        End(source, next, ending);
        var after = Read(FadeFrames * 4);

        Assert.InRange(LargestStep([.. before, .. after]), 0, StepBound);
        for (var frame = FadeFrames; frame < FadeFrames * 4; frame++)
            Assert.Equal(next.Sample(frame), after[frame * Channels], 5);
    }

    [Fact]
    public void A_muted_source_fades_back_in_where_it_has_got_to()
    {
        var source = Play(Sine("tone", Loud, Hertz));
        Read(FramesToPeak);
        source.Mute = true;
        var muted = Read(FramesToPeak * 4);
        source.Mute = false;
        var back = Read(FramesToPeak * 4);

        Assert.InRange(LargestStep([.. muted, .. back]), 0, StepBound);

        // A whole period on, at the peak again.
        Assert.InRange(back[^1], Loud * 0.999f, Loud);
    }

    [Fact]
    public void Reading_allocates_nothing_while_sounds_start_stop_and_fade()
    {
        var sources = Enumerable.Range(0, 9).Select(_ => Play(Sine("tone", 0.1f, Hertz))).ToList();
        var buffer = new float[512];
        Mixer.Read(buffer);

        // A read that allocates does so in every round; the runtime's own one-off work on this thread (seen once
        // on a loaded machine) falls in one round at most.
        var rounds = new long[3];
        for (var round = 0; round < rounds.Length; round++)
        {
            sources[round].Stop();
            sources[3 + round].Mute = true;
            sources[6 + round].Play();

            var before = GC.GetAllocatedBytesForCurrentThread();
            for (var i = 0; i < 3; i++)
                Mixer.Read(buffer);
            rounds[round] = GC.GetAllocatedBytesForCurrentThread() - before;
        }

        Assert.Equal(0, rounds.Min());
    }

    [Fact]
    public void When_the_device_comes_back_a_stopped_sound_stays_gone_and_a_playing_one_fades_in()
    {
        var stopped = Play(Sine("stopped", Loud, Hertz));
        Read(FramesToPeak);
        stopped.Stop();
        Mixer.Close();
        var playing = Play(Sine("playing", 0.5f, 100));
        driver.RunFrames();
        var silentFrames = Rate / driver.FramesPerSecond;

        Mixer.Open(Rate, Channels);
        var back = Read(FadeFrames * 4);

        Assert.False(Mixer.IsFading);
        Assert.InRange(LargestStep([0, 0, .. back]), 0, StepBound);
        for (var frame = FadeFrames; frame < FadeFrames * 4; frame++)
            Assert.Equal(playing.Clip!.Sample(silentFrames + frame), back[frame * Channels], tolerance: 1e-4);
    }

    private void End(AudioSource source, AudioClip next, Ending ending)
    {
        switch (ending)
        {
            case Ending.Stopped: source.Stop(); break;
            case Ending.Muted: source.Mute = true; break;
            case Ending.ClipTakenAway: source.Clip = null; break;
            case Ending.ClipUnloaded: source.Clip!.Destroy(); break;
            case Ending.Disabled: source.Enabled = false; break;
            case Ending.NodeDeactivated: source.Node.Active = false; break;
            case Ending.Destroyed: source.Destroy(); break;
            case Ending.MixerClosed: Mixer.Close(); break;
            case Ending.PlayedAgain: source.Play(); break;
            default:
                source.Clip = next;
                source.Play();
                break;
        }
    }

    private static float LargestStep(float[] samples)
    {
        var largest = 0f;
        for (var i = Channels; i < samples.Length; i++)
            largest = Math.Max(largest, Math.Abs(samples[i] - samples[i - Channels]));

        return largest;
    }

    private static AudioClip Sine(string name, float level, int hertz) =>
        new(name, [.. Enumerable.Range(0, Rate).Select(i => level * MathF.Sin(2 * MathF.PI * hertz * i / Rate))], 1, Rate);

    private AudioSource Play(AudioClip clip)
    {
        var source = speakers.Add<AudioSource>(source => (source.Clip, source.Loop) = (clip, true));
        source.Play();
        return source;
    }

    private float[] Read(int frames)
    {
        var output = new float[frames * Channels];
        Mixer.Read(output);
        return output;
    }
}
