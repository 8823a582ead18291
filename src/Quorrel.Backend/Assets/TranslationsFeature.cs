using System.Globalization;
using Quorrel.Backend.Storage;

namespace Quorrel.Backend.Assets;

/// <summary>
/// The text tables that the game host adds to those that ship with the game, under Translations/{category}/{name}_{culture}.properties.
/// A culture's table is its own over those of the cultures behind it, British English first; its stamp is the newest of theirs, so a
/// game downloads the table again exactly when one of them changed. A table the backend has not got answers the stamp 0.
/// </summary>
internal sealed class TranslationsFeature : BackendFeature
{
    private const string Folder = "Assets/Translations";
    private const string StampKey = "__last_update__";

    public override void MapRoutes(Routes routes)
    {
        routes.Host.MapGet(WebRoutes.GameHost.TranslationsLastUpdate, (string category, string table) =>
            Table(category, table)?.Stamp.ToString(CultureInfo.InvariantCulture) ?? "0").AllowAnonymous();
        routes.Host.MapGet(WebRoutes.GameHost.Translations, (string category, string table) =>
            Table(category, table) is { } found ? Results.Text(found.Text, "text/plain; charset=utf-8") : Results.NotFound()).AllowAnonymous();
    }

    /// <summary>"quorrel_es_AR" is the table "quorrel" for the culture es_AR.</summary>
    private static Translation? Table(string category, string table)
    {
        if (table.Length < 7 || table[^6] != '_' || category.Contains('/') || category.Contains('.'))
            return null;
        var name = table[..^6];
        var entries = new Dictionary<string, string>(StringComparer.Ordinal);
        var stamp = 0L;
        foreach (var culture in Cultures.Chain(table[^5..]).Reverse())
        {
            var path = $"{Folder}/{category}/{name}_{culture}.properties";
            if (!Catalogue.Contains(path))
                continue;
            foreach (var (key, value) in Entries(Catalogue.ReadText(path)))
            {
                if (key == StampKey)
                    stamp = Math.Max(stamp, long.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out var own) ? own : 0);
                else
                    entries[key] = value;
            }
        }

        if (stamp == 0 && entries.Count == 0)
            return null;
        var text = string.Concat(entries.Select(entry => $"{entry.Key}={entry.Value}\n"));
        return new Translation(stamp, $"{StampKey}={stamp.ToString(CultureInfo.InvariantCulture)}\n{text}");
    }

    private static IEnumerable<(string Key, string Value)> Entries(string text) =>
        from line in text.Split('\n')
        let trimmed = line.TrimEnd('\r')
        where trimmed.Length > 0 && trimmed[0] != '#' && trimmed.Contains('=')
        let split = trimmed.IndexOf('=')
        select (trimmed[..split].Trim(), trimmed[(split + 1)..].Trim());

    private sealed record Translation(long Stamp, string Text);
}
