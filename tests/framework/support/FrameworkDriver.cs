namespace CFramework.Tests;

/// <summary>A stage on a stepped clock with the framework's logging on from warnings up, and its data in a new folder.</summary>
public sealed class FrameworkDriver : StageDriver
{
    private readonly LogLevel savedLevel = AppConfigs.logLevel;

    public FrameworkDriver()
    {
        AppConfigs.logLevel = LogLevel.Warning;
        DataRoot = Directory.CreateTempSubdirectory("framework-").FullName;
        CFDefine.SetPlatformPaths(Path.Combine(DataRoot, "persistent"), Path.Combine(DataRoot, "packaged"));
    }

    /// <summary>A folder of this test's own, deleted at the end.</summary>
    public string DataRoot { get; }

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
            AppConfigs.BundleMode = false;
            Resources.Root = null;
            Directory.Delete(DataRoot, recursive: true);
        }
    }
}
