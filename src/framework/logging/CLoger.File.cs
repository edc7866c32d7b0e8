using System.Globalization;
using System.Text;

namespace CFramework;

public sealed partial class CLoger
{
    private const long MaxFileBytes = 5 * 1024 * 1024;
    private const string StackTraceMark = " \r\n  StackTrace:-->";
    private const string TimeFormat = "yy-MM-dd HH:mm:ss";

    private readonly List<string> logToFileLogCache = [];
    private bool isSubscribed;

    /// <summary>The lowest level written to the file.</summary>
    public LogLevel logLevel { get; private set; } = LogLevel.Exception;

    public bool isLogToFile { get; private set; } = true;

    /// <summary>Seconds between two appends to the file.</summary>
    public float logToFileSpeed { get; set; } = 2;

    public string? logFilePath { get; private set; }

    /// <summary>
    /// Starts writing what the engine logs, at <paramref name="logLevel"/> or above, to the file; empties the file
    /// first
    /// when it has grown over 5 MiB.
    /// </summary>
    public void Init(string logFilePath, bool isLogToFile, LogLevel logLevel)
    {
        this.logFilePath = logFilePath;
        this.isLogToFile = isLogToFile;
        this.logLevel = logLevel;
        if (!isLogToFile)
            return;

        if (!isSubscribed)
        {
            Spades.Engine.Log.Written += OnWritten;
            isSubscribed = true;
        }

        if (Path.GetDirectoryName(logFilePath) is { Length: > 0 } folder)
            Directory.CreateDirectory(folder);
        if (File.Exists(logFilePath) && new FileInfo(logFilePath).Length > MaxFileBytes)
            File.WriteAllBytes(logFilePath, []);

        SchudleManger.I.LoopSchudle(FlushLoop, logToFileSpeed);
    }

    /// <summary>Keeps one engine log message for the file, when its level is high enough.</summary>
    public void ApplicationLog(string condition, string stackTrace, LogType type)
    {
        if (!isLogToFile)
            return;

        var level = CorvelLogToMyLogLevel(type);
        if (level < logLevel)
            return;

        var text = level is LogLevel.Error or LogLevel.Exception ? condition + StackTraceMark + stackTrace : condition;
        var now = WallClock.Now.ToString(TimeFormat, CultureInfo.InvariantCulture);
        var line = string.Format(CultureInfo.InvariantCulture, "{0}|{1}|{2}", now, level, text);

        // The engine's log takes any thread, and its listeners run on the writer's.
        lock (logToFileLogCache)
            logToFileLogCache.Add(line);
    }

    /// <summary>Appends the kept lines, each with a line end, in the order logged.</summary>
    public void WriteLogToFile()
    {
        string text;
        lock (logToFileLogCache)
        {
            if (logToFileLogCache.Count == 0 || logFilePath is null)
                return;

            var joined = new StringBuilder();
            foreach (var line in logToFileLogCache)
                joined.Append(line).Append(Environment.NewLine);
            text = joined.ToString();
            logToFileLogCache.Clear();
        }

        File.AppendAllText(logFilePath, text, new UTF8Encoding(false));
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        if (isSubscribed)
            Spades.Engine.Log.Written -= OnWritten;
        isSubscribed = false;
    }

    private void OnWritten(LogEntry entry) =>
        ApplicationLog(entry.Message, entry.StackTrace, entry.Type);

    private bool FlushLoop(float passTime, int callTimes)
    {
        WriteLogToFile();
        return true;
    }
}
