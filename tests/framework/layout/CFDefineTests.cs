/*
 * Checks how the first line of a bundle list is read and where the data folders lie.
 */
namespace CFramework.Tests;

public sealed class CFDefineTests : IDisposable
{
    private readonly FrameworkDriver driver = new();

    public void Dispose() => driver.Dispose();

    /// <summary>
    /// Only the first line counts, split at the bar: a third field is ignored, a missing one is
    /// empty, and an empty first line is not made up for by the second. Codes stay text, so "09"
    /// keeps its zero.
    /// </summary>
    [Theory]
    [InlineData("42|1.0.1\r\nui.bundle|abc", "42", "1.0.1")]
    [InlineData("", "", "")]
    [InlineData("\nx|y", "", "")]
    [InlineData("42|1.0.1|extra", "42", "1.0.1")]
    [InlineData("42", "42", "")]
    [InlineData("09|2", "09", "2")]
    public void The_header_gives_the_build_code_and_the_app_version(string text, string buildCode, string appVersion)
    {
        Assert.Equal(buildCode, CFDefine.ReadBundleBuildCode(text));
        Assert.Equal(appVersion, CFDefine.ReadBundleAppVersion(text));
    }

    [Fact]
    public void Every_folder_lies_in_the_devices_data_folder_and_ends_with_a_slash()
    {
        // The expected root goes through GetCommonPath so that the comparison holds whatever
        // separator the platform uses.
        var root = FileHelper.GetCommonPath(Path.Combine(driver.DataRoot, "persistent")) + "/";

        Assert.Equal(root, CFDefine.persistentDataPath);
        Assert.Equal(
            [root + "GameRes/", root + "GameData/", root + "GameDownload/", root + "GameCache/", root + "GameTemp/"],
            [CFDefine.ResDir, CFDefine.DataDir, CFDefine.DownloadDir, CFDefine.CacheDir, CFDefine.TempDir]);
        Assert.EndsWith("/", CFDefine.streamingAssetsPath, StringComparison.Ordinal);
    }
}
