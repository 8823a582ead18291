/*
 * Turns the parsed tree table of a campaign answer into plain nodes. GetDataFromHashtable reads a
 * node's own fields, then calls itself for each child it finds under a decision type's name, so
 * one call on the root builds the whole tree. ActionDecision later walks the nodes and resolves
 * each idAction to an action.
 */
using System.Collections;

namespace Korvane.SDK.Campaign;

/// <summary>One node of a campaign's decision tree, with a child per decision type.</summary>
public class ActionDecisionData
{
    private static readonly ActionDecisionType[] ChildOrder =
        [ActionDecisionType.ACCEPT, ActionDecisionType.REJECT, ActionDecisionType.ALL, ActionDecisionType.UNDEFINED];

    public int idCampaign;

    public int id;

    public string? url;

    public int idAction;

    public Dictionary<ActionDecisionType, ActionDecisionData>? ActionDecisions;

    public static ActionDecisionData GetDataFromHashtable(Hashtable? table)
    {
        var data = new ActionDecisionData();
        // A null table gives a node with zero ids and null ActionDecisions; a table that lacks an
        // id is read with -1 as the fallback.
        if (table is null)
        {
            return data;
        }

        data.idCampaign = CampaignReader.Int(table, CampaignKeys.DecisionKeys.IdCampaign, -1);
        data.id = CampaignReader.Int(table, CampaignKeys.DecisionKeys.Id, -1);
        data.url = CampaignReader.Text(table, CampaignKeys.DecisionKeys.Url);
        data.idAction = CampaignReader.Int(table, CampaignKeys.DecisionKeys.IdAction, -1);
        data.ActionDecisions = [];
        foreach (var type in ChildOrder)
        {
            // The enum member's name is the key, such as "ACCEPT", so renaming a member changes
            // which children are found.
            if (CampaignReader.TryGet(table, type.ToString(), out var child) && child is not null)
            {
                data.ActionDecisions[type] = GetDataFromHashtable(child as Hashtable ?? throw new CampaignException($"The {type} child is not an object"));
            }
        }

        return data;
    }

    public override string ToString() => $"[id: {id}, idCampaign: {idCampaign}, idAction: {idAction}, url: {url}]";
}
