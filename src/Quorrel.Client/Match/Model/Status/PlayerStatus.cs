namespace Quorrel.Domain.Models;

/// <summary>Who sits where. A seat's position is its zone on the board.</summary>
public interface IPlayerStatus
{
    List<IPlayerStatusDataWrapper> Players { get; }
}

public sealed class PlayerStatus(object? source = null) : SFSObjectWrapper<PlayerStatus>(source), IPlayerStatus
{
    public List<IPlayerStatusDataWrapper> Players { get; } = [];

    protected override void UpdateObject()
    {
        base.UpdateObject();
        Players.Reread(GetCollection(ServerEvents.PlayerStatusKeys.Players), seat => new PlayerStatusDataWrapper(seat));
    }
}
