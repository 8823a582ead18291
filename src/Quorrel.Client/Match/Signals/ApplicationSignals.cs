/*
 * Messages about entering and leaving the lobby and the match, its players and its results. Those
 * without properties tell everything by their type; the others are filled in by the publisher
 * before they go out.
 */
namespace Quorrel.Application.Signals;

public sealed class AutoMoveReceivedSignal : Signal
{
    public bool IsAutomove { get; set; }
}

public sealed class ClientReadySignal : Signal
{
    /// <summary>
    /// Still in wire form and null unless the publisher sets it, as are NewPlayer and MatchResults
    /// below, so a handler has to allow for null.
    /// </summary>
    public WireArray? PlayersReady { get; set; }
}

public sealed class GameplayEnterSignal : Signal
{
    /// <summary>"friendly", "2vs2", "2players" or "4players".</summary>
    public string Mode { get; set; } = "";

    public string? SelectedBoard { get; set; }
}

public sealed class GameplayLeaveSignal : Signal;

public sealed class HideMatchmakingSignal : Signal;

public sealed class LobbyEnterSignal : Signal;

public sealed class LobbyLeaveSignal : Signal;

/// <summary>The server reports that the local player has been marked absent.</summary>
public sealed class ManualAbsentSignal : Signal;

public sealed class NewPlayerSignal : Signal
{
    public WireObject? NewPlayer { get; set; }
}

public sealed class PlayGameRequestFinishedSignal : Signal;

public sealed class PrizeAnimationSignal : Signal;

public sealed class UpdatedCurrentPlayersSignal : Signal
{
    public int BotsAmount { get; set; }
}

public sealed class WinnersReceivedSignal : Signal
{
    public WireArray? MatchResults { get; set; }
}
