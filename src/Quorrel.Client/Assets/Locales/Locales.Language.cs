using System.Globalization;

namespace Quorrel.Assets;

public sealed partial class Locales
{
    private const string ChosenCultureKey = "game.locale.current";
    private const string DeviceCultureKey = "game.locale.devicelocale";
    private const string VersionKey = "game.locale.version";
    private const string ArabicProduct = "runeflask";
    private const string ArabicCulture = "ar_SA";

    private static List<string> cultureList = [];

    /// <summary>Such as "es".</summary>
    public static string LocaleCode { get; private set; } = "en";

    /// <summary>Such as "es_ES".</summary>
    public static string LocaleCultureCode { get; private set; } = LocaleCodes.LastResort;

    public static string CurrentSelectedLanguage => LocaleCultureCode;

    public static CultureInfo CI { get; private set; } = LocaleCodes.LanguageCultureInfo(LocaleCodes.LastResort);

    /// <summary>The device's language as the platform layer tells it, not yet checked against the cultures the game knows.</summary>
    internal static string DeviceLocale => Quorrel.Support.KVPlugin.GetDeviceLocale().Replace('-', '_');

    /// <summary>The value of the most specific culture that stands for the player's.</summary>
    public static T GetCultureValue<T>(IReadOnlyDictionary<string, T> values, T fallback)
    {
        if (values.Count == 0)
            return fallback;
        var culture = cultureList.FindLast(values.ContainsKey) ?? LocaleCodes.GetFallbackLangCultureName();
        return values.GetValueOrDefault(culture, fallback);
    }

    /// <summary>The culture and those that stand behind it, the most general first.</summary>
    public static List<string> GetCulturePriorityList(string culture)
    {
        var list = new List<string>();
        while (LocaleCodes.LocaleCulturesFallbacks.TryGetValue(culture, out var fallback))
        {
            list.Insert(0, culture);
            culture = list.Contains(fallback) ? throw new CircularLocaleDependencyFound(culture) : fallback;
        }

        return list;
    }

    /// <summary>The Arabic edition always starts in Arabic.</summary>
    public void Startup()
    {
        if (AppRuntime.ProductName == ArabicProduct && LocaleCultureCode != ArabicCulture)
            Choose(ArabicCulture);
    }

    /// <summary>Loads the texts at once, then asks the game host for newer ones. A failed check keeps the texts and still succeeds.</summary>
    public void InitLocales(Action<bool>? onCompleted = null)
    {
        LoadLocalTexts();
        CheckLastUpdate(onCompleted).Forget();
    }

    /// <summary>Starts again from the packaged texts, in another culture if one is given.</summary>
    public void ReloadLocales(string? culture, Action<bool>? onCompleted = null)
    {
        if (!string.IsNullOrEmpty(culture))
            Choose(culture);
        ClearPrefs();
        InitLocales(onCompleted);

        // No download may follow, and the labels on show must still change their language.
        OnLocalesUpdated?.Invoke(LocaleCode);
    }

    internal void LoadLocalTexts()
    {
        var version = ProjectSettings.GetGameVersion();
        if (version != PreferenceStore.GetInt(VersionKey, -1))
        {
            ClearPrefs();
            PreferenceStore.SetInt(VersionKey, version);
        }

        FetchConfig();
        LoadDeviceLocales();
    }

    private static void Choose(string culture)
    {
        Adopt(culture);
        PreferenceStore.SetString(ChosenCultureKey, culture);
    }

    private static void Adopt(string culture) =>
        (LocaleCultureCode, LocaleCode, CI) = (culture, LocaleCodes.LocaleCode(culture), LocaleCodes.LanguageCultureInfo(culture));

    private static void FetchConfig()
    {
        var device = LocaleCodes.ValidateCultureName(DeviceLocale);
        var previous = PreferenceStore.GetString(DeviceCultureKey);
        KVLog.L(LogCat.Locales, "Fetching locales config:\n- Previous system locale: {0}\n- Current system locale: {1}", previous, device);
        PreferenceStore.SetString(DeviceCultureKey, device);
        if (previous != "" && previous != device)
            ClearPrefs();

        Adopt(LocaleCodes.ValidateCultureName(PreferenceStore.GetString(ChosenCultureKey, device)));
        cultureList = GetCulturePriorityList(LocaleCultureCode);
        KVLog.L(LogCat.LocalesStartup, "Fetching locales config ended: {0} [{1}]", LocaleCode, LocaleCultureCode);

        foreach (var (index, file) in Files.Index())
            file.LocaleIndex = index;
        if (Files.Count == 0)
            KVLog.E(LogCat.Locales, "Current ProjectSettings does not have any locale file settings set! Missing a GameConfig update?");
    }
}

public sealed class CircularLocaleDependencyFound(string culture) : Exception($"Locale '{culture}' has a circular fallback dependency");
