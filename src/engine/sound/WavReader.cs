using System.Buffers.Binary;

namespace Spades.Engine;

/// <summary>
/// Decodes RIFF WAVE sound: integer samples of 8, 16, 24 or 32 bits, or floating-point ones of 32 or 64, into 16-bit
/// samples.
/// </summary>
internal static class WavReader
{
    private const ushort IntegerFormat = 1;
    private const ushort FloatFormat = 3;
    private const ushort ExtensibleFormat = 0xFFFE;
    private const int MaxChannels = 8;
    private const int MaxSampleRate = 384_000;

    /// <exception cref="FormatException">The bytes are no WAVE sound that this reads.</exception>
    public static AudioClip Read(string name, ReadOnlySpan<byte> data)
    {
        if (data.Length < 12 || !Is(data, 0, "RIFF"u8) || !Is(data, 8, "WAVE"u8))
            throw Fail(name, "it is not a RIFF WAVE file");

        Format? format = null;
        var at = 12;
        while (at + 8 <= data.Length)
        {
            var size = BinaryPrimitives.ReadUInt32LittleEndian(data[(at + 4)..]);
            var body = at + 8;
            if (size > (uint)(data.Length - body))
            {
                // A writer that stopped early leaves the data chunk short; what is there still plays.
                if (!Is(data, at, "data"u8))
                    throw Fail(name, "a chunk runs past the end of the file");

                size = (uint)(data.Length - body);
            }

            var chunk = data.Slice(body, (int)size);
            if (Is(data, at, "fmt "u8))
                format = ReadFormat(name, chunk);
            else if (Is(data, at, "data"u8))
                return Decode(name, format ?? throw Fail(name, "the samples come before their format"), chunk);

            at = body + (int)size + (int)(size & 1);
        }

        throw Fail(name, "it has no samples");
    }

    private static Format ReadFormat(string name, ReadOnlySpan<byte> chunk)
    {
        if (chunk.Length < 16)
            throw Fail(name, "its format is cut short");

        var tag = BinaryPrimitives.ReadUInt16LittleEndian(chunk);
        var channels = BinaryPrimitives.ReadUInt16LittleEndian(chunk[2..]);
        var rate = BinaryPrimitives.ReadInt32LittleEndian(chunk[4..]);
        var bits = BinaryPrimitives.ReadUInt16LittleEndian(chunk[14..]);
        if (tag == ExtensibleFormat && chunk.Length >= 26)
            tag = BinaryPrimitives.ReadUInt16LittleEndian(chunk[24..]);

        var isKnown = (tag, bits) is (IntegerFormat, 8 or 16 or 24 or 32) or (FloatFormat, 32 or 64);
        if (!isKnown)
            throw Fail(name, $"its encoding ({tag}, {bits} bits) is not one this reads");
        if (channels is 0 or > MaxChannels || rate is <= 0 or > MaxSampleRate)
            throw Fail(name, $"{channels} channels at {rate} a second are out of range");

        return new(tag == FloatFormat, channels, rate, bits / 8);
    }

    private static AudioClip Decode(string name, Format format, ReadOnlySpan<byte> bytes)
    {
        var frameSize = format.Channels * format.BytesPerSample;
        var frames = bytes.Length / frameSize;
        var samples = new short[frames * format.Channels];
        for (var i = 0; i < samples.Length; i++)
            samples[i] = Sample(format, bytes.Slice(i * format.BytesPerSample, format.BytesPerSample));

        return new AudioClip(name, samples, format.Channels, format.SampleRate);
    }

    // Deeper samples are rounded to 16 bits, which is how the mixer keeps every sound.
    private static short Sample(Format format, ReadOnlySpan<byte> bytes) => (format.IsFloat, bytes.Length) switch
    {
        (true, 4) => AudioClip.ToSample(Finite(BinaryPrimitives.ReadSingleLittleEndian(bytes))),
        (true, _) => AudioClip.ToSample(Finite((float)BinaryPrimitives.ReadDoubleLittleEndian(bytes))),
        (false, 1) => (short)((bytes[0] - 128) << 8),
        (false, 2) => BinaryPrimitives.ReadInt16LittleEndian(bytes),
        (false, 3) => AudioClip.ToSample(((bytes[0] << 8) | (bytes[1] << 16) | (bytes[2] << 24)) / 2147483648f),
        _ => AudioClip.ToSample(BinaryPrimitives.ReadInt32LittleEndian(bytes) / 2147483648f),
    };

    private static bool Is(ReadOnlySpan<byte> data, int at, ReadOnlySpan<byte> tag) =>
        at + 4 <= data.Length && data.Slice(at, 4).SequenceEqual(tag);

    private static float Finite(float sample) => float.IsFinite(sample) ? Math.Clamp(sample, -1, 1) : 0;

    private static FormatException Fail(string name, string reason) =>
        new($"The sound \"{name}\" can't be read: {reason}.");

    private readonly record struct Format(bool IsFloat, int Channels, int SampleRate, int BytesPerSample);
}
