using System.Collections;
using System.Globalization;
using Quorrel.Account;
using Quorrel.Campaigns;
using Quorrel.Friends;
using Quorrel.LegacyUI;
using Quorrel.Lobby;
using Quorrel.UI;

namespace KorvaneLib;

/// <summary>
/// The lobby of the older screens: the online counters, the server's lobby windows, match invitations and server changes, and the
/// way into the game scene once the server seats the player in a game room.
/// </summary>
public abstract class BaseLobbyScene : SceneSprite2d
{
    public const int WindowOther = -99;
    public const int WindowExtraCoins = -97;
    public const int WindowExtraCredits = -96;
    public const int WindowDestroyCoins = -95;

    /// <summary>How long the arrival waits for the campaign list of the older campaign system.</summary>
    public const float CampaignListWaitSeconds = 4;

    [InjectionPoint] protected readonly ServiceBridge<IConnectionStateService> connectionStateService = null!;

    private ToolkitText? labelNumPlayers;
    private ToolkitText? labelNumGames;

    /// <summary>How many invitations have come, which numbers the tag of each one's popup.</summary>
    private int invitationsReceived;

    /// <summary>The tag of the invitation's popup last shown, which the next one closes.</summary>
    private string? invitationShown;

    public string GameSceneName { get; protected set; } = "GameScene";

    public string TabletGameSceneName { get; protected set; } = "GameScene";

    public string AspectRatio4x3GameSceneName { get; protected set; } = "GameScene";

    public float LastInteraction { get; private set; }

    public override SceneType GetSceneType() => SceneType.Lobby;

    public override List<IEnumerator>? GetTravelCompleteTasks()
    {
        var tasks = base.GetTravelCompleteTasks() ?? [];
        if (!CampaignLaunch.GameFeaturesV2Campaigns)
            tasks.Insert(0, WaitForCampaigns());
        return tasks;
    }

    public virtual IEnumerator WaitForCampaigns()
    {
        var waited = 0f;
        while (BaseScene.CampaignList is null && waited < CampaignListWaitSeconds)
        {
            waited += Clock.DeltaTime;
            yield return null;
        }
    }

    public override void TravelTransitionFinished()
    {
        base.TravelTransitionFinished();
        PostDelayedStart();
        Quorrel.Campaigns.PopupCampaign.OpenListed();
    }

    public virtual void PostDelayedStart() => CheckForFrontendError();

    public override void OnReceivedLobbyPong(int games, int players, int gifts) => ShowCounters(players, games);

    /// <summary>The back key asks whether to leave the game, unless a web page is in front; it is never taken from the others.</summary>
    public override bool OnBackButtonPressed()
    {
        if (!IsAnyPopupWebviewOpen())
        {
            ShowDialog("", "PopupGeneric.Exit", result =>
            {
                if (result == PopupGeneric.ResultCode.Accept)
                    AppRuntime.MoveToBackground();
            }, hasClose: true);
        }

        return false;
    }

    public virtual void OpenPopupWelcome() => OpenPopup<PopupWelcome>(popup => popup.InitPopup(gameClient?.InitialCoins ?? 0));

    protected override void OnAwake()
    {
        base.OnAwake();
        ActiveContainer.Get<Quorrel.Util.IAppService>()?.Lobby();
        LastInteraction = Clock.Time;
        labelNumPlayers = GetChildLabel("LabelNumPlayers");
        labelNumGames = GetChildLabel("LabelNumGames");
        ShowCounters(gameClient?.LastPLayers ?? 0, gameClient?.LastGames ?? 0);

        // The counts last heard may be a match's own, heard while it was played: the lobby asks for them afresh.
        gameClient?.PingLobbyNow();
    }

