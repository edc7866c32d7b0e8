namespace CFramework.Tests;

/// <summary>
/// A stage on a stepped clock with the framework's logging on from warnings up, and its data in a new folder.
/// </summary>
public sealed class FrameworkDriver : StageDriver
{
    private readonly LogLevel savedLevel = AppConfigs.logLevel;
    private readonly DeviceFacts savedFacts = Device.Facts;

    private readonly bool ownsData;

    /// <param name="dataRoot">The folder of an earlier run to go on with; it is kept. A new folder by default.</param>
    public FrameworkDriver(string? dataRoot = null)
    {
        AppConfigs.logLevel = LogLevel.Warning;
        ownsData = dataRoot is null;
        DataRoot = dataRoot ?? Directory.CreateTempSubdirectory("framework-").FullName;
        Device.Facts = savedFacts with
        {
            PersistentDataPath = Path.Combine(DataRoot, "persistent"),
            PackagedAssetsPath = Path.Combine(DataRoot, "packaged"),
        };
        Preferences.Open(Path.Combine(DataRoot, "preferences.json"));
    }

    /// <summary>A folder of this test's own, deleted at the end unless it was given.</summary>
    public string DataRoot { get; }

    /// <summary>
    /// Runs frames until a condition holds, giving the worker threads that read files a millisecond between frames;
    /// fails after 3600 frames.
    /// </summary>
    public void RunUntilLoaded(Func<bool> condition)
    {
        for (var frame = 0; !condition(); frame++)
        {
            Assert.True(frame < 3600, "Still not loaded after 3600 frames.");
            Thread.Sleep(1);
            RunFrames();
        }
    }

    public override void Dispose()
    {
        try
        {
            AccountDataManager.Close();
            base.Dispose();
        }
        finally
        {
            AppConfigs.logLevel = savedLevel;
            Device.Facts = savedFacts;
            AppConfigs.BundleMode = false;
            Resources.Root = null;
            if (ownsData)
                Directory.Delete(DataRoot, recursive: true);
        }
    }
}
