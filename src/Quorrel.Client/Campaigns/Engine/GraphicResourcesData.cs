/*
 * Reads a campaign's graphic resource from a hashtable, trimming its path on the way.
 */
using System.Collections;

namespace Korvane.SDK.Campaign;

public class GraphicResourcesData
{
    public int id;

    public string? name;

    public string? path;

    public int triggerTime;

    public int duration;

    public bool animation;

    /// <summary>
    /// A null table leaves the numbers at 0, not at the -1 passed as their default here.
    /// </summary>
    public static GraphicResourcesData GetDataFromHashtable(Hashtable? table) => table is null ? new() : new()
    {
        id = CampaignReader.Int(table, "id", -1),
        name = CampaignReader.Text(table, "name"),
        path = GetFixedPath(CampaignReader.Text(table, "path")),
        triggerTime = CampaignReader.Int(table, "triggerTime", -1),
        duration = CampaignReader.Int(table, "duration", -1),
        animation = CampaignReader.Bool(table, "animation"),
    };

    /// <summary>
    /// Drops a single trailing slash: "img/a/" becomes "img/a", but "img/a//" keeps one.
    /// </summary>
    public static string? GetFixedPath(string? path) => path is not null && path.EndsWith('/') ? path[..^1] : path;
}
