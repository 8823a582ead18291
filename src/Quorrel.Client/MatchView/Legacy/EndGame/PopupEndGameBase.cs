using Quorrel.Campaigns;
using Quorrel.Fx;
using Quorrel.UI;

namespace Quorrel.MatchView.Legacy;

/// <summary>What the older end-of-match popups share: they show at once and cannot be closed, offer a rematch or the lobby, say why a rematch is refused, and go when the player joins another room.</summary>
public abstract class PopupEndGameBase : Popup
{
    [InjectionPoint] protected readonly ServiceBridge<ICampaignManagerService> campaignService = null!;

    public virtual void ShowEndgamePopups(bool imWinner)
    {
    }

    public void ExitGame() => GameClient.Current?.RequestExitRoom(false);

    public void RepeatGame() => GameClient.Current?.RequestRepeat();

    public static int GetNumPlayers(IEnumerable<SceneObject?> playerBoxes) => playerBoxes.Count(box => box is { ActiveSelf: true });

    /// <summary>A winner's points are the prize's; a loser's are a share of the bet, and never less than a tenth of a game's least coins.</summary>
    public static long GetPoints(bool imWinner, int points, long bet, int numPlayers) =>
        imWinner ? points : Math.Max(bet * numPlayers / 100, (GameClient.Current?.MinCoinsGame ?? 0) / 10);

    /// <summary>The partners (0, 2) and (1, 3) ordered by the sum of their points; none with fewer than four players.</summary>
    public static List<(PlayerPoints First, PlayerPoints Second)> GetOrderedPairPlayerList(List<PlayerPoints> players, bool inverseSort)
    {
        if (players.Count < 4)
            return [];
        List<(PlayerPoints First, PlayerPoints Second)> pairs = [(players[0], players[2]), (players[1], players[3])];
        int Sum((PlayerPoints First, PlayerPoints Second) pair) => pair.First.FinalPoints + pair.Second.FinalPoints;
        pairs.Sort((a, b) => inverseSort ? Sum(b).CompareTo(Sum(a)) : Sum(a).CompareTo(Sum(b)));
        return pairs;
    }

    protected void InitCommon(bool imWinner)
    {
        AudioManager.Current?.PlaySound(imWinner ? "endgame-win" : "endgame-lose", common: true);
        ShowEndgamePopups(imWinner);
        campaignService.Service.KnockGameEndDecisionPoint(imWinner, null, null);
    }

    protected override void OnAwake()
    {
        base.OnAwake();
        Closable = false;
        isStackable = false;
    }

    protected override void OnStart()
    {
        base.OnStart();
        if (ProjectSettings.Features.GameFeaturesDoubleOrNothing)
            GameClient.Current?.RequestDoubleOrNothingStatus();
    }

    protected override void RegisterServerCommands()
    {
        base.RegisterServerCommands();
        SubscribeToServerEvent(ServerEventType.RoomJoin, _ => Close());
        SubscribeToServerExtension(Commands.Room.Repeat, OnRepeatRefused);
    }

    /// <summary>A rematch that the server will not deal, as at a table of one's own: its words, in the player's language, say why.</summary>
    private void OnRepeatRefused(WireObject? parameters)
    {
        if (parameters.GetBool(ServerEvents.ErrorKeys.Error, false))
            ShowErrorMessage(parameters.GetString(ServerEvents.ErrorKeys.Message, "") ?? "");
    }
}
