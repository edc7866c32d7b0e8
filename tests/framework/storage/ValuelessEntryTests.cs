/*
 * Checks how AccountDataManager reads an entry whose kind byte brings no value: the key exists,
 * number getters throw a cast error, and GetString gives null instead of the default. The file is
 * built by hand and put in place before Init, so the store meets the kind byte on loading.
 */
using System.Text;

namespace CFramework.Tests;

public sealed class ValuelessEntryTests : IDisposable
{
    private const string Account = "Guest";

    private readonly FrameworkDriver driver = new();

    public void Dispose() => driver.Dispose();

    [Theory]
    [InlineData(0)]    // a kind that holds no value
    [InlineData(9)]    // a kind this build doesn't know
    public void A_number_read_of_an_entry_without_a_value_is_a_cast_error(byte kind)
    {
        var folder = AccountDataManager.AccountDataDir + Account + "/";
        Directory.CreateDirectory(folder);
        File.WriteAllBytes(folder + "gameData.gb", FileOfOneEntry("odd", kind));

        AccountDataManager.Init(Account);

        Assert.True(AccountDataManager.HasKey("odd"));
        Assert.Throws<InvalidCastException>(() => AccountDataManager.GetLong("odd"));
        Assert.Throws<InvalidCastException>(() => AccountDataManager.GetInt("odd"));
        Assert.Throws<InvalidCastException>(() => AccountDataManager.GetDouble("odd"));
        Assert.Throws<InvalidCastException>(() => AccountDataManager.GetFloat("odd"));
        Assert.Null(AccountDataManager.GetString("odd", "default"));
    }

    /// <summary>A store file of one entry whose kind carries no value bytes.</summary>
    private static byte[] FileOfOneEntry(string key, byte kind)
    {
        using var payload = new MemoryStream();
        // Disposing the writer flushes it, and leaveOpen keeps the stream usable for its Length
        // below.
        using (var writer = new BinaryWriter(payload, Encoding.UTF8, leaveOpen: true))
        {
            writer.Write(1);
            writer.Write(key);
            writer.Write(kind);
            writer.Write(0L);
        }

        using var file = new MemoryStream();
        using (var writer = new BinaryWriter(file))
        {
            // The total length includes the 12 header bytes, 4 for itself and 8 for the version.
            // The key "odd" gives a payload of 4 + 4 + 1 + 8 = 17 bytes, so 29 is written.
            writer.Write(12 + (int)payload.Length);
            writer.Write(1L);
            writer.Write(payload.ToArray());
        }

        return file.ToArray();
    }
}
