/*
 * Turns the decoded tables of a campaign's actions into ActionData objects. GetDataFromArrayList
 * converts a list through GetDataFromHashtable, which reads one action and hands its command,
 * graphics and translations to their own readers. A nested value of the wrong kind throws a
 * CampaignException, except content, which becomes null.
 */
using System.Collections;

namespace Korvane.SDK.Campaign;

public class ActionData
{
    public int id;

    public string? name;

    public ActionType type;

    public ActionCommandData? actionCommand;

    public Hashtable? content;

    public long repeatShow;

    public string? timeShow;

    public bool visible;

    public long visibleTime;

    public long timeAfterShow;

    public Hashtable? multipliers;

    public int multiplierDuration;

    public GraphicResourcesData? graphicResources;

    public Dictionary<string, ActionTranslationData>? translations;

    public bool archived;

    /// <summary>
    /// A null list gives an empty result. One element that is null or not a table throws, so no
    /// partial list is returned.
    /// </summary>
    public static List<ActionData> GetDataFromArrayList(ArrayList? list)
    {
        var result = new List<ActionData>();
        foreach (var element in list ?? [])
        {
            result.Add(GetDataFromHashtable(element as Hashtable ?? throw new CampaignException("An action is not an object")));
        }

        return result;
    }

    public static ActionData GetDataFromHashtable(Hashtable table)
    {
        // A missing type means NATIVE, while one sent as null means UNDEFINED. A number loses its
        // fraction, so 2.9 is read as 2.
        var data = new ActionData
        {
            id = CampaignReader.Int(table, CampaignKeys.ActionKeys.Id, -1),
            name = CampaignReader.Text(table, CampaignKeys.ActionKeys.Name),
            type = !CampaignReader.TryGet(table, CampaignKeys.ActionKeys.Type, out var type) ? ActionType.NATIVE
                : type is null ? ActionType.UNDEFINED : (ActionType)(int)Math.Truncate(CampaignReader.Number(type)),
        };
        // A missing key leaves the command null, but a key sent with null gives a command with
        // empty fields.
        if (CampaignReader.TryGet(table, CampaignKeys.ActionKeys.ActionCommand, out var command))
        {
            data.actionCommand = ActionCommandData.GetDataFromHashtable(command is null ? null : command as Hashtable ?? throw new CampaignException("The action command is not an object"));
        }

        if (CampaignReader.TryGet(table, CampaignKeys.ActionKeys.Content, out var content))
        {
            // Null and the text "{}" both count as an empty table, and any other non-table gives
            // null. A table is copied one level deep, so adding or removing entries leaves the
            // source unchanged, but nested tables are shared.
            data.content = content switch
            {
                null => [],
                Hashtable entries => new Hashtable(entries),
                string text when text == "{}" => [],
                _ => null,
            };
        }

        // The -1 default keeps a missing number distinct from a sent 0.
        data.repeatShow = CampaignReader.Long(table, "repeatShow", -1);
        data.timeShow = CampaignReader.Text(table, "timeShow");
        data.visible = CampaignReader.Bool(table, "visible");
        data.visibleTime = CampaignReader.Long(table, "visibleTime", -1);
        data.timeAfterShow = CampaignReader.Long(table, "timeAfterShow", -1);
        data.multipliers = CampaignReader.Table(table, "multipliers");
        data.multiplierDuration = CampaignReader.Int(table, "multiplierDuration", -1);
        if (CampaignReader.TryGet(table, "graphicResources", out var graphics))
        {
            data.graphicResources = GraphicResourcesData.GetDataFromHashtable(graphics is null ? null : graphics as Hashtable ?? throw new CampaignException("The graphic resources are not an object"));
        }

        if (CampaignReader.TryGet(table, "translations", out var translations))
        {
            // Sent as null, the translations become an empty dictionary; when the key is missing
            // they stay null.
            data.translations = [];
            foreach (DictionaryEntry entry in translations as Hashtable ?? (translations is null ? [] : throw new CampaignException("The translations are not an object")))
            {
                data.translations[(string)entry.Key] = ActionTranslationData.GetDataFromHashtable(
                    entry.Value as Hashtable ?? throw new CampaignException("A translation is not an object"));
            }
        }

        data.archived = CampaignReader.Bool(table, "archived");
        return data;
    }
}
