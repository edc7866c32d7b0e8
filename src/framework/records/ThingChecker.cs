namespace CFramework;

/// <summary>Done markers with a text each, kept as one JSON text in the account store.</summary>
public static class ThingChecker
{
    private const string _saveDakey = "ThingChecker";

    private static Dictionary<string, string>? _dothingsCache;

    // Markers read while the store was closed are a default: once it is open they give way to the stored ones, so
    // that a save never writes them over what is stored.
    private static bool isCacheFromStore;

    /// <summary>The markers, read from the store at the first use after it opened.</summary>
    public static Dictionary<string, string> _dothings
    {
        get
        {
            if (_dothingsCache is null || (!isCacheFromStore && AccountDataManager.IsInit))
            {
                isCacheFromStore = AccountDataManager.IsInit;
                var text = AccountDataManager.GetString(_saveDakey, "");
                _dothingsCache = string.IsNullOrEmpty(text)
                    ? []
                    : JsonHelper.DecodeJosn<Dictionary<string, string>>(text) ?? [];
                AccountDataManager.Flushing -= Forget;
                AccountDataManager.Flushing += Forget;
            }

            return _dothingsCache;
        }
    }

    public static bool ThingIsDo(string key) => _dothings.ContainsKey(key);

    /// <summary>Sets the marker's text, and stores the markers when asked.</summary>
    public static void AddDoting(string key, string data, bool isSave)
    {
        _dothings[key] = data;
        if (isSave)
            Save();
    }

    public static void Save() => AccountDataManager.SetString(_saveDakey, _dothings.ToJson());

    private static void Forget() => _dothingsCache = null;
}
