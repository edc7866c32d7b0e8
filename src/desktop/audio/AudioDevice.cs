using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using SDL;
using static SDL.SDL3;

namespace Spades.Desktop;

/// <summary>
/// Plays the stage's mixer on the default sound device through SDL's audio stream. SDL's audio thread pulls the mix as
/// it needs it. Without a device the game runs silent.
/// </summary>
internal sealed unsafe class AudioDevice : IDisposable
{
    private const int SampleRate = 48_000;
    private const int Channels = 2;

    // How long closing may wait for the device to play what still sounds out to silence.
    private const int MostFadeMilliseconds = 250;

    // Pulls of silence after the fade out, so that the device's own buffers hold no sound when it goes.
    private const int SilentPulls = 2;

    private readonly Mixer mixer;
    private readonly SDL_AudioStream* stream;
    private GCHandle self;
    private float[] buffer = new float[4096];
    private int pulls;

    private AudioDevice(Mixer mixer, SDL_AudioStream* stream, GCHandle self)
    {
        this.mixer = mixer;
        this.stream = stream;
        this.self = self;
    }

    /// <summary>Opens the default device, or gives null, with a log line, when there is none.</summary>
    public static AudioDevice? TryOpen(Mixer mixer)
    {
        AlsaMessages.Silence();
        if (!SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO))
        {
            Log.Info($"No sound: {SDL_GetError()}");
            return null;
        }

        var holder = new Holder();
        var self = GCHandle.Alloc(holder);
        var wanted = new SDL_AudioSpec
        {
            format = SDL_AudioFormat.SDL_AUDIO_F32LE,
            channels = Channels,
            freq = SampleRate,
        };
        var stream = SDL_OpenAudioDeviceStream(
            SDL_AUDIO_DEVICE_DEFAULT_PLAYBACK, &wanted, &Pull, GCHandle.ToIntPtr(self));
        if (stream is null)
        {
            Log.Info($"No sound device: {SDL_GetError()}");
            self.Free();
            SDL_QuitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO);
            return null;
        }

        var device = new AudioDevice(mixer, stream, self);
        holder.Device = device;
        mixer.Open(SampleRate, Channels);
        SDL_ResumeAudioStreamDevice(stream);
        Log.Info($"Sound plays through {SDL_GetCurrentAudioDriver()} at {SampleRate} Hz.");
        return device;
    }

    public void Dispose()
    {
        mixer.Close();
        PlayOut();
        SDL_DestroyAudioStream(stream);
        if (self.IsAllocated)
            self.Free();

        SDL_QuitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO);
    }

    // What sounded as the mixer closed fades out over its next pulls; cutting the stream off before would click.
    private void PlayOut()
    {
        if (!mixer.IsFading)
            return;

        var waited = 0;
        for (; mixer.IsFading && waited < MostFadeMilliseconds; waited++)
            SDL_Delay(1);

        var faded = Volatile.Read(ref pulls);
        for (; Volatile.Read(ref pulls) - faded < SilentPulls && waited < MostFadeMilliseconds; waited++)
            SDL_Delay(1);
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Pull(nint userdata, SDL_AudioStream* stream, int additional, int total)
    {
        if (additional <= 0 || GCHandle.FromIntPtr(userdata).Target is not Holder { Device: { } device })
            return;

        try
        {
            device.Fill(stream, additional);
        }
        catch (Exception failure)
        {
            // An exception must not cross into SDL's audio thread.
            Log.Exception(failure);
        }
    }

    private void Fill(SDL_AudioStream* into, int bytes)
    {
        var count = bytes / sizeof(float);
        count -= count % Channels;
        if (buffer.Length < count)
            buffer = new float[count];

        var samples = buffer.AsSpan(0, count);
        mixer.Read(samples);
        fixed (float* start = samples)
            SDL_PutAudioStreamData(into, (nint)start, count * sizeof(float));

        Interlocked.Increment(ref pulls);
    }

    // The handle is made before the device exists, and the device is set in it once it does.
    private sealed class Holder
    {
        public AudioDevice? Device { get; set; }
    }
}
