using System.Diagnostics;
using System.Runtime.CompilerServices;

namespace CFramework;

/// <summary>
/// Small helpers around the engine: the null test that knows destroyed objects, names, times, addresses, files.
/// </summary>
public static partial class Util
{
    private const string LocalUrlScheme = "file://";
    private const int CallerDepth = 2;

    /// <summary>Milliseconds since 1970-01-01 UTC, the fraction cut off.</summary>
    public static long GetTime() => TimeHelper.NowMillisecond();

    /// <summary>True for null, and for an engine object that has been destroyed.</summary>
    public static bool IsNull(object? obj) =>
        obj is null || (obj is EngineObject engineObject && !engineObject.IsAlive());

    /// <summary>A vector of the first up to three numbers; the missing components are 0.</summary>
    public static Vector3 ArrayToVector3(float[]? src) => src switch
    {
        null or [] => Vector3.Zero,
        [var x] => new(x, 0, 0),
        [var x, var y] => new(x, y, 0),
        [var x, var y, var z, ..] => new(x, y, z),
    };

    /// <summary>The address unchanged when it holds "file://" anywhere; otherwise with it put before.</summary>
    public static string ToLocalWebUrl(string url) =>
        url.Contains(LocalUrlScheme, StringComparison.Ordinal) ? url : LocalUrlScheme + url;

    /// <summary>
    /// The colour of an HTML text ("#" and hex digits, or a colour name); opaque white when it is none.
    /// </summary>
    public static Color HexStringToColor(string? hexString)
    {
        Color.TryParse(hexString, out var color);
        return color;
    }

    /// <summary>
    /// The caller of the method that calls this, as its declaring type's full name, ":" and its name; "" when the
    /// stack is too short.
    /// </summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    public static string GetIntoMethName() => MethodName(new StackFrame(CallerDepth, false));

    /// <summary>
    /// A 32-bit id of a script type: the MD4 of "s\0\0\0", its namespace and its name, read from the front.
    /// </summary>
    public static int ScriptFileId(Type t)
    {
        var text = "s\0\0\0" + (t.Namespace ?? "") + t.Name;
        using var md4 = new HashMD4();
        return BitConverter.ToInt32(md4.ComputeHash(text.ToUtf8()), 0);
    }

    /// <summary>
    /// Releases the assets that nothing uses and returns their memory, as <see cref="AssetMemory.ReleaseUnused"/>
    /// does: a later load gives a live asset in place of a destroyed one.
    /// </summary>
    public static void ClearMemory() => AssetMemory.ReleaseUnused();

    internal static string MethodName(StackFrame frame) =>
        frame.GetMethod() is { } method ? $"{method.DeclaringType?.FullName}:{method.Name}" : "";
}
