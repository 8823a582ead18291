using Quorrel.Domain.Models;
using Quorrel.Match;

namespace Quorrel.Application.DataProviders;

public interface IPlayerStatusProvider : IMatchDataProvider
{
    IPlayerStatus? Status { get; }

    Action<IPlayerStatus>? PlayerStatusUpdated { get; set; }

    bool IsLocalTurn();

    /// <summary>Whether that zone is the local player's.</summary>
    bool IsLocalTurn(int playerZone);

    /// <summary>-1 until the local player has a seat; from then on the same for the whole match.</summary>
    int GetLocalPlayerZone();

    int GetCurrentPlayerZone();

    IPlayerStatusDataWrapper? GetCurrentPlayerPlaying();

    IPlayerStatusDataWrapper? GetPlayerWithPosition(int position);

    IPlayerStatusDataWrapper? GetPlayerWithId(long id);

    void OnPlayerStatusReceived(IPlayerStatus status);
}

public sealed class PlayerStatusProvider : MatchDataProvider, IPlayerStatusProvider
{
    private const int NoZone = -1;

    private readonly IStatusProvider statusProvider = ActiveContainer.Get<IStatusProvider>();
    private readonly OnDemandServiceBridge<IGameService> gameService = new();
    private int localZone = NoZone;

    public IPlayerStatus? Status { get; private set; }

    public Action<IPlayerStatus>? PlayerStatusUpdated { get; set; }

    public bool IsLocalTurn() => IsLocalTurn(GetCurrentPlayerZone());

    public bool IsLocalTurn(int playerZone) => playerZone != NoZone && playerZone == GetLocalPlayerZone();

    public int GetLocalPlayerZone()
    {
        if (localZone == NoZone && Status is not null && GetPlayerWithId(gameService.Service.GetPlayerKorvaneId()) is { } seat)
        {
            localZone = seat.Position;
        }

        return localZone;
    }

    /// <summary>
    /// No one's, before the match's first status: a match scene loaded again while the connection is down starts without one.
    /// </summary>
    public int GetCurrentPlayerZone() => statusProvider.Status?.PlayerTurnZone ?? NoZone;

    public IPlayerStatusDataWrapper? GetCurrentPlayerPlaying() => GetPlayerWithPosition(GetCurrentPlayerZone());

    public IPlayerStatusDataWrapper? GetPlayerWithPosition(int position) => Status?.Players.Find(seat => seat.Position == position);

    public IPlayerStatusDataWrapper? GetPlayerWithId(long id) => Status?.Players.Find(seat => seat.KorvaneId == id);

    public void OnPlayerStatusReceived(IPlayerStatus status)
    {
        Status = status;
        PlayerStatusUpdated?.Invoke(status);
    }

    public override void Dispose() => localZone = NoZone;
}
