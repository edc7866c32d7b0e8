/*
 * Feeds WAVE bytes built in memory to AudioClip.FromWav and checks the samples, the length, the
 * refusals and the memory used. The Wav helper lays out the file from its arguments, and some
 * tests then cut the bytes short or overwrite a field. Their offsets depend on the order in which
 * the helper writes, so the two must change together.
 */
using System.Buffers.Binary;

namespace Spades.Engine.Tests;

public sealed class WavTests
{
    /// <summary>
    /// Integer samples are divided by half their range. The 8-bit ones are unsigned around 128, so
    /// 255 gives 127 / 128 = 0.9921875; the wider ones are signed, so 32767 gives 32767 / 32768.
    /// </summary>
    [Theory]
    [InlineData(1, 8, new byte[] { 128, 255, 0 }, new[] { 0f, 0.9921875f, -1f })]
    [InlineData(1, 16, new byte[] { 0, 0, 0xFF, 0x7F, 0, 0x80 }, new[] { 0f, 0.99997f, -1f })]
    [InlineData(1, 24, new byte[] { 0, 0, 0x40, 0, 0, 0xC0 }, new[] { 0.5f, -0.5f })]
    [InlineData(3, 32, new byte[] { 0, 0, 0, 0x3F, 0, 0, 0x80, 0x7F }, new[] { 0.5f, 0f })]  // infinity is silenced
    public void Samples_of_each_encoding_come_out_between_minus_one_and_one(
        int tag, int bits, byte[] data, float[] expected)
    {
        var clip = AudioClip.FromWav("tone", Wav(tag, 1, 8000, bits, data));

        Assert.Equal((1, 8000, expected.Length), (clip.Channels, clip.SampleRate, clip.Frames));
        for (var i = 0; i < expected.Length; i++)
            Assert.Equal(expected[i], clip.Sample(i), 4);
    }

    [Fact]
    public void A_stereo_file_gives_its_length_in_seconds_and_a_short_data_chunk_still_plays()
    {
        // A stereo frame of 16-bit samples takes 4 bytes, so 16 bytes are 4 frames, one second at
        // rate 4.
        var bytes = Wav(1, 2, 4, 16, new byte[16], extraChunk: true);
        Assert.Equal(1f, AudioClip.FromWav("stereo", bytes).Length);

        // The data chunk's size field lies just before its 16 bytes, 20 from the end. It now
        // claims 1000 bytes, and the clip still gets the 4 frames that are there.
        BinaryPrimitives.WriteUInt32LittleEndian(bytes.AsSpan(bytes.Length - 20), 1000);
        Assert.Equal(1f, AudioClip.FromWav("cut", bytes).Length);
    }

    [Theory]
    [InlineData("not a RIFF")]
    [InlineData("encoding")]
    [InlineData("out of range")]
    [InlineData("no samples")]
    [InlineData("past the end")]
    public void A_damaged_file_is_refused_with_a_reason(string reason)
    {
        // The header is 36 bytes long up to the data chunk. Cutting at 36 leaves no data chunk at
        // all; cutting at 30 breaks off inside the format chunk, which runs from 20 to 36.
        var bytes = reason switch
        {
            "not a RIFF" => "RIFX...."u8.ToArray(),
            "encoding" => Wav(2, 1, 8000, 4, new byte[4]),
            "out of range" => Wav(1, 0, 8000, 16, new byte[4]),
            "no samples" => Wav(1, 1, 8000, 16, new byte[4])[..36],
            _ => Wav(1, 1, 8000, 16, new byte[4])[..30],
        };

        var failure = Assert.Throws<FormatException>(() => AudioClip.FromWav("bad", bytes));
        Assert.Contains(reason, failure.Message);
    }

    [Theory]
    [InlineData(16)]
    [InlineData(24)]
    [InlineData(32)]
    public void A_decoded_sound_keeps_two_bytes_a_sample_whatever_its_file_holds(int bits)
    {
        const int samples = 2 * 44100;
        var bytes = Wav(1, 2, 44100, bits, new byte[samples * bits / 8]);

        // The counter also includes memory that is soon garbage, so a temporary buffer of decoded
        // samples would fail the test too. The file's own bytes are allocated before the count
        // starts.
        var before = GC.GetAllocatedBytesForCurrentThread();
        var clip = AudioClip.FromWav("music", bytes);
        var kept = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(44100, clip.Frames);
        Assert.InRange(kept, samples * sizeof(short), (samples * sizeof(short)) + 1024);
    }

    /// <summary>A WAVE file with a format chunk, optionally an unknown chunk of odd size, and the data.</summary>
    internal static byte[] Wav(int tag, int channels, int rate, int bits, byte[] data, bool extraChunk = false)
    {
        using var stream = new MemoryStream();
        using var writer = new BinaryWriter(stream);
        writer.Write("RIFF"u8);
        // Holds the place of the RIFF size, which is filled in once the length is known.
        writer.Write(0);
        writer.Write("WAVEfmt "u8);
        writer.Write(16);
        writer.Write((ushort)tag);
        writer.Write((ushort)channels);
        writer.Write(rate);
        writer.Write(rate * channels * bits / 8);
        writer.Write((ushort)(channels * bits / 8));
        writer.Write((ushort)bits);
        if (extraChunk)
        {
            writer.Write("LIST"u8);
            // The size says 3 but four bytes follow, since chunks are padded to an even length; a
            // reader that skips only 3 would miss the next tag.
            writer.Write(3);
            writer.Write(new byte[4]);
        }

        writer.Write("data"u8);
        writer.Write(data.Length);
        writer.Write(data);
        writer.Flush();
        var bytes = stream.ToArray();
        // The RIFF size leaves out the first 8 bytes, which are the tag and the size field itself.
        BinaryPrimitives.WriteInt32LittleEndian(bytes.AsSpan(4), bytes.Length - 8);
        return bytes;
    }
}
