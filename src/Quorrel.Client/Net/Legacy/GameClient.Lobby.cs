/*
 * Sends the lobby's requests to the game server: user data, bonuses, actions, campaigns and
 * rankings. Nearly all of them fill a wire object and hand it to SendExtensionRequest without
 * waiting, so no result comes back to the caller. Friends and the quiz are instead started through
 * their own managers, if the game has the feature. A few public fields and properties hold lobby
 * state for other code to read and set.
 */
using System.Collections;
using Quorrel.Campaigns;

namespace KorvaneLib;

public partial class GameClient
{
    public bool dailyBonusShowed;
    /// <summary>
    /// While true, RequestDailyBonus sends nothing. Neither that method nor CollectDailyBonus
    /// changes it, so whoever opens and closes the bonus has to keep it up to date.
    /// </summary>
    public bool dailyBonusOpen;
    public float lastCampaignShowSeconds;

    public string MinigameUid { get; set; } = "minislots";

    public Dictionary<long, bool> FriendsConnected { get; } = [];

    public Action<int>? OnFriendsInvited { get; set; }

    public int LastGames => Counters?.LastGames ?? 0;

    public int LastPLayers => Counters?.LastPLayers ?? 0;

    public int LastGifts => Counters?.LastGifts ?? 0;

    /// <summary>
    /// Null when the registered transport is not of this base type; the three counters above then
    /// read 0.
    /// </summary>
    private static Services.SmartFoxService.BaseSmartfoxTransport? Counters =>
        ActiveContainer.Get<ISmartFoxTransport>() as Services.SmartFoxService.BaseSmartfoxTransport;

    /// <summary>
    /// The base always returns true once the request is handed over; it says nothing about the
    /// server's answer.
    /// </summary>
    public virtual bool RequestClientReady()
    {
        SendExtensionRequest(Commands.Lobby.ClientReady);
        return true;
    }

    public void RequestLobbyUsers() => SendExtensionRequest(Commands.Lobby.ListUsers);

    public void RequestRanges() => SendExtensionRequest(Commands.Lobby.ListRanges);

    public void RequestUserVariables(long accountId, string? zone = null) =>
        SendExtensionRequest(Commands.Lobby.UserVariables, About(accountId).With(Commands.Lobby.AboutKeys.Zone, zone));

    /// <summary>
    /// The zone goes under ZoneName here, while the two variables requests use Zone. Keep the keys
    /// apart when changing one of them.
    /// </summary>
    public virtual void RequestUserProfile(long accountId, string? zone = null) =>
        SendExtensionRequest(Commands.Lobby.Profile, About(accountId).With(Commands.Lobby.AboutKeys.ZoneName, zone));

    public void RequestBasicVariables(long accountId, string? zone = null) =>
        SendExtensionRequest(Commands.Lobby.BasicVariables, About(accountId).WithText(Commands.Lobby.AboutKeys.Zone, zone));

    public void RequestAchievementList(long accountId) => SendExtensionRequest(Commands.Lobby.AchievedAchievements, About(accountId));

    public void RequestChangeNickName(string nickname, bool test) =>
        SendExtensionRequest(Commands.Lobby.ChangeNickname, new() { [Commands.Lobby.ChangeNicknameKeys.Nickname] = nickname, [Commands.Lobby.ChangeNicknameKeys.Test] = test });

    public void RequestResendValidationMail() => SendExtensionRequest(Commands.Lobby.ResendValidationMail);

    public void SendLobbyReport(string message, string chat) => SendExtensionRequest(Commands.Lobby.Report, new() { [Commands.Lobby.ReportKeys.Message] = message, [Commands.Lobby.ReportKeys.History] = chat });

    public virtual void RequestAdminAction(string action) => SendExtensionRequest(Commands.Lobby.Admin, new() { [Commands.Lobby.AdminKeys.Value] = action });

    public void RequestDailyBonus()
    {
        if (!dailyBonusOpen)
            SendExtensionRequest(Commands.Lobby.DailyBonus);
    }

    public void CollectDailyBonus() => SendExtensionRequest(Commands.Lobby.CollectBonus);

