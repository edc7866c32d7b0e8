/*
 * Covers the helpers of Util and the log calls of CLoger: addresses, conversions, clean-up of old
 * files, copies of nodes, sort order and caller names in log lines. The driver supplies the data
 * folder and the clock that the file tests rely on. Tests that replace the clock or listen to the
 * log undo it themselves, as both are static.
 */
using Microsoft.Extensions.Time.Testing;

namespace CFramework.Tests;

public sealed class UtilTests : IDisposable
{
    private readonly FrameworkDriver driver = new();

    public void Dispose() => driver.Dispose();

    [Theory]
    [InlineData("file:///data/x.png", "file:///data/x.png")]
    [InlineData("/data/x.png", "file:///data/x.png")]
    [InlineData("C:/a", "file://C:/a")]
    public void Local_addresses_get_the_file_scheme_once(string url, string local) =>
        Assert.Equal(local, Util.ToLocalWebUrl(url));

    [Fact]
    public void Small_conversions_fill_in_what_is_missing()
    {
        // Surplus numbers are ignored, missing ones become 0, and null gives the zero vector.
        Assert.Equal(new Vector3(1, 2, 3), Util.ArrayToVector3([1, 2, 3, 4, 5]));
        Assert.Equal(new Vector3(7, 0, 0), Util.ArrayToVector3([7]));
        Assert.Equal(Vector3.Zero, Util.ArrayToVector3(null));
        Assert.Equal(Color.White, Util.HexStringToColor("not a colour"));
        Assert.Equal(Color.FromBytes(255, 0, 0), Util.HexStringToColor("#FF0000"));

        // The fraction is cut off, not rounded: 1999.7 ms reads as 1999.
        WallClock.Source = new FakeTimeProvider(DateTimeOffset.UnixEpoch.AddMilliseconds(1999.7));
        Assert.Equal(1999, Util.GetTime());
        WallClock.Source = driver.Clock;
    }

    [Fact]
    public void Null_and_destroyed_engine_objects_are_absent()
    {
        var node = new Node("n");
        Assert.False(Util.IsNull(node));
        Assert.False(Util.IsNull(new object()));
        // The variable still holds a reference; it is the destroyed state that makes the node
        // count as null.
        node.Destroy();
        Assert.True(Util.IsNull(node) && Util.IsNull(null));
    }

    [Fact]
    public void Stale_and_unstamped_files_are_deleted_and_fresh_ones_stay()
    {
        var folder = Path.Combine(driver.DataRoot, "pictures");
        Directory.CreateDirectory(Path.Combine(folder, "inner"));
        foreach (var name in new[] { "fresh.png", "stale.png", "never.png", "inner/deep.png" })
            File.WriteAllText(Path.Combine(folder, name), "x");
        // Access times are kept under the bare file name, not the path. never.png gets none, reads
        // as DateTime.MinValue and so is older than any limit.
        Util.SetFileLastAccessTime("fresh.png", WallClock.Now.AddDays(-2));
        Util.SetFileLastAccessTime("stale.png", WallClock.Now.AddDays(-40));

        Util.DeleteTimeOutFile(folder, TimeSpan.FromDays(30));

        Assert.Equal(["fresh.png"], Directory.GetFiles(folder).Select(Path.GetFileName));
        // This file has no access time either, but the clean-up does not go into subfolders.
        Assert.True(File.Exists(Path.Combine(folder, "inner/deep.png")));
        Assert.Equal(DateTime.MinValue, Util.GetFileLastAccessTime("never.png"));
    }

    [Fact]
    public void Copies_keep_the_templates_placement_unless_told_otherwise()
    {
        var parent = new Node("parent") { LocalPosition = new Vector3(10, 0, 0) };
        var template = new Node("template") { LocalPosition = new Vector3(1, 2, 0) };

        var kept = Util.CreateObj(template, parent, active: false);
        // The position given here is in world space, so the parent's offset of 10 does not move
        // it. CreateLocalObj takes its position relative to the parent.
        var placed = Util.CreateObj(template, parent, new Vector3(0, 5, 0));
        var local = Util.CreateLocalObj(template, parent, new Vector3(3, 3, 0));

        Assert.Equal(new Vector3(1, 2, 0), kept.LocalPosition);
        Assert.False(kept.Active);
        Near.Equal(new Vector3(0, 5, 0), placed.WorldPosition);
        Assert.Equal(new Vector3(3, 3, 0), local.LocalPosition);
        Assert.Equal(3, parent.Children.Count);
    }

    [Fact]
    public void The_sort_pair_is_the_two_children_of_the_nearest_common_ancestor()
    {
        var root = new Node("root");
        var left = new Node("left", root);
        var right = new Node("right", root);
        // The parent is the second argument, which gives the chain root, left, mid, leaf.
        var leaf = new Node("leaf", new Node("mid", left));

        var pair = Util.FindCanSortTransform(leaf, right);
        // When one node is an ancestor of the other there are no two branches to compare, and that
        // ancestor is returned twice.
        var withAncestor = Util.FindCanSortTransform(leaf, left);

        Assert.Equal((left, right), (pair.A, pair.B));
        Assert.Equal((left, left), (withAncestor.A, withAncestor.B));
    }

    [Fact]
    public void Log_lines_name_the_calling_method()
    {
        const string Caller = "CFramework.Tests.UtilTests:Log_lines_name_the_calling_method|";
        var written = new List<(LogType, string)>();
        void Record(LogEntry entry) => written.Add((entry.Type, entry.Message));
        // The event is static, so the handler is taken off in a finally block to keep later tests
        // out of this list.
        Log.Written += Record;
        try
        {
            CLoger.Log("hidden at warning level");
            CLoger.LogWarning("shown");
            // Errors go out without the caller's name, unlike the other two levels.
            CLoger.LogError("bare");
            AppConfigs.logLevel = LogLevel.Log;
            CLoger.Log("shown at log level");
        }
        finally
        {
            Log.Written -= Record;
        }

        Assert.Equal(
            [(LogType.Warning, Caller + "shown"), (LogType.Error, "bare"), (LogType.Info, Caller + "shown at log level")],
            written);
        driver.ExpectLog(Caller + "shown");
        driver.ExpectLog("bare");
    }
}
