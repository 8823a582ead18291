using System.Collections;
using Quorrel.Lobby;
using Quorrel.Missions;
using Quorrel.UI;

namespace Quorrel.Campaigns;

/// <summary>The game's command processor: the common commands, and the game's own screens that a campaign can open.</summary>
// TODO(campaigns): "game" as a special-event match through the play request once the lobby's special events exist; until then it
// runs the common "game" row.
public sealed class DuroredCampaignManagerCommandProcessorService : CampaignManagerCommandProcessorService
{
    public const string OpenProtectors = "open.protectors";
    public const string OpenBattlePass = "open.battlepass";
    public const string OpenMissions = "open.missions";

    [InjectionPoint] private readonly ServiceBridge<IUIViewService> viewServiceBridge = null!;
    [InjectionPoint] private readonly ServiceBridge<ISignalBus> signalBusBridge = null!;
    private readonly OpenTabSignal openTabSignal = new();

    protected override void DefaultProcessCommand(string? name, Hashtable? content, Hashtable? data)
    {
        switch (name)
        {
            case OpenProtectors:
                openTabSignal.TabType = FooterTabButton.Type.MyTeam;
                signalBusBridge.Service.Publish(openTabSignal);
                break;
            case OpenBattlePass:
                new UIViewRequest<BattlePassPopup>().Execute(viewServiceBridge.Service).Forget();
                break;
            case OpenMissions:
                new UIViewRequest<DailyMissionsPopup>().Execute(viewServiceBridge.Service).Forget();
                break;
            default:
                base.DefaultProcessCommand(name, content, data);
                break;
        }
    }
}
