namespace Spades.StandIns;

/// <summary>
/// The desktop's stand-in of the general native plug-in: the device's language and id, the clipboard, no installed
/// apps, photos chosen from the computer's files, and local notifications shown in the log when they are due.
/// </summary>
public sealed class TestSdkPlugin
{
    public const string ClassName = "com.pellory.pellorygame.SDKManager";

    private const string PhotoTag = "takephoto";
    private const int PhotoWritten = 1;
    private const int JpegQuality = 90;
    private const string NotificationTag = "notification";
    private const int NotificationScheduled = 1;

    /// <summary>
    /// Lets the player choose a picture file, answering its path, or null when cancelled. The desktop shows its file
    /// dialog; null chooses nothing.
    /// </summary>
    public Action<Action<string?>>? PickPicture { get; set; }

    /// <summary>Where the scheduled notifications wait.</summary>
    public NoticeTray Notices { get; } = new();

    public void SetStrictMode()
    {
    }

    public string GetSystemyLanguage() => Device.Facts.Language;

    /// <summary>No app of the maker's is installed on a desktop.</summary>
    public bool IsInstallApp(string packageName) => false;

    public string GetUniqueId() => Device.Facts.DeviceId;

    public void CopyToClipBoard(string data) => Clipboard.Text = data;

    /// <summary>
    /// Writes a square crop of the chosen picture as a JPEG to the file, and then answers. Cancelling, or choosing a
    /// file that is no picture, changes nothing and answers nothing.
    /// </summary>
    public void TakePhoto(int type, string fileName) =>
        PickPicture?.Invoke(path =>
        {
            if (path is null)
                return;

            Stage.Current.RunInBackground(() => WriteSquare(path, fileName), written =>
            {
                if (written)
                    NativeAnswers.Send(PhotoTag, PhotoWritten, "");
            });
        });

    public void NotificationInit()
    {
    }

    /// <summary>Schedules a notification in that many seconds, and then answers with its id.</summary>
    public void Notification(int time, string title, string content) =>
        NativeAnswers.Send(NotificationTag, NotificationScheduled, Notices.Schedule(time, title, content));

    public void RemoveAllNotifiCation() => Notices.CancelAll();

    public void Vibrator(float time)
    {
    }

    public void GetGoogleAdId()
    {
    }

    public bool CloseActivity(string name) => true;

    /// <summary>A desktop keeps its pictures where they are.</summary>
    public bool SavePicToPhoto(string picPath, string productName) => File.Exists(picPath);

    public void ShareText(string title, string text) => Clipboard.Text = text;

    public void SharePic(string picPath, string title, string text) => Clipboard.Text = text;

    private static bool WriteSquare(string source, string target)
    {
        byte[] bytes;
        try
        {
            bytes = File.ReadAllBytes(source);
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"The picture \"{source}\" can't be read: {failure.Message}");
            return false;
        }

        if (Pixels.Decode(bytes) is not { } picture)
        {
            Log.Warning($"\"{source}\" is no picture.");
            return false;
        }

        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(target))!);
        File.WriteAllBytes(target, Square(picture).EncodeJpeg(JpegQuality));
        return true;
    }

    // The middle of the picture, as wide as its shorter side.
    private static Pixels Square(Pixels picture)
    {
        var side = Math.Min(picture.Width, picture.Height);
        var left = (picture.Width - side) / 2;
        var top = (picture.Height - side) / 2;
        var rgba = new byte[side * side * 4];
        for (var row = 0; row < side; row++)
            Array.Copy(picture.Rgba, (((top + row) * picture.Width) + left) * 4, rgba, row * side * 4, side * 4);

        return new Pixels(side, side, rgba);
    }
}
