/*
 * Builds test input in memory, so the tests need no art or sound files of their own. Zip packs
 * named byte arrays into a bundle, and Text, Png and Wav make the bytes to put in it.
 */
using System.IO.Compression;
using System.Text;
using SkiaSharp;

namespace Spades.Engine.Tests.Assets;

/// <summary>Small bundles and files made in memory.</summary>
internal static class BundleFiles
{
    public const string Square = """
        <svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 40 20" data-border="4 4 4 4">
          <rect width="40" height="20" fill="red"/>
        </svg>
        """;

    /// <summary>
    /// Stores the bundle's name as the archive comment and keeps the files in the order given,
    /// which tests of asset order rely on.
    /// </summary>
    public static byte[] Zip(string name, params (string Path, byte[] Bytes)[] files)
    {
        using var memory = new MemoryStream();
        // The archive writes its directory when disposed, so this block must end before the bytes
        // are taken; leaveOpen keeps the memory stream usable afterwards.
        using (var archive = new ZipArchive(memory, ZipArchiveMode.Create, leaveOpen: true))
        {
            archive.Comment = name;
            foreach (var (path, bytes) in files)
            {
                using var stream = archive.CreateEntry(path).Open();
                stream.Write(bytes);
            }
        }

        return memory.ToArray();
    }

    public static byte[] Text(string text) => Encoding.UTF8.GetBytes(text);

    public static byte[] Png(int width, int height)
    {
        using var bitmap = new SKBitmap(width, height);
        bitmap.Erase(SKColors.Blue);
        using var image = SKImage.FromBitmap(bitmap);
        return image.Encode(SKEncodedImageFormat.Png, 100).ToArray();
    }

    /// <summary>A RIFF WAVE file of integer samples, each given as a value from -1 to 1.</summary>
    public static byte[] Wav(int channels, int rate, int bits, params double[] samples)
    {
        using var memory = new MemoryStream();
        using var writer = new BinaryWriter(memory);
        var width = bits / 8;
        writer.Write("RIFF"u8);
        // The RIFF size leaves out its own eight-byte header: 36 bytes of other headers plus the
        // samples.
        writer.Write(36 + (samples.Length * width));
        writer.Write("WAVEfmt "u8);
        writer.Write(16);
        writer.Write((short)1);
        writer.Write((short)channels);
        writer.Write(rate);
        writer.Write(rate * channels * width);
        writer.Write((short)(channels * width));
        writer.Write((short)bits);
        writer.Write("data"u8);
        writer.Write(samples.Length * width);
        foreach (var sample in samples)
        {
            // The negative side reaches one step further than the positive one: with 16 bits, -1
            // becomes -32768 and 1 becomes 32767.
            var whole = (long)Math.Round(sample * ((1L << (bits - 1)) - (sample > 0 ? 1 : 0)));
            // Eight-bit WAVE samples are unsigned, with silence at 128.
            if (bits == 8)
                whole += 128;
            for (var i = 0; i < width; i++)
                writer.Write((byte)(whole >> (8 * i)));
        }

        writer.Flush();
        return memory.ToArray();
    }
}
