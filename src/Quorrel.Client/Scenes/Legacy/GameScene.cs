using Quorrel.Data;
using Quorrel.Lobby;
using Quorrel.MatchView.Legacy;

namespace KorvaneLib;

/// <summary>
/// The older match screen: four player boxes seated from the server's player statuses, a record of each seat's user variables, the
/// waiting and versus popups until the match begins, the local turn clock and the popups of absence, leaving, raised bets and
/// double or nothing. The board is the concrete game's.
/// </summary>
public partial class GameScene : BaseGameScene
{
    public const string CreatingGamePopupTag = "PopupCreatingGame";
    public const string LoadingGameDataPopupTag = "LoadingGameDataPopup";
    private const int FirstTurnExtraMillis = 4000;
    private const float FirstTurnCountdownDelay = 2;

    private readonly Dictionary<long, PlayerStatusDataWrapper> gameScenePlayerStatusData = [];
    private PopupWaitingUsers? waitingUsersPopup;
    protected bool firstTurnGameDuelExtraSeconds;
    private bool isRookie;
    private bool increaseBetFirstCall = true;

    /// <summary>The scene's boxes by seat, as the template sets them.</summary>
    public List<WidgetPlayerBox?> playerBoxesGo { get; init; } = [];

    public List<int> playCountDownAt { get; } = new(5);

    public List<SceneObject?> playerBoxes { get; } = new(4);

    public List<WidgetPlayerBox?> playerBoxesComponents { get; } = new(4);

    public bool FeaturesAusentMode { get; set; } = true;

    public bool FeaturesGameRanking { get; set; }

    public bool HasInvertedRankingSort { get; set; }

    public bool IsWaitingForUsers { get; set; } = true;

    public bool ManualAbsentActive { get; set; }

    public int[] FinalPoints { get; set; } = [0, 0];

    /// <summary>Put under the scene when it has no away button of its own.</summary>
    public Template? AwayButtonTemplate { get; init; }

    public Button? increaseBetButton { get; private set; }

    public event Action<List<UserVariables>>? OnPlayerListUpdated;

    public event Action<UserVariables, int>? OnPlayerUserVariables;

    public event Action<UserVariables, int>? OnPlayerRemoved;

    public WidgetPlayerBox? LocalPlayerBox() =>
        playerPosition >= 0 && playerPosition < playerBoxesComponents.Count ? playerBoxesComponents[playerPosition] : null;

    /// <summary>Whether the server plays this account for nobody: a bot's face comes from the bots' pictures.</summary>
    public virtual bool IsNpc(long userId) => gameScenePlayerStatusData.TryGetValue(userId, out var status) && status.IsNpc;

    public void OnDuelPopupFinished() => IsWaitingForUsers = false;

    /// <summary>The nickname that the player statuses gave an account, which may be a computer player's and no user's of the room.</summary>
    public string? StatusNicknameOf(long accountId) =>
        gameScenePlayerStatusData.TryGetValue(accountId, out var status) && status.NickName is { Length: > 0 } nick ? nick : null;

    protected override void OnAwake()
    {
        base.OnAwake();
        ActiveContainer.Get<IAppService>().Game();
        GameClient.Current?.LastGameRoomVariables = GameClient.Current?.GetRoomVariables(RoomVariableNames.Info);
        if (sfsTransport.Service.IsLoggedIn)
            GameClient.Current?.RequestTimeServer();
        if (GetChildButton("ButtonTips") is { } tips)
        {
            if (GameClient.Current is null || GameClient.Current.GetHostessTipPrice() < 1)
                tips.SetActive(false);
            else
                tips.OnTouched = _ => GameClient.Current?.HostessTips();
        }

        TakePlayerBoxes();
        increaseBetButton = GetChildButton("ButtonIncreaseBet");
        roomTimeTurn = 10;
        RequestedRepeat = false;
    }

    protected override void OnStart()
    {
        base.OnStart();
        if (GameClient.Current?.CachedPlayerStatusCommand is { } cached)
            OnReceivedPlayerStatus(cached);
        isRookie = GameClient.Current?.GetRoomRookie() ?? false;
        if (HasManualAbsent && AwayButtonTemplate is { } away && GetChildSceneObject("ButtonAway") is null)
            away.Instantiate(Transform);
    }

    protected override void OnUpdate()
    {
        base.OnUpdate();
        if (gameStarted && !gameEnded && !gameStopped)
            RunTurnClock();
        if (updatePlayersOnNextTick)
        {
            updatePlayersOnNextTick = false;
            OnPlayerListUpdated?.Invoke(PlayerList);
        }
    }

    protected override void RegisterServerCommands()
    {
        base.RegisterServerCommands();
        SubscribeToServerExtension(Commands.Game.ManualAbsent, OnReceivedManualAbsent);
        SubscribeToServerExtension(ServerEvents.NewPlayer, parameters => ProcessPlayerStatus(parameters));
        SubscribeToServerExtension(ServerEvents.Lobby.ForcedExitUser, _ => OnReceivedForcedExit());
        SubscribeToServerEvent(ServerEventType.UserExitRoom, OnUserExitRoom);
        SubscribeToServerExtension(Commands.Lobby.BasicVariables, OnReceivedBasicVariables);
        if (ProjectSettings.Features.GameFeaturesDoubleOrNothing)
        {
            SubscribeToServerExtension(Commands.DoubleOrNothing.Status, OnDoubleOrNothingStatus);
            SubscribeToServerExtension(Commands.DoubleOrNothing.Execute, OnDoubleOrNothingResult);
        }

        SubscribeToServerExtension(Commands.Game.IncreaseBet, OnReceivedIncreaseBet);
        SubscribeToServerExtension(Commands.Game.IncreaseBetResponse, OnReceivedIncreaseBetResponse);
    }

    /// <summary>The raise itself reaches the scene through the room variable; a game may still want the answer to its own request.</summary>
    protected virtual void OnReceivedIncreaseBet(WireObject? parameters)
    {
    }

    protected virtual void OnReceivedIncreaseBetResponse(WireObject? parameters)
    {
    }

    protected override void OnRoomJoin()
    {
        base.OnRoomJoin();
        InitGame(maxPlayersGame = 4);
    }

    public override bool OnBackButtonPressed()
    {
        base.OnBackButtonPressed();
        if (GameClient.Current?.GetRoomRookie() == true && DefaultGameServerSettings.Options.RookieHideButtons)
            return false;
        ExitGame(false);
        return true;
    }

    public override void OpenPopupExitGame() => OpenPopupUnique<PopupExitGame>(popup =>
    {
        popup.Init(gameStopped: !gameStarted);
        OnExitPopupLoaded(popup);
    });

    /// <summary>The exit popup is up and initialised, for a concrete game to hear what the player answers.</summary>
    protected virtual void OnExitPopupLoaded(PopupExitGame popup)
    {
    }

    protected override void PlayWelcome(bool initialLogin) => BaseScene.CurrentShouter?.QueueShout(CommonShouterKeys.WelcomeGame);

    private void TakePlayerBoxes()
    {
        var error = CoreLogger.Scenes.Error(this);
        for (var index = 0; index < playerBoxesGo.Count; index++)
        {
            var box = playerBoxesGo[index];
            if (box is null)
            {
                error("GameScene might be broken! Failed to find PlayerBox{0}", index);
            }
            else
            {
                box.Init(this);
                box.SetActive(false);
            }

            playerBoxes.Add(box?.SceneObject);
            playerBoxesComponents.Add(box);
        }
    }
}
