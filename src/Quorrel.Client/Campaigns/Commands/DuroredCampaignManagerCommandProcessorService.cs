using System.Collections;
using Quorrel.Application.ServerRequests;
using Quorrel.Lobby;
using Quorrel.Match;
using Quorrel.Missions;
using Quorrel.UI;
using Quorrel.Voice;

namespace Quorrel.Campaigns;

/// <summary>
/// The game's command processor: the common commands, the game's own screens that a campaign can open, and "game", which seats the
/// player in a special event's room.
/// </summary>
public sealed class DuroredCampaignManagerCommandProcessorService : CampaignManagerCommandProcessorService
{
    public const string OpenProtectors = CampaignCommands.OpenProtectors;
    public const string OpenBattlePass = CampaignCommands.OpenBattlePass;
    public const string OpenMissions = CampaignCommands.OpenMissions;
    public const string Game = CampaignCommands.Game;

    [InjectionPoint] private readonly ServiceBridge<IUIViewService> viewServiceBridge = null!;
    [InjectionPoint] private readonly ServiceBridge<ISignalBus> signalBusBridge = null!;
    [InjectionPoint] private readonly ServiceBridge<ISpecialEventsProvider> specialEventsProviderBridge = null!;
    [InjectionPoint] private readonly ServiceBridge<IGameModeLoader> gameModeLoader = null!;
    [InjectionPoint] private readonly ServiceBridge<IPlayGameRequest> playGameRequest = null!;
    private readonly OnDemandServiceBridge<IVoIpService> voIpService = new();
    // Opened as a tap opens it, so that the footer's highlight and icon move to the tab along with its screen.
    private readonly OpenTabSignal openTabSignal = new() { SimulateClick = true };

    protected override void RunCommand(string? name, Hashtable? content, Hashtable? data)
    {
        if (name == Game)
        {
            PlaySpecialEvent(content);
            return;
        }

        base.RunCommand(name, content, data);
    }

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

    /// <summary>
    /// Asks for a seat in the special event's room that the content names by its unique id, among the events of the last room list
    /// read; an event that the list does not hold starts nothing. The microphone is asked for first, and its answer does not matter.
    /// </summary>
    private void PlaySpecialEvent(Hashtable? content)
    {
        if (content.GetString(CampaignCommands.GameKeys.Call, "") != Commands.Room.Play || content?.ContainsKey(CampaignCommands.GameKeys.Event) != true)
        {
            return;
        }

        var uniqueId = content.GetHash(CampaignCommands.GameKeys.Event).GetString(CampaignCommands.GameKeys.EventUniqueId, null);
        if (specialEventsProviderBridge.Service.SpecialEvents?.FirstOrDefault(room => room.UniqueId == uniqueId) is not { } room)
        {
            return;
        }

        void Play() => playGameRequest.Service.SendAsync(new PlayGameRequestData(room.Token ?? "", gameModeLoader.Service.SelectedGameMode)).Forget();
        voIpService.Service.WithPermission(Play, Play);
    }
}
