using System.Globalization;
using System.Text;

namespace Spades.Desktop;

/// <summary>
/// One running copy per data folder. The lock is the operating system's on an open file, so a copy that is killed
/// leaves nothing that blocks the next.
/// </summary>
internal sealed class InstanceLock : IDisposable
{
    private const string FileName = "spades.lock";

    // What opening a file that another process holds locked fails with: Windows' sharing violation, and the
    // "would block" of a lock on Linux and on macOS.
    private static readonly int[] HeldElsewhere = [unchecked((int)0x80070020), 11, 35];

    private readonly FileStream file;

    private InstanceLock(FileStream file) => this.file = file;

    /// <summary>Makes the folder if need be, and takes the lock in it.</summary>
    /// <exception cref="DesktopException">The folder can't be written, or another copy holds the lock.</exception>
    public static InstanceLock Take(string folder)
    {
        var path = Path.Combine(folder, FileName);
        try
        {
            Directory.CreateDirectory(folder);
            var file = new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
            file.SetLength(0);
            file.Write(Encoding.ASCII.GetBytes(Environment.ProcessId.ToString(CultureInfo.InvariantCulture)));
            file.Flush();
            return new InstanceLock(file);
        }
        catch (IOException failure) when (failure.GetType() == typeof(IOException)
            && HeldElsewhere.Contains(failure.HResult))
        {
            throw new DesktopException(
                $"Spades is already running on the data folder {folder}.", ExitCodes.AlreadyRunning);
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException or NotSupportedException)
        {
            throw new DesktopException(
                $"The data folder {folder} can't be written: {failure.Message}", ExitCodes.Failure);
        }
    }

    public void Dispose() => file.Dispose();
}
