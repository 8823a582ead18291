using Quorrel.Campaigns;
using Quorrel.UI;

namespace Quorrel.MatchView.Legacy;

/// <summary>Asks whether to leave the match; yes leaves the room and stays up until the scene goes.</summary>
public class PopupExitGame : Popup
{
    public const string LeaveResult = "GAME_LEAVE";

    [InjectionPoint] private readonly ServiceBridge<ICampaignManagerService> campaignService = null!;

    /// <summary>Told once the player has chosen to leave and the server has been asked.</summary>
    public Action? OnLeaving { get; set; }

    public virtual void Init(bool gameStopped)
    {
        GetChildButton("ButtonNo")?.OnTouched = _ => Close();
        GetChildButton("ButtonYes")?.OnTouched = _ =>
        {
            campaignService.Service.LastGameResult = LeaveResult;
            GameClient.Current?.RequestExitRoom(gameStopped);
            OnLeaving?.Invoke();
        };
    }
}
