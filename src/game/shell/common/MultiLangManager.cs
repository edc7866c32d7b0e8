using Spades.Monetization;

namespace Spades.Shell;

/// <summary>The language choice: the player's stored choice, else the system's language, else English.</summary>
public sealed class MultiLangManager : SingleSysObj<MultiLangManager>
{
    private const string LanguageKey = "Multi_Language_Type";
    private const int Unset = -1;

    /// <summary>The language codes, by index.</summary>
    public static readonly IReadOnlyList<string> LanguageCodes =
        ["en", "zh-CN", "zh-HK", "ru", "ja", "ko", "fr", "de", "id", "it", "ms", "ar", "pt", "es", "th"];

    /// <summary>The language in use, as an index of <see cref="LanguageCodes"/>.</summary>
    public int Language { get; private set; }

    /// <summary>The stored choice; -1 when the player has made none.</summary>
    public static int NowLanguageType
    {
        get => Preferences.GetInt(LanguageKey, Unset);
        set
        {
            Preferences.SetInt(LanguageKey, value);
            Preferences.Save();
        }
    }

    /// <summary>The index of the system's language, as the native bridge tells it; see <see cref="LangTypeOf"/>.</summary>
    public static int GetSystemLangType() => LangTypeOf(SDKManager.I.GetSystemLanguage());

    /// <summary>The index of a language tag such as "pt-BR"; -1 for one not in the list, 0 for a tag that gives none.</summary>
    /// <remarks>Chinese is told apart by region: "zh-CN" for mainland China, "zh-HK" for every other.</remarks>
    public static int LangTypeOf(string? tag)
    {
        var parts = (tag ?? "").Split('-');
        if (parts[0].Length == 0)
            return 0;

        var code = parts[0] == "zh" && parts.Length > 1 ? (parts[1] == "CN" ? "zh-CN" : "zh-HK") : parts[0];
        return LanguageCodes.ToList().IndexOf(code);
    }

    protected override void Init()
    {
        var language = SDKManager.I.GetSystemLanguage();
        CFramework.CLoger.Log("now system language is " + language);
        var chosen = NowLanguageType;
        var system = LangTypeOf(language);
        Language = chosen != Unset ? chosen : system >= 0 ? system : 0;
    }
}
