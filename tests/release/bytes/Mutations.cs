using System.Buffers.Binary;

namespace Spades.Release.Tests.Bytes;

/// <summary>Seeded damage to a file's bytes, of the kinds that disks, downloads and hands do.</summary>
internal static class Mutations
{
    private const int MaxFlips = 8;

    /// <summary>A damaged copy of the bytes; the same seed gives the same damage.</summary>
    public static byte[] Damage(byte[] bytes, int seed)
    {
        var random = new Random(seed);
        var data = bytes.ToList();
        var rounds = random.Next(1, 4);
        for (var round = 0; round < rounds; round++)
        {
            var at = data.Count == 0 ? 0 : random.Next(data.Count);
            switch (random.Next(7))
            {
                case 0:
                    for (var flip = random.Next(1, MaxFlips); flip > 0 && data.Count > 0; flip--)
                        data[random.Next(data.Count)] ^= (byte)(1 << random.Next(8));
                    break;
                case 1:
                    data.RemoveRange(at, data.Count - at);
                    break;
                case 2:
                    data.InsertRange(at, Junk(random, random.Next(1, 64)));
                    break;
                case 3:
                    // A length or count that claims nearly everything.
                    var huge = new byte[4];
                    BinaryPrimitives.WriteInt32LittleEndian(huge, random.Next(2) == 0 ? int.MaxValue : -1);
                    for (var i = 0; i < huge.Length && at + i < data.Count; i++)
                        data[at + i] = huge[i];
                    break;
                case 4:
                    var length = Math.Min(data.Count - at, random.Next(1, 256));
                    data.InsertRange(at, data.GetRange(at, length));
                    break;
                case 5:
                    for (var i = at; i < Math.Min(data.Count, at + random.Next(1, 128)); i++)
                        data[i] = 0;
                    break;
                default:
                    data.RemoveRange(at, Math.Min(data.Count - at, random.Next(1, 32)));
                    break;
            }
        }

        return [.. data];
    }

    /// <summary>Damage to a text that keeps it a text: the damaged bytes as UTF-8, bad sequences replaced.</summary>
    public static string Damage(string text, int seed) => System.Text.Encoding.UTF8.GetString(Damage(text.ToUtf8(), seed));

    private static byte[] Junk(Random random, int count)
    {
        var junk = new byte[count];
        random.NextBytes(junk);
        return junk;
    }
}
