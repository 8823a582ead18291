/*
 * Shows who sits at a table until its game begins. Init picks a seat layout and fills in the
 * settings; opening the popup calls Subscribe, which draws the game scene's current player list
 * and then redraws on each change through UpdatePlayers. Init has to come before that list for the
 * seats to appear, because they are reached through widget, which is null until then. Server
 * messages drive the rest: a start request opens a yes or no question, a cancel closes it, and
 * ready answers release the countdown that OnUpdate runs while loading. Close, Exit and OnDie all
 * detach from the scene.
 */
using System.Globalization;
using Quorrel.Campaigns;
using Quorrel.Friends;
using Quorrel.LegacyUI;
using Quorrel.UI;

namespace Quorrel.Lobby;

/// <summary>
/// The waiting room of a table that has not started: its settings, a box a seat, who hosts it and, once the game loads, a countdown.
/// The owner may start early with fewer players, invite friends and choose a partner in pairs; anybody may leave.
/// </summary>
public class PopupWaitingUsers : Popup
{
    public const int LOADING_TIME = 10;
    public const string BeginGameRequestTag = "BeginGameRequest";
    public const string ClientReadyFeature = "client.ready.matches";

    private readonly OnDemandServiceBridge<IFeatureService> featureService = new();
    private readonly OnDemandServiceBridge<ICampaignManagerService> campaignService = new();

    /// <summary>
    /// The scene whose player list is being followed, or null when detached. It is kept so that the
    /// handler is removed from the same object it was added to.
    /// </summary>
    private KorvaneLib.GameScene? scene;

    public Template? WidgetWaitingUsersVs2 { get; set; }

    public Template? WidgetWaitingUsersVs3 { get; set; }

    public Template? WidgetWaitingUsersVs4 { get; set; }

    public Template? WidgetWaitingUsersPairs { get; set; }

    /// <summary>Whether the template offers the owner a start with fewer players.</summary>
    public bool HasStartNow { get; init; } = true;

    public WaitingUsersPlayerWidget? widget { get; private set; }

    public int currentSeconds { get; private set; } = LOADING_TIME;

    public float counterTime { get; private set; }

    /// <summary>
    /// Seats at the table, set by Init. It is a float, so the ready count is compared with it after
    /// a cast to int.
    /// </summary>
    public float maxPlayers { get; private set; }

    public bool pairsGame { get; private set; }

    public bool allPlayersReady { get; private set; }

    public bool useClientReady { get; private set; }

    /// <summary>
    /// The title label's active flag is itself the loading state; there is no separate field, so
    /// hiding that label elsewhere would stop the countdown.
    /// </summary>
    public bool IsLoading => GetChildSceneObject("LabelLoadingGameTitle")?.ActiveSelf == true;

    public virtual void Init(int maxNumPlayers, bool pairs, bool fast, int numRounds, int maxPoints, long bet)
    {
        counterTime = 0;
        (maxPlayers, pairsGame) = (maxNumPlayers, pairs);
        // Pairs matters only when the count is neither 2 nor 3: two players with pairs set still
        // get the layout for two, while four get the pairs or the four-seat one.
        var layout = maxNumPlayers == 3 ? WidgetWaitingUsersVs3 : maxNumPlayers == 2 ? WidgetWaitingUsersVs2
            : pairs ? WidgetWaitingUsersPairs : WidgetWaitingUsersVs4;
        if (layout is not null && GetChildTransform("WidgetPosition") is { } place)
        {
            widget = layout.Instantiate(place).GetComponent<WaitingUsersPlayerWidget>();
            widget?.IncSortingOrderRecursively(defaultZ);
        }

        // A first guess before any player is known; UpdateNumPlayers decides again with the seats
        // and the owner.
        GetChildSceneObject("ButtonStart")?.SetActive(!pairs && HasStartNow);
        widget?.InitWidget(maxNumPlayers, defaultZ);
        foreach (var box in widget?.playerBoxes ?? [])
        {
            box.IncSortingOrderRecursively(defaultZ);
            box.OnSelectorTouched = OnPartnerSelected;
        }

        GetChildLabel("LabelTypeValue")?.Text = TypeText(pairs, fast, numRounds, maxPoints);
        GetChildLabel("LabelPlayersValue")?.Text = maxNumPlayers.ToStringLocale();
        GetChildLabel("LabelBetValue")?.Text = bet.ToStringLocale();
        SetLoadingGame(false);
        GetChildWidget<GridLayout>("Buttons")?.LayoutLater();
    }

