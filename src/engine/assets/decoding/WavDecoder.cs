/*
 * Turns wave file bytes into an AudioClip of float samples. Decode walks the chunks after the
 * 12-byte header, keeps what ReadFormat finds in the format chunk, and hands the first data chunk
 * to Samples, which checks the format and converts each value through Sample. The format chunk
 * must therefore come before the data. A refusal comes back as null with a reason.
 */
using System.Buffers.Binary;

namespace Spades.Engine;

/// <summary>Decodes RIFF WAVE sound: integer PCM of 8, 16, 24 or 32 bits, or 32-bit float, any channel count.</summary>
internal static class WavDecoder
{
    private const ushort Pcm = 1;
    private const ushort Float = 3;
    private const ushort Extensible = 0xFFFE;
    private const int MaxChannels = 16;

    /// <summary>The clip, or null with the reason.</summary>
    public static AudioClip? Decode(string name, ReadOnlySpan<byte> bytes, out string reason)
    {
        reason = "";
        if (bytes.Length < 12 || !bytes[..4].SequenceEqual("RIFF"u8) || !bytes[8..12].SequenceEqual("WAVE"u8))
        {
            reason = "not a RIFF WAVE file";
            return null;
        }

        (ushort Format, int Channels, int Rate, int Bits)? format = null;
        var at = 12;
        while (at + 8 <= bytes.Length)
        {
            var id = bytes.Slice(at, 4);
            var size = BinaryPrimitives.ReadUInt32LittleEndian(bytes.Slice(at + 4, 4));
            var body = bytes[(at + 8)..];
            if (size > body.Length)
            {
                // A writer that streamed the sound may leave the data's length unset; take what is there.
                if (!id.SequenceEqual("data"u8))
                    break;
                size = (uint)body.Length;
            }

            // Size is now at most the body's length, so it fits an int and the slice can't
            // overrun.
            body = body[..(int)size];
            if (id.SequenceEqual("fmt "u8) && body.Length >= 16)
                format = ReadFormat(body);
            else if (id.SequenceEqual("data"u8))
                return format is { } known ? Samples(name, body, known, out reason) : Fail("the data comes before its format", out reason);

            // Chunks start at even offsets, so an odd size has a pad byte after it: a size of 5
            // moves on by 8 + 5 + 1 = 14.
            at += 8 + (int)size + (int)(size & 1);
        }

        reason = format is null ? "it has no format" : "it has no data";
        return null;
    }

    private static (ushort, int, int, int) ReadFormat(ReadOnlySpan<byte> body)
    {
        var tag = BinaryPrimitives.ReadUInt16LittleEndian(body);
        // An extensible format keeps its real tag in the first two bytes of the sub-format, at
        // offset 24.
        if (tag == Extensible && body.Length >= 26)
            tag = BinaryPrimitives.ReadUInt16LittleEndian(body[24..]);

        return (tag, BinaryPrimitives.ReadUInt16LittleEndian(body[2..]),
            (int)Math.Min(int.MaxValue, BinaryPrimitives.ReadUInt32LittleEndian(body[4..])),
            BinaryPrimitives.ReadUInt16LittleEndian(body[14..]));
    }

    private static AudioClip? Samples(
        string name, ReadOnlySpan<byte> data, (ushort Format, int Channels, int Rate, int Bits) format, out string reason)
    {
        reason = "";
        var (tag, channels, rate, bits) = format;
        var isSupported = (tag == Pcm && bits is 8 or 16 or 24 or 32) || (tag == Float && bits == 32);
        if (!isSupported)
            return Fail($"format {tag} with {bits} bits is not supported", out reason);
        // Zero channels must be refused before the frame count below divides by them.
        if (channels is < 1 or > MaxChannels || rate <= 0)
            return Fail($"{channels} channels at {rate} Hz", out reason);

        var width = bits / 8;
        // Whole frames only: 10 bytes of 16-bit stereo give 10 / 4 = 2 frames, and the last 2
        // bytes are dropped.
        var frames = data.Length / (width * channels);
        var samples = new float[frames * channels];
        for (var i = 0; i < samples.Length; i++)
            samples[i] = Sample(data.Slice(i * width, width), tag);

        return new AudioClip(name, samples, channels, rate);
    }

    /// <summary>
    /// 8-bit sound is unsigned around 128, so 0 gives -1. 24-bit values are shifted to the top of
    /// an int, so that their sign bit becomes its own. A float NaN passes through Clamp and becomes
    /// 0.
    /// </summary>
    private static float Sample(ReadOnlySpan<byte> bytes, ushort tag) => bytes.Length switch
    {
        1 => (bytes[0] - 128) / 128f,
        2 => BinaryPrimitives.ReadInt16LittleEndian(bytes) / 32768f,
        3 => ((bytes[0] << 8) | (bytes[1] << 16) | (bytes[2] << 24)) / 2147483648f,
        _ when tag == Float => Math.Clamp(BinaryPrimitives.ReadSingleLittleEndian(bytes), -1f, 1f) is var f && float.IsFinite(f) ? f : 0,
        _ => BinaryPrimitives.ReadInt32LittleEndian(bytes) / 2147483648f,
    };

    private static AudioClip? Fail(string why, out string reason)
    {
        reason = why;
        return null;
    }
}
