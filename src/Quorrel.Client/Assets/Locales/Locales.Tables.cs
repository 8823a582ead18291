/*
 * Loads one text table per locale file, caches it in the preferences and replaces it when the game
 * host has newer texts. LoadDeviceLocales fills rawLocalizations from the cache or the packaged
 * resources and merges them into localizations, which lookups read. CheckLastUpdate then compares
 * stamps, and a newer one leads through DownloadLocale and UpdateLocaleContent to a new merge, the
 * OnLocalesUpdated event and a new cache entry. FetchConfig must run first, because it sets
 * cultureList and each file's LocaleIndex.
 */
using System.Globalization;
using Korvane.SDK.Profiling.ScriptProfiler;
using Table = System.Collections.Generic.Dictionary<string, string>;

namespace Quorrel.Assets;

public sealed partial class Locales
{
    private const int LOCALE_CHECK_TIMEOUT = 5;
    private const int LOCALE_DOWNLOAD_TIMEOUT = 10;
    /// <summary>
    /// Travels among the texts as an ordinary entry, and must stay in lower case because Parse
    /// lowers the keys.
    /// </summary>
    private const string StampEntry = "__last_update__";

    /// <summary>
    /// Indexed by LocaleIndex, so its order must be that of Files.
    /// </summary>
    private Table[] rawLocalizations = [];

    public interface LocalesStat : IStat;

    private static IReadOnlyList<LocaleFile> Files => Korvane.SDK.Settings.ProjectSettings.LocaleSettings.Files;

    private static string Host => Korvane.SDK.Settings.ProjectSettings.BackOfficeSettings.GameHost;

    private static string PathOf(ILocaleFile file) => Utils.CombinePaths(file.BasePath, file.File);

    /// <summary>
    /// The key names the file but not the culture, so a change of culture must clear the cache, or
    /// the former language's texts would be read back.
    /// </summary>
    private static string ContentKey(ILocaleFile file) => $"game.locale.cache.{PathOf(file)}.content";

    private static string StampKey(ILocaleFile file) => $"game.locale.cache.{PathOf(file)}.update";

    private static string UrlOf(ILocaleFile file, string route) =>
        Utils.CombineURL(Host, WebRoutes.Fill(route, file.Category, $"{file.SubCategory}_{LocaleCultureCode}"));

    private static Table Parse(string text) => JavaPropertiesParser.ToDiccionary(text, TRIM_CHARS, lowerCaseKeys: true);

    /// <summary>
    /// A missing or unreadable stamp gives 0, which stands for none.
    /// </summary>
    private static long StampOf(Table table) =>
        long.TryParse(table.GetValueOrDefault(StampEntry), CultureInfo.InvariantCulture, out var stamp) ? stamp : 0;

    private static void Merge(Table table, Table over)
    {
        foreach (var (key, text) in over)
            table[key] = text;
    }

    private static void ClearPrefs()
    {
        foreach (var file in Files)
        {
            Prefs.DeleteKey(ContentKey(file));
            Prefs.DeleteKey(StampKey(file));
        }

        // The version goes too, so LoadLocalTexts can store it only after this call.
        PreferenceStore.DeleteKey(VersionKey);
    }

    private static void Cache(ILocaleFile file, Table table)
    {
        Prefs.Set(ContentKey(file), GetRawLocaleContent(table));
        if (StampOf(table) is var stamp and > 0)
            Prefs.Set(StampKey(file), stamp);
    }

    /// <summary>
    /// A line break inside a value is written as a backslash and "n", since the parser splits
    /// entries at real line breaks and turns the pair back afterwards.
    /// </summary>
    private static string GetRawLocaleContent(Table table) =>
        string.Concat(table.Select(entry => $"{entry.Key}={entry.Value.Replace("\n", "\\n")}\n"));

    /// <summary>The packaged texts of the player's culture over those of its fallbacks.</summary>
    private static Table GetDeviceLocale(ILocaleFile file)
    {
        var table = new Table();
        // The list runs from general to specific and later texts win: for "es_MX" it is "en_GB",
        // "es_ES", "es_MX".
        foreach (var culture in cultureList)
            LoadLocaleFile($"{PathOf(file)}_{culture}", culture, table);
        return table;
    }

    private static void LoadLocaleFile(string resource, string culture, Table table)
    {
        var packaged = PackagedResources.Exists(resource) ? Redirector.LoadResource<TextResource>(resource) : null;
        KVLog.L(LogCat.Locales, packaged is null ? "Missing local file {0} [{1}]" : "Loading local file {0} [{1}]", resource, culture);
        Merge(table, Parse(packaged?.Text ?? ""));
    }