    public virtual void SetLoadingGame(bool load)
    {
        // Restarts the count when loading ends or newly begins, but not when it is announced
        // twice: a second call with 6 seconds left still shows 6, not 10. IsLoading must be read
        // before the labels below change, since it looks at one of them.
        if (!load || !IsLoading)
        {
            counterTime = 0;
            currentSeconds = LOADING_TIME;
        }

        GetChildSceneObject("LabelWaitingUsersTitle")?.SetActive(!load);
        GetChildSceneObject("LabelLoadingGameTitle")?.SetActive(load);
        GetChildSceneObject("LabelCountDown")?.SetActive(load);
        if (load)
            GetChildLabel("LabelCountDown")?.Text = currentSeconds.ToStringLocale();
    }

    /// <summary>
    /// Redraws everything that depends on who is seated and who owns the room. It is called once on
    /// subscribing and then by the scene's event.
    /// </summary>
    public virtual void UpdatePlayers(List<UserVariables> playerList)
    {
        var client = gameClient;
        // Without a client the owner is -1, and the invite and start buttons stay hidden because
        // their tests also require a client.
        var owner = client?.GetRoomOwner() ?? -1;
        widget?.UpdatePlayers(playerList);
        widget?.UpdateHost(owner);
        if (pairsGame)
            UpdatePartner();
        // A change of players drops a start request still pending, both the wait and the question,
        // since it was asked of a different set of seats.
        CloseStartPopups();
        if (HasStartNow)
            UpdateNumPlayers(owner);
        var rookieHidden = DefaultGameServerSettings.Options.RookieHideButtons && client?.GetRoomRookie() == true;
        GetChildSceneObject("ButtonInviteFriends")?.SetActive(client is not null && owner == client.GetPlayerSmartFoxId() && !rookieHidden);

        // The row of buttons closes up or makes room as the owner's buttons come and go.
        GetChildWidget<GridLayout>("Buttons")?.LayoutLater();
    }

    /// <summary>The kind of game in words: pairs or one against all, fast, rounds and points, or the special room's name.</summary>
    public string TypeText(bool pairs, bool fast, int numRounds, int maxPoints)
    {
        var client = gameClient;
        string text;
        if (client?.GetRoomSpecial() == true)
        {
            var key = "MiniGameInfo.Special." + client.GetRoomSpecialName();
            // A special room without a text of its own gets the general one.
            text = Locales.TryGet(key, out var special) ? special : Locales.Get("MiniGameInfo.Special");
        }
        else
        {
            // Builds the text from the parts that apply. Pairs, fast, 3 rounds and 0 points gives
            // the words for pairs, fast and three rounds; a single round or no point limit is not
            // mentioned.
            List<string> parts = [Locales.Get(pairs ? "PopupWaitingUsers.pairs" : "PopupWaitingUsers.individual")];
            if (fast)
                parts.Add(Locales.Get("PopupWaitingUsers.fast"));
            if (numRounds >= 2)
                parts.Add(Locales.GetCounted("PopupWaitingUsers.rounds", numRounds, numRounds));
            if (maxPoints >= 1)
                parts.Add(Locales.GetCounted("PopupWaitingUsers.points", maxPoints, maxPoints));
            text = string.Join(' ', parts);
        }

        // The mode's name replaces whatever was built above, a special room's text included.
        if (client is { FeaturesGameModes: true } && client.LastGameMode is { } mode)
            text = Locales.Get(mode.LocaleKey);
        return client?.InitGameModeText(text) ?? text;
    }

