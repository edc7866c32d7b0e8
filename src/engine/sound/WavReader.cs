using System.Buffers.Binary;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Spades.Engine;

/// <summary>
/// Decodes RIFF WAVE sound: integer samples of 8, 16, 24 or 32 bits, or floating-point ones of 32 or 64, into 16-bit
/// samples. From a stream, the samples are read straight into the clip's own array, so that a sound of megabytes
/// costs its samples and no copy of its file.
/// </summary>
internal static class WavReader
{
    private const ushort IntegerFormat = 1;
    private const ushort FloatFormat = 3;
    private const ushort ExtensibleFormat = 0xFFFE;
    private const int MaxChannels = 8;
    private const int MaxSampleRate = 384_000;

    // What the format chunk says fits in this; the rest of a longer one is passed over.
    private const int FormatBytes = 64;

    // Samples of other depths than 16 bits are converted a block of this many bytes at a time.
    private const int BlockBytes = 4096;

    /// <exception cref="FormatException">The bytes are no WAVE sound that this reads.</exception>
    public static AudioClip Read(string name, ReadOnlySpan<byte> data)
    {
        var source = new SpanSource(data);
        return Read(name, ref source);
    }

    /// <summary>Reads a sound of <paramref name="length"/> bytes from where the stream stands.</summary>
    /// <exception cref="FormatException">The bytes are no WAVE sound that this reads.</exception>
    /// <exception cref="EndOfStreamException">The stream ends before that length.</exception>
    public static AudioClip Read(string name, Stream stream, long length)
    {
        var source = new StreamSource(stream, length);
        return Read(name, ref source);
    }

    private static AudioClip Read<T>(string name, ref T source) where T : ISource, allows ref struct
    {
        Span<byte> header = stackalloc byte[12];
        Span<byte> formatChunk = stackalloc byte[FormatBytes];
        if (source.Length < 12)
            throw Fail(name, "it is not a RIFF WAVE file");

        source.Read(header);
        if (!Is(header, 0, "RIFF"u8) || !Is(header, 8, "WAVE"u8))
            throw Fail(name, "it is not a RIFF WAVE file");

        Format? format = null;
        var at = 12L;
        while (at + 8 <= source.Length)
        {
            source.Read(header[..8]);
            var size = (long)BinaryPrimitives.ReadUInt32LittleEndian(header[4..]);
            var body = at + 8;
            if (size > source.Length - body)
            {
                // A writer that stopped early leaves the data chunk short; what is there still plays.
                if (!Is(header, 0, "data"u8))
                    throw Fail(name, "a chunk runs past the end of the file");

                size = source.Length - body;
            }

            if (Is(header, 0, "data"u8))
                return Decode(name, format ?? throw Fail(name, "the samples come before their format"), ref source, size);

            var skipped = size + (size & 1);
            if (Is(header, 0, "fmt "u8))
            {
                var chunk = formatChunk[..(int)Math.Min(size, FormatBytes)];
                source.Read(chunk);
                format = ReadFormat(name, chunk);
                skipped -= chunk.Length;
            }

            source.Skip(Math.Min(skipped, source.Length - source.Position));
            at = body + size + (size & 1);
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

    // Both compiled optimised at once: their loops over a sound's samples are hot from the first call, and the
    // switch of a running loop to optimised code costs a few kilobytes each time.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static AudioClip Decode<T>(string name, Format format, ref T source, long size) where T : ISource, allows ref struct
    {
        var frameSize = format.Channels * format.BytesPerSample;
        var frames = size / frameSize;
        var samples = new short[frames * format.Channels];
        if (format is { IsFloat: false, BytesPerSample: 2 } && BitConverter.IsLittleEndian)
        {
            // The file's samples are the clip's, byte for byte.
            source.Read(MemoryMarshal.AsBytes(samples.AsSpan()));
            return new AudioClip(name, samples, format.Channels, format.SampleRate);
        }

        Span<byte> block = stackalloc byte[BlockBytes];
        var blockSamples = BlockBytes / format.BytesPerSample;
        for (var first = 0; first < samples.Length; first += blockSamples)
        {
            var count = Math.Min(blockSamples, samples.Length - first);
            var bytes = block[..(count * format.BytesPerSample)];
            source.Read(bytes);
            Convert(format, bytes, samples.AsSpan(first, count));
        }

        return new AudioClip(name, samples, format.Channels, format.SampleRate);
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void Convert(Format format, ReadOnlySpan<byte> bytes, Span<short> samples)
    {
        for (var i = 0; i < samples.Length; i++)
            samples[i] = Sample(format, bytes.Slice(i * format.BytesPerSample, format.BytesPerSample));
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

    /// <summary>The file's bytes, read in order.</summary>
    private interface ISource
    {
        long Length { get; }

        long Position { get; }

        /// <summary>Fills the span with the next bytes.</summary>
        void Read(scoped Span<byte> into);

        void Skip(long count);
    }

    private ref struct SpanSource(ReadOnlySpan<byte> data) : ISource
    {
        private readonly ReadOnlySpan<byte> data = data;

        public readonly long Length => data.Length;

        public long Position { get; private set; }

        public void Read(scoped Span<byte> into)
        {
            data.Slice((int)Position, into.Length).CopyTo(into);
            Position += into.Length;
        }

        public void Skip(long count) => Position += count;
    }

    private sealed class StreamSource(Stream stream, long length) : ISource
    {
        public long Length => length;

        public long Position { get; private set; }

        public void Read(scoped Span<byte> into)
        {
            stream.ReadExactly(into);
            Position += into.Length;
        }

        public void Skip(long count)
        {
            Span<byte> passed = stackalloc byte[256];
            for (var left = count; left > 0; left -= passed.Length)
            {
                passed = passed[..(int)Math.Min(left, passed.Length)];
                Read(passed);
            }
        }
    }
}
