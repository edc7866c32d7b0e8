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

    /// <summary>The index of the system's language; -1 for one not in the list, 0 when it gives none.</summary>
    public static int GetSystemLangType()
    {
        var parts = Device.Facts.Language.Split('-');
        if (parts[0].Length == 0)
            return 0;

        var code = parts[0] == "zh" && parts.Length > 1 ? (parts[1] == "CN" ? "zh-CN" : "zh-HK") : parts[0];
        return LanguageCodes.ToList().IndexOf(code);
    }

    protected override void Init()
    {
        CFramework.CLoger.Log("now system language is " + Device.Facts.Language);
        var chosen = NowLanguageType;
        var system = GetSystemLangType();
        Language = chosen != Unset ? chosen : system >= 0 ? system : 0;
    }
}