    public override void Close()
    {
        base.Close();
        CloseStartPopups();
        Unsubscribe();
    }

    protected override void OnAwake()
    {
        base.OnAwake();
        // The container test comes first so that the feature service is not asked for when there
        // are no containers; the feature then counts as off.
        useClientReady = ActiveContainer.HasContainers && featureService.Service.IsEnabled(ClientReadyFeature);
        Closable = false;
        // The close button asks to leave the room through Exit, which does not itself call Close.
        GetChildButton("ButtonClose")?.OnTouched = _ => Exit();
        GetChildButton("ButtonStart")?.OnTouched = _ => StartGame();
        GetChildButton("ButtonInviteFriends")?.OnTouched = _ =>
        {
            if (gameClient is { FeaturesFriends: true })
                FriendListManager.Current?.WidgetFriendList?.ShowWidget();
        };
        if (DefaultGameServerSettings.Options.RookieHideButtons && gameClient?.GetRoomRookie() == true)
        {
            foreach (var name in new[] { "ButtonStart", "ButtonClose", "ButtonInviteFriends" })
                GetChildSceneObject(name)?.SetActive(false);
        }

        OnOpen += _ => Subscribe();
    }

    protected override void OnStart()
    {
        base.OnStart();
        // In a repeated game the player is reported ready as soon as the popup starts.
        if (useClientReady && GameController.GetCurrentScene() is KorvaneLib.GameScene { RequestedRepeat: true } && gameClient is { } client)
            client.SendPlayerReady(client.Player.UserVariables.KorvaneId);
    }

    protected override void RegisterServerCommands()
    {
        base.RegisterServerCommands();
        if (useClientReady)
        {
            SubscribeToServerExtension(Commands.Game.ClientReady, parameters =>
            {
                // Recomputed from each answer, so it can turn false again if fewer are ready. An
                // answer without the array leaves it as it was.
                if (parameters?.GetArray(Commands.Game.ClientReadyAnswerKeys.Ready, null) is { } ready)
                    allPlayersReady = ready.Count == (int)maxPlayers;
            });
        }

        SubscribeToServerExtension(Commands.Game.Start, _ => OnStartRequested());
        SubscribeToServerExtension(ServerEvents.Game.StartCancel, _ => CloseStartPopups());
    }

    protected override void OnUpdate()
    {
        base.OnUpdate();
        // With the ready feature on, no time is counted until the ready list is as long as the
        // table; without it, loading alone is enough.
        if ((useClientReady && !allPlayersReady) || !IsLoading)
            return;
        counterTime += Clock.DeltaTime;
        // A long frame may cover several seconds: 0.2 plus a frame of 2.5 takes two off and keeps
        // 0.7 for the next frame. Below zero the count goes on but the label stays at 0, and
        // reaching zero starts nothing here.
        while (counterTime >= 1)
        {
            counterTime -= 1;
            currentSeconds--;
            if (currentSeconds is >= 0 and <= LOADING_TIME)
                GetChildLabel("LabelCountDown")?.Text = currentSeconds.ToStringLocale();
        }
    }

    protected override void OnDie()
    {
        Unsubscribe();
        base.OnDie();
    }

    private void Subscribe()
    {
        if (GameController.GetCurrentScene() is not KorvaneLib.GameScene game)
            return;
        // Detaching first keeps a second opening from adding the handler twice.
        Unsubscribe();
        scene = game;
        UpdatePlayers(game.PlayerList);
        scene.OnPlayerListUpdated += UpdatePlayers;
    }

    /// <summary>
    /// Can be called repeatedly: once scene is null it does nothing, which matters because Close,
    /// Exit and OnDie may follow one another.
    /// </summary>
    private void Unsubscribe()
    {
        scene?.OnPlayerListUpdated -= UpdatePlayers;
        scene = null;
    }

