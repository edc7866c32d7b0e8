using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Spades.Desktop.Tests;

/// <summary>
/// The real program's sound, which SDL's disk driver writes to a file in place of a speaker: 32-bit floating-point
/// stereo at 48 kHz, as the program asks for.
/// </summary>
public sealed class SoundTests : IDisposable
{
    private const int Rate = 48_000;
    private const int Channels = 2;

    // The map's music sounds from the moment the map is up, under the consent.
    private const float Heard = 0.05f;

    // In the last millisecond of a fade out over a few, the music is at a fifth of its loudness or less: it moves by
    // a hundredth at most between two samples, where a wave broken off jumps by its height.
    private const int LastFrames = Rate / 1000;
    private const float StepBound = 0.02f;

    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(30);

    private readonly TempFolder folder = new();

    public void Dispose() => folder.Dispose();

    [SkippableFact]
    public async Task Quitting_while_the_music_plays_fades_it_out_before_the_device_goes()
    {
        using var display = await DisplayServer.Start();
        var recording = folder["sound.raw"];
        var disk = new Dictionary<string, string>
        {
            ["SDL_AUDIO_DRIVER"] = "disk",
            ["SDL_AUDIO_DISK_OUTPUT_FILE"] = recording,
        };
        using var run = SpadesRun.Start(display.Name, disk, "--data-dir", folder["data"], "--renderer", "cpu");
        await run.WaitForLine("Sound plays through disk");
        await WaitForMusic(recording);

        run.Signal(SpadesRun.SigTerm);
        Assert.Equal(0, await run.WaitForExit());

        var samples = Read(recording);
        var last = Array.FindLastIndex(samples, sample => sample != 0);
        var silence = (samples.Length - 1 - last) / Channels;
        var fade = samples[Math.Max(0, last - (LastFrames * Channels))..(last + 1)];
        Assert.True(silence > 0, "The sound breaks off in its last sample.");
        Assert.InRange(LargestStep([.. fade, 0, 0]), 0, StepBound);
    }

    [SkippableFact]
    public async Task The_sound_device_opens_once_the_first_frame_is_shown()
    {
        using var display = await DisplayServer.Start();
        var disk = new Dictionary<string, string>
        {
            ["SDL_AUDIO_DRIVER"] = "disk",
            ["SDL_AUDIO_DISK_OUTPUT_FILE"] = folder["sound.raw"],
        };
        using var run = SpadesRun.Start(display.Name, disk, "--data-dir", folder["data"], "--renderer", "cpu");
        await run.WaitForLine("Sound plays through disk");

        var lines = run.Output.ToList();
        var opened = lines.FindIndex(line => line.Contains("Spades is open", StringComparison.Ordinal));
        var sound = lines.FindIndex(line => line.Contains("Sound plays through", StringComparison.Ordinal));
        Assert.InRange(opened, 0, sound - 1);
    }

    private static async Task WaitForMusic(string recording)
    {
        var clock = Stopwatch.StartNew();
        while (!File.Exists(recording) || !Read(recording).Any(sample => Math.Abs(sample) > Heard))
        {
            Assert.True(clock.Elapsed < Patience, "The map's music was never heard.");
            await Task.Delay(100);
        }
    }

    private static float[] Read(string recording)
    {
        using var file = new FileStream(recording, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
        var bytes = new byte[file.Length - (file.Length % (sizeof(float) * Channels))];
        file.ReadExactly(bytes);
        return MemoryMarshal.Cast<byte, float>(bytes).ToArray();
    }

    private static float LargestStep(float[] samples)
    {
        var largest = 0f;
        for (var i = Channels; i < samples.Length; i++)
            largest = Math.Max(largest, Math.Abs(samples[i] - samples[i - Channels]));

        return largest;
    }
}
