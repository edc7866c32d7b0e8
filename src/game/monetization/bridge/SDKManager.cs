using CFramework;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;
using Spades.Shell;

namespace Spades.Monetization;

/// <summary>
/// The one caller of the general native plug-in and the crash handler, and the entry through which every native
/// plug-in answers: one JSON text {"tag", "code", "data"}, handed to the handler of its tag.
/// </summary>
public sealed partial class SDKManager : SingleObject<SDKManager>
{
    private const string TakePhotoTag = "takephoto";
    private const int PhotoWritten = 1;
    private const string NotificationTag = "notification";
    private const int NotificationScheduled = 1;

    private readonly Dictionary<string, Action<int, string>> _sdkEvents = new(StringComparer.Ordinal);
    private Action? _onTakePhoto;

    // The callbacks of the notifications asked for and not yet answered, oldest first.
    private readonly Queue<Action<string>?> notifiRegistCallbacks = new();

    /// <summary>The general plug-in; null before <see cref="Init"/> or when it could not be bound.</summary>
    public NativeClass? sdkManager { get; private set; }

    /// <summary>Installs the crash handler when crash reports are collected, and binds the general plug-in.</summary>
    public void Init()
    {
        if (AppConfigs.CollectCrashInfo)
            SetExceptionHandler(ProjectDefine.LogPath);

        // A device without native plug-ins has nothing to bind, which is no failure.
        if (!Device.Facts.HasNativePlugins)
            return;

        try
        {
            sdkManager = NativeBridge.Bind(NativeClasses.SDKManager);
            CLoger.LogWarning("SDKManager: the native class is bound.");
            InitSdkManager();
        }
        catch (NativeCallException failure)
        {
            sdkManager = null;
            CLoger.LogException(failure);
        }
    }

    /// <summary>Lets the native crash handler write its reports into that folder.</summary>
    public void SetExceptionHandler(string infoSavePath)
    {
        if (!NativeClasses.IsAndroid)
            return;

        try
        {
            NativeBridge.Bind(NativeClasses.CrashHandler).Call("init", infoSavePath);
            CLoger.LogWarning("SetExceptionHandler succeed!");
        }
        catch (NativeCallException failure)
        {
            CLoger.LogWarning(failure.ToString());
        }
    }

    public void InitSdkManager() => sdkManager?.Call("SetStrictMode");

    /// <summary>Makes the handler the one of its tag; nothing for no handler.</summary>
    public void AddEvent(string tag, Action<int, string>? handler)
    {
        if (handler is not null)
            _sdkEvents[tag] = handler;
    }

    public void RemoveEvent(string tag) => _sdkEvents.Remove(tag);

    /// <summary>
    /// A native answer. Empty text, text that is no JSON object, and a tag without handler are dropped; the handler
    /// gets the code (0 when absent) and the data ("" when absent).
    /// </summary>
    public void AndroidToCorvel(string json)
    {
        CLoger.LogWarning("AndroidToCorvel message ---->>>:" + json);
        if (string.IsNullOrEmpty(json))
            return;

        JObject answer;
        try
        {
            answer = JsonHelper.ToJObject(json);
        }
        catch (JsonException)
        {
            return;
        }

        var tag = answer["tag"]?.Type == JTokenType.String ? (string)answer["tag"]! : "";
        if (!_sdkEvents.TryGetValue(tag, out var handler))
            return;

        handler(ReadInt(answer["code"]), answer["data"] is { Type: not JTokenType.Null } data ? data.ToString() : "");
    }

    /// <summary>Asks the device for a photo, written as a JPEG to the file; the callback runs once it is there.</summary>
    /// <param name="callback">Replaces that of an unanswered request, and runs again on a repeated answer.</param>
    public void TakePhoto(int type, string fileName, Action? callback)
    {
        if (sdkManager is not { } plugin)
            return;

        _onTakePhoto = callback;
        if (NativeClasses.IsAndroid)
            plugin.Call("TakePhoto", type, fileName);
    }

    public void DoReciveTakePhotoMessage(int code, string data)
    {
        if (code == PhotoWritten)
            FunHelper.SafeInvoke(_onTakePhoto);
    }

    protected override void OnStart()
    {
        AddEvent(TakePhotoTag, DoReciveTakePhotoMessage);
        AddEvent(NotificationTag, DoReciveNotificationMessage);
    }

    private static int ReadInt(JToken? token) => token?.Type switch
    {
        JTokenType.Integer => (int)token,
        JTokenType.String when int.TryParse((string?)token, System.Globalization.CultureInfo.InvariantCulture, out var value) => value,
        _ => 0,
    };
}
