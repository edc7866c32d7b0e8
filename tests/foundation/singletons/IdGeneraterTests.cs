/*
 * Checks the ids that IdGenerater hands out: 64 bits with the mask in the top 16, the Unix seconds
 * in the middle 32 and a sequence in the low 16. Tests that look at these parts set the mask
 * first, because it is static and keeps the value of whichever test ran before. Circulating ids
 * are only compared with one another, as their starting value is not fixed here.
 */
namespace ClientServerLib.Tests;

/// <summary>Runs alone: the generator and its mask are shared by the process.</summary>
[CollectionDefinition(nameof(IdGeneraterTests), DisableParallelization = true)]
public sealed class IdGeneraterCollection;

[Collection(nameof(IdGeneraterTests))]
public sealed class IdGeneraterTests
{
    private const long Sequence = 0xFFFF;

    [Theory]
    [InlineData(7, 7)]
    [InlineData(32767, 32767)]
    [InlineData(32768, -32768)]
    [InlineData(65535, -1)]
    public void The_app_id_is_the_mask_read_as_signed(int mask, int appId)
    {
        // The mask reaches the sign bit: 32768 is 0x8000, which read as a signed 16-bit number is
        // 32768 - 65536 = -32768, and the whole id turns negative.
        IdGenerater.SetUniqueIdMask((ushort)mask);

        var id = IdGenerater.GetUniqueId();

        Assert.Equal(appId, IdGenerater.GetAppId(id));
        Assert.Equal(mask >= 32768, id < 0);
    }

    [Fact]
    public void The_sequence_counts_up_and_wraps_after_65535()
    {
        IdGenerater.SetUniqueIdMask(1);
        var first = IdGenerater.GetUniqueId() & Sequence;

        // 65536 draws go exactly once round the 16 bits, so the last one has the same sequence as
        // first.
        var sequence = Enumerable.Range(0, 65536).Select(_ => IdGenerater.GetUniqueId() & Sequence).ToList();

        Assert.Equal((first + 1) & Sequence, sequence[0]);
        Assert.All(sequence.Zip(sequence.Skip(1)), pair => Assert.Equal((pair.First + 1) & Sequence, pair.Second));
        Assert.Equal(first, sequence[^1]);
    }

    [Fact]
    public void Ids_carry_the_unix_seconds_and_are_distinct_across_threads()
    {
        IdGenerater.SetUniqueIdMask(3);
        var before = TimeHelper.NowSeconds();
        var ids = new System.Collections.Concurrent.ConcurrentBag<long>();

        Parallel.For(0, 4, _ =>
        {
            for (var n = 0; n < 1000; n++)
                ids.Add(IdGenerater.GetUniqueId());
        });

        // 4000 ids use fewer than the 65536 sequence values, so none has to repeat even if all
        // fall in one second.
        Assert.Equal(4000, ids.Distinct().Count());
        Assert.All(ids, id => Assert.InRange((id >> 16) & 0xFFFFFFFF, before, TimeHelper.NowSeconds()));
    }

    [Fact]
    public void Circulating_ids_rise_by_one()
    {
        var first = IdGenerater.GetCirculationId();

        Assert.Equal(unchecked(first + 1), IdGenerater.GetCirculationId());
        Assert.Equal(unchecked(first + 2), IdGenerater.GetCirculationId());
    }
}
