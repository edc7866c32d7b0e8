namespace Spades.StandIns;

/// <summary>Writes a crash report as a text file into a folder; nothing is sent anywhere.</summary>
internal static class CrashReportFile
{
    /// <returns>The report's path, or null when it could not be written.</returns>
    public static string? Write(string folder, string kind, string details)
    {
        try
        {
            Directory.CreateDirectory(folder);
            var path = Path.Combine(folder, $"crash-{Guid.NewGuid():N}.txt");
            File.WriteAllText(path, $"{kind}\n\n{details}\n");
            return path;
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"A crash report can't be written: {failure.Message}");
            return null;
        }
    }
}