    protected override void OnStart()
    {
        base.OnStart();
        var scenes = ProjectSettings.SceneSettings;
        (GameSceneName, TabletGameSceneName, AspectRatio4x3GameSceneName) =
            (scenes.GameSceneName, scenes.TabletGameSceneName, scenes.AspectRatio4x3GameSceneName);
        if (DefaultGameServerSettings.Options.ShowWelcomePopup && gameClient is { IsNewPlayer: true })
            OpenPopupWelcome();
        if (GameController.Current?.PreviousSceneType == SceneType.Game && FriendListManager.Current?.MatchList.Count() > 0)
            FriendListManager.RequestMatchList(0, 20);
    }

    protected override void RegisterServerCommands()
    {
        base.RegisterServerCommands();
        SubscribeToServerEvent(ServerEvents.Lobby.Window, OnReceivedLobbyWindow);
        SubscribeToServerEvent(Commands.Room.Invite, OnReceivedInvitation);
        SubscribeToServerEvent(ServerEvents.Lobby.ChangeServer, OnReceivedChangeServer);
    }

    protected override void PlayWelcome(bool initialLogin)
    {
        if (initialLogin)
            CurrentShouter?.Shout(CommonShouterKeys.Welcome);
    }

    protected override void OnLobbyJoin()
    {
        FindPopup<PopupCreateGame>()?.RefreshSocialUI();
        if (!Traveler.IsTraveling)
            CloseLoading();
    }

    protected override void OnRoomJoin() => BaseScene.GoToGame();

    /// <summary>A lobby window may take back, for the time it is shown, the coins or credits that the login gave.</summary>
    public virtual void OnReceivedLobbyWindow(IServerCommand command)
    {
        var parameters = command.GetParams() ?? new WireObject();
        var type = parameters.GetString(ServerEvents.Lobby.WindowKeys.Type, "") ?? "";
        if (type.Length == 0 || parameters.GetStringArray(ServerEvents.Lobby.WindowKeys.Texts) is not { Length: > 0 } texts)
            return;
        var message = texts[0];
        var value = texts.Length > 1 && long.TryParse(texts[1], NumberStyles.Integer, CultureInfo.InvariantCulture, out var parsed) ? parsed : 0;
        var popupType = WindowType(type);
        var currency = popupType switch
        {
            WindowExtraCoins or WindowDestroyCoins => CurrencyType.Coins,
            WindowExtraCredits => CurrencyType.Credits,
            _ => CurrencyType.None,
        };
        var wallet = gameClient?.Player.UserVariables;
        if (currency != CurrencyType.None)
            wallet?.IncrementCurrency(currency, -value, animate: false, particles: true);
        KVLog.L(LogCat.SmartFox, "Type {0} -  Msg {1} - Value {2}", type, message, value);
        OpenPopup<PopupSystem>(popup => popup.Init(message, popupType, null, remember: false, (_, _) =>
        {
            if (value > 0 && currency != CurrencyType.None)
                wallet?.IncrementCurrency(currency, value, animate: true, particles: true);
        }, hasButton: true, null, autoClose: false, hasCloseButton: true, PopupSystem.AdviceType.Warning, CurrencyType.None));
    }

    public static int WindowType(string type) => type.ToLowerInvariant() switch
    {
        "login.extracoins" => WindowExtraCoins,
        "login.destroycoins" => WindowDestroyCoins,
        "login.extracredits" => WindowExtraCredits,
        _ => WindowOther,
    };

