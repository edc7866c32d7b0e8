using System.Globalization;
using System.Text.RegularExpressions;

namespace CFramework;

/// <summary>
/// Shows a text looked up by key in one process-wide map, formatted with arguments, and shows it again after the map
/// changed. Until the map is filled, a key shows as itself.
/// </summary>
public sealed partial class MulitText : Component
{
    private static readonly Dictionary<string, string> keyToValueMap = [];

    /// <summary>Where the text goes: the node's label, taken on first use when unset.</summary>
    public Label? textComp;

    /// <summary>The key last shown.</summary>
    public string key = "";

    /// <summary>Whether to show the key at creation: the label's own text when no key is set.</summary>
    public bool AwakeSet;

    /// <summary>The arguments last used.</summary>
    [NotSetting]
    public object?[]? dynaValue;

    /// <summary>Whether keys keep their letter case; when false, they are stored and looked up lower-cased.</summary>
    public static bool IsStrictMode { get; set; }

    /// <summary>Fills the map anew. Of keys that become equal, the first one added stays.</summary>
    public static void Init(IEnumerable<KeyValuePair<string, string>>? kvMap)
    {
        keyToValueMap.Clear();
        if (kvMap is null)
            return;

        foreach (var (entryKey, value) in kvMap)
        {
            if (entryKey is not null)
                keyToValueMap.TryAdd(Normalize(entryKey), value);
        }
    }

    /// <summary>The text under a key; for a missing one the key itself, or "" when not asked for.</summary>
    public static string GetValue(string? key, bool notFindBackKey = true)
    {
        if (string.IsNullOrEmpty(key))
            return "";

        return keyToValueMap.TryGetValue(Normalize(key), out var value) ? value
            : notFindBackKey ? key : "";
    }

    /// <summary>
    /// Shows the text of a key, with numbered placeholders {0}, {1} ... replaced by the arguments; without arguments
    /// braces stay as they are. An empty key clears the text.
    /// </summary>
    public void SetText(string? key, params object?[]? value)
    {
        var label = TextComp;
        if (label is null)
            return;

        this.key = key ?? "";
        dynaValue = value;
        if (string.IsNullOrEmpty(key))
        {
            label.Text = key ?? "";
            return;
        }

        var text = GetValue(key, true);
        label.Text = value is { Length: > 0 } ? Fill(text, value) : text;
    }

    /// <summary>Shows the remembered key and arguments again, after the map or the language changed.</summary>
    public void ReShow()
    {
        if (!string.IsNullOrEmpty(key))
            SetText(key, dynaValue);
    }

    protected override void OnCreate()
    {
        var label = TextComp;
        if (!AwakeSet || label is null)
            return;

        if (string.IsNullOrEmpty(key))
            key = label.Text;

        SetText(key);
    }

    // A component of a node never switched on has not been created yet, and still has a label to write to.
    private Label? TextComp => textComp.IsAlive() ? textComp : textComp = Node.Get<Label>();

    private static string Normalize(string key) => IsStrictMode ? key : key.ToLowerInvariant();

    // Braces that are no placeholder of a given argument stay, where a format would throw.
    private static string Fill(string text, object?[] value) =>
        Placeholder().Replace(text, match =>
            int.TryParse(match.Groups[1].ValueSpan, NumberStyles.None, CultureInfo.InvariantCulture, out var index)
            && index < value.Length
                ? Convert.ToString(value[index], CultureInfo.InvariantCulture) ?? ""
                : match.Value);

    [GeneratedRegex(@"\{(\d+)\}")]
    private static partial Regex Placeholder();
}