    private static Table LoadDeviceLocale(ILocaleFile file)
    {
        KVLog.L(LogCat.Locales, "'{0}' Using Cached locales", PathOf(file));
        // Cached content is a whole merged table, fallbacks included, so it needs no packaged
        // texts beneath it.
        if (Prefs.Get<string>(ContentKey(file)) is { Length: > 0 } cached)
            return Parse(cached);
        var table = GetDeviceLocale(file);
        if (StampOf(table) > 0)
            Cache(file, table);
        return table;
    }

    /// <summary>
    /// Turns the callback into an awaitable. A failed request is told by HasError on the response,
    /// which callers must check.
    /// </summary>
    private static FrameTask<IWebResponse> Fetch(string url, int timeout)
    {
        var answer = new FrameTaskSource<IWebResponse>();
        HTTPClient.GetStatic(url, response => answer.TrySetResult(response), timeout);
        return answer.Task;
    }

    private void LoadDeviceLocales()
    {
        // Merging only adds or overwrites, so a fresh table is needed to drop the former
        // language's keys.
        localizations = [];
        rawLocalizations = [.. Files.Select(LoadDeviceLocale)];
        NotifyLocalesUpdated(announce: false);
        HasTexts = true;
        TablesRead?.Invoke();
    }

    private void NotifyLocalesUpdated(bool announce)
    {
        // Where two files share a key, the later file wins; merging all of them again keeps that
        // order when just one has changed.
        foreach (var table in rawLocalizations)
            Merge(localizations, table);
        if (announce)
            OnLocalesUpdated?.Invoke(LocaleCode);
    }

    private async FrameTask CheckLastUpdate(Action<bool>? onCompleted)
    {
        await FrameTask.WhenAll(Files.Select(CheckLocale));
        onCompleted.SafeInvoke(true);
    }

    private async FrameTask CheckLocale(ILocaleFile file)
    {
        using var scope = ScriptProfiler.Scope<LocalesStat>(file.File);
        var url = UrlOf(file, WebRoutes.GameHost.TranslationsLastUpdate);
        var answer = await Fetch(url, LOCALE_CHECK_TIMEOUT);
        // Nothing stored reads as 0, so a first positive server stamp starts a download. With 500
        // here, a server stamp of 700 downloads and one of 500 does not.
        var deviceStamp = Prefs.Get(StampKey(file), 0L);
        if (answer.HasError || !long.TryParse(answer.GetResultString(), CultureInfo.InvariantCulture, out var serverStamp))
        {
            KVLog.E(LogCat.Locales, "Error CheckingLastUpdate locale lastUpdate: {0}\n-{1}", url, answer.DisplayError);
            UseCachedLocales(file);
        }
        else if (deviceStamp < serverStamp)
        {
            const string Updated = "'{0}' Server locales has been updated, serverLU: {1} - deviceLU: {2}. Starting download.";
            KVLog.L(LogCat.Locales, Updated, url, serverStamp, deviceStamp);
            await DownloadNewLocales(file);
        }
        else
        {
            KVLog.L(LogCat.Locales, "'{0}' Current cache is valid, no need to download new locales.", url);
        }
    }

    private FrameTask DownloadNewLocales(ILocaleFile file) => DownloadLocale(file);

    private async FrameTask DownloadLocale(ILocaleFile file)
    {
        var (url, culture) = (UrlOf(file, WebRoutes.GameHost.Translations), LocaleCultureCode);
        KVLog.L(LogCat.Locales, "'{0}' Downloading new locales.", url);
        var answer = await Fetch(url, LOCALE_DOWNLOAD_TIMEOUT);
        if (answer.HasError)
        {
            KVLog.E(LogCat.Locales, "Download locale for file {0} failed with error {1}", PathOf(file), answer.DisplayError);
            return;
        }

        // Texts of the language that the player has left meanwhile would be shown, and cached, as the new one's.
        if (culture == LocaleCultureCode)
            DownloadedLocaleSuccess(file, answer.GetResultString());
    }

    private void DownloadedLocaleSuccess(ILocaleFile file, string text)
    {
        KVLog.L(LogCat.Locales, "'{0}' Using downloaded locales", PathOf(file));
        UpdateLocaleContent(file, text);
        // Must follow UpdateLocaleContent, which puts the new merged table in this slot; that
        // table is cached, not the bare download.
        Cache(file, rawLocalizations[file.LocaleIndex]);
    }

    private void UseCachedLocales(ILocaleFile file) => UpdateLocaleContent(file, Prefs.Get<string>(ContentKey(file)));

    private void UpdateLocaleContent(ILocaleFile file, string? text)
    {
        if (string.IsNullOrEmpty(text))
            return;
        // Starts again from the packaged texts, so they fill in whatever the new text lacks and
        // entries of an earlier download do not linger in this file's table.
        Merge(rawLocalizations[file.LocaleIndex] = GetDeviceLocale(file), Parse(text));
        NotifyLocalesUpdated(announce: true);
    }
}