    /// <summary>Another player asks this one into a match, unless that player is blocked.</summary>
    public virtual void OnReceivedInvitation(IServerCommand command)
    {
        var parameters = command.GetParams() ?? new WireObject();
        var inviter = parameters.GetString(Commands.Room.InviteAnswerKeys.Inviter, "") ?? "";

        // A challenge that this player sends is answered under the same name; only an invitation names who sent it.
        if (inviter.Length == 0)
            return;
        var inviterId = parameters.GetArray(Commands.Room.InviteAnswerKeys.Ids, null) is { Count: >= 4 } ids ? Convert.ToInt64(ids[3], CultureInfo.InvariantCulture) : -1;
        if (FriendListManager.BlockedListInitiated && FriendListManager.BlockedList.Items.Any(blocked => blocked.User.Id == inviterId))
            return;
        // The table's players and coins are written as the player's language writes a count, in its digits, the coins grouped, and
        // the players in the form their count takes (Arabic's dual for a table of two).
        var players = parameters.GetString(Commands.Room.InviteAnswerKeys.Players, "") ?? "";
        var coins = parameters.GetLong(Commands.Room.InviteAnswerKeys.Coins, 0).ToStringLocale();
        var text = int.TryParse(players, NumberStyles.None, CultureInfo.InvariantCulture, out var seats)
            ? Locales.GetCounted(InvitationKey, seats, inviter, seats.ToStringLocale(), coins)
            : Locales.Get(InvitationKey, inviter, players, coins);
        var tag = InvitationTag + (++invitationsReceived).ToString(CultureInfo.InvariantCulture);
        OpenPopup<PopupGeneric>(popup =>
        {
            // One invitation is on the screen at a time: the newest takes the place of the one shown, which goes unanswered, as it
            // would had the player let it be.
            if (invitationShown is { } shown)
                ClosePopup<PopupGeneric>(shown);
            invitationShown = tag;
            popup.Init(Locales.Get("PopupGeneric.ChallengeReceiveTitle"), text, 2);

            // These replace the popup's own closing: an accepted invitation stays on screen until the match takes over.
            popup.buttonAccept?.OnTouched = _ => AnswerInvitation(parameters, inviter);
            popup.buttonCancel?.OnTouched = _ => RefuseInvitation(popup, inviter);
            popup.buttonClose?.OnTouched = _ => RefuseInvitation(popup, inviter);
        }, popupTag: tag);
    }

    public virtual void OnReceivedChangeServer(IServerCommand command)
    {
        if (command.GetParams() is { } parameters)
            HostItem.FollowServerChange(parameters, connectionStateService.Service);
    }

    private void AnswerInvitation(WireObject parameters, string inviter)
    {
        if (HostItem.NamedIn(parameters) is not { } host)
        {
            Answer(false);
        }
        else if (host.IsCurrentHost)
        {
            Answer(true);
        }
        else
        {
            connectionStateService.Service.MigrateHost(host.Id, Answer);
        }

        void Answer(bool accepted)
        {
            if (accepted)
                gameClient?.RequestInviteResponse(inviter, true);
            else
                ShowErrorMessage("PopupGeneric.ChallengeReceiveDiscard", PopupError.FeedbackType.Error, locale: true);
        }
    }

    private void RefuseInvitation(PopupGeneric popup, string inviter)
    {
        gameClient?.RequestInviteResponse(inviter, false);
        popup.Close();
        CurrentShouter?.Shout("Chicken01");
        ShowErrorMessage("PopupGeneric.ChallengeReceiveDiscard", PopupError.FeedbackType.Error, locale: true);
    }

    private void ShowCounters(int players, int games)
    {
        if (labelNumPlayers is null || labelNumGames is null)
            return;
        labelNumPlayers.Text = players.ToStringLocale();
        labelNumGames.Text = games.ToStringLocale();
        labelNumPlayers.Transform.Find("Caption")?.GetComponent<LocalizedLabel>()?.SetLabelText(CountedKey(PlayersCaptionKey, players));
        labelNumGames.Transform.Find("Caption")?.GetComponent<LocalizedLabel>()?.SetLabelText(TablesCaptionKey(games));
    }

    /// <summary>The words under the count of tables: one table, or the form of the plural that the language gives the count.</summary>
    private static string TablesCaptionKey(int games) => games == 1 ? TableCaptionKey : CountedKey(TablesCaptionKeyBase, games);

    private static string CountedKey(string key, int count) => Quorrel.Util.TimeUtils.CountedKey(key, count);

    private const string PlayersCaptionKey = "LegacyLobby.Players";

    private const string InvitationKey = "PopupGeneric.ChallengeReceiveDesc";
    private const string InvitationTag = "invitation";
    private const string TableCaptionKey = "LegacyLobby.Table";
    private const string TablesCaptionKeyBase = "LegacyLobby.Tables";
}
