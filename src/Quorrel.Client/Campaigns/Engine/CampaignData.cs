/*
 * Splits a campaign answer into a tree and a flat list of actions. Nodes name their action by id,
 * so GetActionDataById joins the two while ActionDecision builds the playable tree. A key missing
 * from the answer leaves that field at its initial value.
 */
using System.Collections;

namespace Korvane.SDK.Campaign;

/// <summary>The campaign server's answer: the decision tree and the actions that its nodes name.</summary>
public class CampaignData
{
    public ActionDecisionData tree = new();

    public List<ActionData> actions = [];

    public static CampaignData GetDataFromHashtable(Hashtable? table)
    {
        var data = new CampaignData();
        if (table is null)
        {
            return data;
        }

        if (CampaignReader.TryGet(table, CampaignKeys.Tree, out var tree))
        {
            data.tree = ActionDecisionData.GetDataFromHashtable(tree is null ? null : tree as Hashtable ?? throw new CampaignException("The campaign tree is not an object"));
        }

        if (CampaignReader.TryGet(table, CampaignKeys.Actions, out var actions))
        {
            data.actions = actions is null ? [] : ActionData.GetDataFromArrayList(actions as ArrayList);
        }

        return data;
    }

    public ActionData? GetActionData() => GetActionDataById(tree.idAction);

    /// <summary>
    /// The first match wins when ids repeat. No match gives null, which ActionDecision's
    /// constructor turns into a CampaignException.
    /// </summary>
    public ActionData? GetActionDataById(int dataId) => actions.Find(action => action.id == dataId);
}
