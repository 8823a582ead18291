/*
 * Copies an action's texts out of its parsed table; a null table gives an instance whose fields
 * are all null.
 */
using System.Collections;

namespace Korvane.SDK.Campaign;

public class ActionTranslationData
{
    public string? shortDescription;

    public string? description;

    public string? buttonAccept;

    public string? ButtonReject;

    /// <summary>
    /// The keys are literals, so renaming a field leaves what is read unchanged.
    /// </summary>
    public static ActionTranslationData GetDataFromHashtable(Hashtable? table) => table is null ? new() : new()
    {
        shortDescription = CampaignReader.Text(table, "shortDescription"),
        description = CampaignReader.Text(table, "description"),
        buttonAccept = CampaignReader.Text(table, "buttonAccept"),
        ButtonReject = CampaignReader.Text(table, "ButtonReject"),
    };
}