    public void RequestHaveRewardAction(string action, int usages) =>
        SendExtensionRequest(Commands.Lobby.HaveRewardAction, new() { [Commands.Lobby.ActionKeys.Action] = action, [Commands.Lobby.ActionKeys.Usages] = usages });

    /// <summary>
    /// Benefit ids start at 0, so the default of -1 means none and is left out of the request.
    /// </summary>
    public void RequestLobbyAction(string action, int count, int benefitId = -1)
    {
        // Inviting all friends goes out as two actions: first "social.invite" with the same count,
        // then the action under its own name. A benefit id goes only with the second.
        if (action == "inviteAllFriendsDirectPrize")
            RequestLobbyAction("social.invite", count);
        RequestLobbyAction(new WireObject { [Commands.Lobby.ActionKeys.Action] = action, [Commands.Lobby.ActionKeys.Usages] = count }.With(Commands.Lobby.ActionKeys.Benefit, benefitId, when: benefitId >= 0));
    }

    public void RequestLobbyAction(WireObject parameters) => SendExtensionRequest(Commands.Lobby.Action, parameters);

    /// <summary>
    /// Sends nothing when the newer campaigns are switched on.
    /// </summary>
    public void RequestCampaignList()
    {
        if (!CampaignLaunch.GameFeaturesV2Campaigns)
            SendExtensionRequest(Commands.Campaign.List);
    }

    public void RequestCampaignShowed(int campaignId) => ReportCampaign(campaignId, accepted: false);

    public void RequestCampaignAccepted(int campaignId) => ReportCampaign(campaignId, accepted: true);

    public void RequestRankingStatus() => SendExtensionRequest(Commands.Ranking.Status);

    public void RequestRankingRanking(short previous) =>
        SendExtensionRequest(Commands.Ranking.Board, new() { [Commands.Ranking.BoardKeys.Previous] = previous, [Commands.Ranking.BoardKeys.Total] = false });

    /// <summary>
    /// Sends a command whose name and parameters are known only at run time. An empty name is
    /// ignored; a null table sends the command with no parameters.
    /// </summary>
    public void RequestGeneric(string? command, Hashtable? parameters)
    {
        if (string.IsNullOrEmpty(command))
            return;
        var request = new WireObject();
        // Every value is sent as a string, whatever its type. The invariant culture keeps numbers
        // the same on all devices: 1.5 stays "1.5" where the player's culture would write "1,5". A
        // null value becomes an empty string.
        foreach (DictionaryEntry entry in parameters ?? [])
            request.PutString($"{entry.Key}", FormattableString.Invariant($"{entry.Value}"));
        SendExtensionRequest(command, request);
    }

    /// <summary>
    /// Sends no request itself; the friend manager does the loading.
    /// </summary>
    public virtual void RequestLobbyListFriends()
    {
        if (FeaturesFriends)
        {
            Quorrel.Friends.FriendListManager.InitFriendList();
        }
    }

    public void RequestMiniGameQuiz()
    {
        if (FeaturesMiniGameQuiz)
        {
            Quorrel.Minigames.QuizManager.Instance.InitQuiz();
        }
    }

    /// <summary>
    /// Does nothing in the base, in line with FeaturesGiveCardButton being false by default. A game
    /// that turns the button on needs to override this as well.
    /// </summary>
    public virtual void RequestGiveCard(long[] userIds)
    {
    }

    public void RequestOpenIOSRatings()
    {
    }

    /// <summary>
    /// A new object on each call, so callers can add their zone to it without affecting other
    /// requests.
    /// </summary>
    private static WireObject About(long accountId) => new() { [Commands.Lobby.AboutKeys.Id] = accountId };

    /// <summary>
    /// Showing and accepting a campaign use the same command and differ only in the accepted flag.
    /// </summary>
    private void ReportCampaign(int campaignId, bool accepted) =>
        SendExtensionRequest(Commands.Campaign.Showed, new() { [Commands.Campaign.ShowedKeys.Accepted] = accepted, [Commands.Campaign.ShowedKeys.Campaign] = campaignId });
}
