/*
 * Sends a configured decision point to the campaign manager on each click, from OnStart until
 * OnDie. Other components can add client data beforehand; without a button, TriggerDecisionPoint
 * must be called from code.
 */
using System.Collections;
using Quorrel.Campaigns;
using Button = Quorrel.UI.Button;

namespace Quorrel.Lobby;

/// <summary>Knocks a configured campaign decision point, with whatever client data other components have given it.</summary>
public sealed class DecisionPointButton : Actor
{
    public const string HELP_NAME = "help_name";

    [InjectionPoint] private readonly ServiceBridge<ICampaignManagerService> campaignManager = null!;

    /// <summary>
    /// Kept between clicks, so a parameter goes out with each later knock until AddExtraParams
    /// overwrites it under the same name.
    /// </summary>
    private readonly Hashtable clientData = [];

    public Button? button;
    public string decisionPoint = "";

    public IDictionary ClientData => clientData;

    public void AddExtraParams(string paramName, object? data) => clientData[paramName] = data;

    public void TriggerDecisionPoint() => campaignManager.Service.KnockDecisionPoint(decisionPoint, null, clientData, null);

    protected override void OnStart()
    {
        base.OnStart();
        button?.Clicked += TriggerDecisionPoint;
    }

    protected override void OnDie()
    {
        button?.Clicked -= TriggerDecisionPoint;
        base.OnDie();
    }
}
