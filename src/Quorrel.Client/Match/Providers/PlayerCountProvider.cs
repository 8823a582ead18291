/*
 * Remembers the player count and calls back only when a new one is lower: 4 to 3 fires, 3 to 4 or
 * an equal count does not.
 */
namespace Quorrel.Application.DataProviders;

public interface IPlayerCountProvider : IMatchDataProvider
{
    Action<int>? PlayerCountDecreased { get; set; }

    void UpdatePlayerCount(int count, long[]? playersId);
}

public sealed class PlayerCountProvider : MatchDataProvider, IPlayerCountProvider
{
    public int PlayerCount { get; private set; }

    public long[]? PlayersId { get; private set; }

    public Action<int>? PlayerCountDecreased { get; set; }

    public void UpdatePlayerCount(int count, long[]? playersId)
    {
        if (count < PlayerCount)
        {
            // Runs before the new values are stored, so PlayerCount still gives the old count to a
            // listener.
            PlayerCountDecreased?.Invoke(count);
        }

        (PlayerCount, PlayersId) = (count, playersId);
    }

    public override void Dispose() => PlayerCount = 0;
}