    private void Exit()
    {
        gameClient?.RequestExitRoom(notPlaying: true);
        Unsubscribe();
        // The result is recorded for campaigns only when there are containers to supply the
        // service.
        if (ActiveContainer.HasContainers)
            campaignService.Service.LastGameResult = "GAME_EXIT_NOT_STARTED";
    }

    private void StartGame()
    {
        gameClient?.RequestGameStart();
        // The tag ties this wait to CloseStartPopups, which ends it on a server cancel, a change
        // of players or closing.
        ShowLoading(Locales.Get("PopupGeneric.BeginGameRequest"), BeginGameRequestTag);
    }

    /// <summary>Another seat asks to start now: the answer goes back as a confirmation, and a yes waits under the loading popup.</summary>
    private void OnStartRequested() => OpenPopup<PopupGeneric>(popup =>
    {
        // The question arrives through a callback, by which time the waiting room may be closing;
        // it is then dropped without an answer to the server.
        if (IsClosing)
        {
            popup.Close();
            return;
        }

        popup.Init(Locales.Get("PopupGeneric.BeginGameResponseTitle"), Locales.Get("PopupGeneric.BeginGameResponseDesc"), 2);
        popup.buttonAccept?.OnTouched = _ =>
        {
            ShowLoading(Locales.Get("PopupGeneric.BeginGameRequest"), BeginGameRequestTag);
            gameClient?.RequestGameConfirm(true);
            popup.Close();
        };
        popup.buttonCancel?.OnTouched = _ => Refuse(popup);
        // Dismissing the question counts as a no, so the server gets an answer from any of the
        // three buttons.
        popup.buttonClose?.OnTouched = _ => Refuse(popup);
    });

    private void Refuse(PopupGeneric popup)
    {
        gameClient?.RequestGameConfirm(false);
        popup.Close();
    }

    private void CloseStartPopups()
    {
        CloseLoading(BeginGameRequestTag);
        // Closes by type, so a generic popup opened in this scene for another reason is a
        // candidate too.
        CurrentScene?.ClosePopup<PopupGeneric>();
    }

    // The owner may pick a partner among the seats after the first; the second seat starts unticked, the others ticked.
    private void UpdatePartner()
    {
        var client = gameClient;
        var ownsRoom = client is not null && client.GetRoomOwner() == client.GetPlayerSmartFoxId();
        var boxes = widget?.playerBoxes ?? [];
        for (var seat = 1; seat < boxes.Count; seat++)
        {
            var selector = boxes[seat].checkBoxSelect;
            // A selector shows on an occupied seat, one with a nonzero id, and for the room's
            // owner alone.
            selector?.SetActive(boxes[seat].user.KorvaneId != 0 && ownsRoom);
            // Counted from zero: with four boxes, 1 and 3 are ticked and 2 is not. This runs on
            // each player update, so it resets the marks every time.
            selector?.SetChecked(seat != 2);
        }
    }

    private void OnPartnerSelected(WaitingUsersPlayerBoxWidget box)
    {
        // The request goes out when the touched selector is active and reads as unticked at this
        // moment; a ticked one sends nothing. Either way the box ends unticked.
        if (box.checkBoxSelect is { } selector && selector.IsActive && !selector.IsChecked())
            gameClient?.RequestGamePartner(box.GetKorvaneId());
        box.checkBoxSelect?.SetChecked(false);
    }

    private void UpdateNumPlayers(int owner)
    {
        var seated = widget?.playerBoxes.Count(box => box.IsUser()) ?? 0;
        var ownsRoom = gameClient is { } client && owner == client.GetPlayerSmartFoxId();
        // Starting early makes sense with at least two seated and a seat still free: at a table
        // for four the owner sees the button with 2 or 3 players, not with 1 or 4. Without a
        // widget nobody counts as seated and it stays hidden.
        GetChildSceneObject("ButtonStart")?.SetActive(seated > 1 && ownsRoom && maxPlayers > seated && !pairsGame);
    }
}
