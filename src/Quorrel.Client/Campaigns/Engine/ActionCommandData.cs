/*
 * Reads an action command's id, name and version from a decoded table; a null table gives an
 * object with all three left null.
 */
using System.Collections;

namespace Korvane.SDK.Campaign;

public class ActionCommandData
{
    public string? id;

    public string? name;

    public string? version;

    public static ActionCommandData GetDataFromHashtable(Hashtable? table) => table is null ? new() : new()
    {
        id = CampaignReader.Text(table, "id"),
        name = CampaignReader.Text(table, CampaignKeys.ActionCommandKeys.Name),
        version = CampaignReader.Text(table, "version"),
    };
}
