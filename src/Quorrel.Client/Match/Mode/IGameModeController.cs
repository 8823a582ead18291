namespace Quorrel.Match;

/// <summary>What the start of the current match waits for, and facts about its room.</summary>
public interface IGameModeController : IService
{
    FrameTaskSource TravelCompletionSource { get; }

    FrameTaskSource PawnsCreatedCompletionSource { get; }

    FrameTaskSource PlayersCreatedCompletionSource { get; }

    long GetPlayerKorvaneId();

    /// <summary>The name of a <see cref="GameModeController.GameType"/>.</summary>
    string GetCurrentGameType();

    int GetMaxPlayers();

    int GetCurrentPlayersAmount();

    bool IsRoomPairs();

    long GetRoomBagCoins();
}
