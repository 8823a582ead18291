using Quorrel.Data;

namespace KorvaneLib;

/// <summary>
/// The match screen of the older scenes, without a board: the match flags, the turn clock, the seats seen from the local player and
/// the hooks that a concrete game fills in as its match advances.
/// </summary>
public abstract class BaseGameScene : SceneSprite2d
{
    public const int DefaultTurnMillis = 10000;

    /// <summary>Leaving the room should log the player out as well.</summary>
    protected bool bLogoutOnRoomExit;

    protected bool gameStarted;
    protected bool gameEnded;
    protected bool gameStopped = true;
    protected int playerPosition;
    protected int numPlayersGame;
    protected int maxPlayersGame;
    protected bool requestActive;

    public byte currentGameState { get; set; }

    public byte currentTurn { get; set; }

    public byte currentStep { get; set; }

    /// <summary>When the current turn's time runs out, in UTC milliseconds.</summary>
    public long turnTimeGoal { get; protected set; }

    public long turnTimeProgressLeft { get; protected set; }

    public long turnTimeStart { get; protected set; }

    /// <summary>Seconds of one turn.</summary>
    public float roomTimeTurn { get; protected set; } = 10;

    public bool HasManualAbsent { get; set; } = true;

    public bool HasChatButton { get; set; } = true;

    public bool HasMultiLocaleChat { get; set; } = true;

    /// <summary>Whether the match may show the slot machine button.</summary>
    public bool HasMinislotsButton { get; set; }

    public bool RequestedRepeat { get; set; }

    protected static long Now => TimeUtils.CurrentTimeMillis();

    public override SceneType GetSceneType() => SceneType.Game;

    public bool IsGameStarted() => gameStarted;

    public bool IsGameStopped() => gameStopped;

    public bool IsGameEnded() => gameEnded;

    public int NumPlayers() => numPlayersGame;

    public int MaxPlayers() => maxPlayersGame;

    public int PlayerPosition() => playerPosition;

    public UserVariables? LocalPlayer() => playerPosition >= 0 && playerPosition < PlayerList.Count ? PlayerList[playerPosition] : null;

    public UserVariables? CurrentPlayer() => currentTurn < PlayerList.Count ? PlayerList[currentTurn] : null;

    public List<UserVariables> GetUsableUserVariablesList() => PlayerList.FindAll(player => player.KorvaneId != 0);

    public bool IsLocalPlayerTurn() => playerPosition == currentTurn;

    public bool IsLocalPlayerTurn(int seat) => seat == playerPosition;

    public bool IsLocalPlayerTurn(long accountId) => accountId == gameClient?.GetPlayerKorvaneId();

    /// <summary>In a two-player match the two seats face each other: seat 1 sits where seat 2 would.</summary>
    public int SanitizePosition(int seat) => numPlayersGame == 2 ? seat == 1 ? 2 : 0 : seat;

    /// <summary>The place of a seat round the table, the local player's being 0.</summary>
    public int ToTablePosition(int seat) =>
        numPlayersGame == 2 ? seat == playerPosition ? 0 : 2 : CalculeTablePositionByIndex(seat);

    public int CalculeTablePositionByIndex(int seat)
    {
        var place = seat - playerPosition;
        return place < 0 ? place + numPlayersGame : place;
    }

    /// <summary>Opens the exit popup, told whether the match has started yet.</summary>
    public virtual void ExitGame(bool logoutOnRoomExit)
    {
        bLogoutOnRoomExit = logoutOnRoomExit;
        OpenPopupExitGame();
    }

    public virtual void OnReceivedGameSettings(WireObject? settings)
    {
    }

    public virtual void ShowLeaveEmptyGamePopup()
    {
    }

    // The hooks of a concrete game.

    public virtual void InitGame(int seats)
    {
    }

    public virtual void StartGame()
    {
    }

    public virtual void InitialStartGame()
    {
    }

    public virtual void PerformTurn() => requestActive = false;

    public virtual void RestartCounter(float elapsed)
    {
    }

    public virtual void StopAllPlayerCounters(bool initial)
    {
    }

    public virtual int[]? SetRoundPoints(ServerVariable? roundResults) => null;

    public virtual void OnClientTurnTimeEnd()
    {
    }

    public virtual void ClosePopups()
    {
    }

    public virtual void OpenPopupExitGame()
    {
    }
}
