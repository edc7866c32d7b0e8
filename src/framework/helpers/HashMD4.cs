/*
 * Computes a 16-byte MD4 digest through the standard HashAlgorithm calls. HashCore passes input to
 * Feed, which fills a 64-byte block and has Process16WordBlock mix each full one into the four
 * state words. HashFinal sends the padding and length down the same path, writes out the state and
 * resets it. The state is per instance, so one instance can't serve two messages at once.
 */
using System.Buffers.Binary;
using System.Security.Cryptography;

namespace CFramework;

/// <summary>The MD4 message digest of RFC 1320. It is no protection of anything; it names script types.</summary>
public sealed class HashMD4 : HashAlgorithm
{
    private const int BlockBytes = 64;
    private const int LengthOffset = 56;
    private const uint Round2 = 0x5A827999;
    private const uint Round3 = 0x6ED9EBA1;

    private readonly uint[] _x = new uint[16];
    private readonly byte[] block = new byte[BlockBytes];
    private uint _a;
    private uint _b;
    private uint _c;
    private uint _d;
    /// <summary>
    /// Counts the message's bytes and, modulo 64, gives the next free place in the block.
    /// </summary>
    private long _bytesProcessed;

    public HashMD4()
    {
        // In bits; HashFinal returns the matching 16 bytes.
        HashSizeValue = 128;
        Initialize();
    }

    /// <summary>
    /// The block needs no clearing, because it is processed only after all 64 bytes have been
    /// overwritten.
    /// </summary>
    public override void Initialize()
    {
        (_a, _b, _c, _d) = (0x67452301, 0xEFCDAB89, 0x98BADCFE, 0x10325476);
        _bytesProcessed = 0;
    }

    protected override void HashCore(byte[] array, int ibStart, int cbSize) => Feed(array.AsSpan(ibStart, cbSize));

    protected override byte[] HashFinal()
    {
        // Taken before the padding is fed, since Feed advances the count.
        var bits = _bytesProcessed * 8;
        var used = (int)(_bytesProcessed % BlockBytes);
        // Pads to 56 bytes modulo 64, leaving 8 for the length: 3 used bytes give 53, and 56 used
        // give 64, which spills into another block.
        var padding = (used < LengthOffset ? LengthOffset : LengthOffset + BlockBytes) - used;
        Span<byte> tail = stackalloc byte[padding + sizeof(long)];
        tail.Clear();
        tail[0] = 0x80;
        BinaryPrimitives.WriteInt64LittleEndian(tail[padding..], bits);
        Feed(tail);

        var digest = new byte[16];
        BinaryPrimitives.WriteUInt32LittleEndian(digest, _a);
        BinaryPrimitives.WriteUInt32LittleEndian(digest.AsSpan(4), _b);
        BinaryPrimitives.WriteUInt32LittleEndian(digest.AsSpan(8), _c);
        BinaryPrimitives.WriteUInt32LittleEndian(digest.AsSpan(12), _d);
        Initialize();
        return digest;
    }

    /// <summary>
    /// Each bit of x picks the bit of y when 1, of z when 0.
    /// </summary>
    private static uint F(uint x, uint y, uint z) => (x & y) | (~x & z);

    /// <summary>
    /// The majority of the three bits.
    /// </summary>
    private static uint G(uint x, uint y, uint z) => (x & y) | (x & z) | (y & z);

    private static uint H(uint x, uint y, uint z) => x ^ y ^ z;

    private static uint Rotate(uint value, int shift) => uint.RotateLeft(value, shift);

    private void Feed(ReadOnlySpan<byte> bytes)
    {
        foreach (var value in bytes)
        {
            block[_bytesProcessed % BlockBytes] = value;
            _bytesProcessed++;
            if (_bytesProcessed % BlockBytes == 0)
                Process16WordBlock();
        }
    }

    private void Process16WordBlock()
    {
        for (var i = 0; i < _x.Length; i++)
            _x[i] = BinaryPrimitives.ReadUInt32LittleEndian(block.AsSpan(i * 4));

        var (a, b, c, d) = (_a, _b, _c, _d);
        ReadOnlySpan<int> shifts1 = [3, 7, 11, 19];
        for (var i = 0; i < 16; i++)
        {
            // Sums wrap at 32 bits, as MD4 needs. The names shift after each step and are back in
            // place after 16.
            var next = Rotate(a + F(b, c, d) + _x[i], shifts1[i % 4]);
            (a, b, c, d) = (d, next, b, c);
        }

        ReadOnlySpan<int> shifts2 = [3, 5, 9, 13];
        for (var i = 0; i < 16; i++)
        {
            // Reads the words by column: 0, 4, 8, 12, then 1, 5, 9, 13 and so on.
            var word = (i % 4 * 4) + (i / 4);
            var next = Rotate(a + G(b, c, d) + _x[word] + Round2, shifts2[i % 4]);
            (a, b, c, d) = (d, next, b, c);
        }

        ReadOnlySpan<int> shifts3 = [3, 9, 11, 15];
        ReadOnlySpan<int> order3 = [0, 8, 4, 12, 2, 10, 6, 14, 1, 9, 5, 13, 3, 11, 7, 15];
        for (var i = 0; i < 16; i++)
        {
            var next = Rotate(a + H(b, c, d) + _x[order3[i]] + Round3, shifts3[i % 4]);
            (a, b, c, d) = (d, next, b, c);
        }

        // Adding to the earlier state chains this block to the ones before it.
        _a += a;
        _b += b;
        _c += c;
        _d += d;
    }
}
