namespace Quorrel.Domain.Models;

public interface IGameConfig
{
    bool Pairs { get; }

    /// <summary>The id of each player's VIP pawn; -1 when the match has none.</summary>
    int VipPosition { get; }

    bool ReRollEnabled { get; }
}

public sealed class GameConfig(object? source = null) : SFSObjectWrapper<GameConfig>(source), IGameConfig
{
    public bool Pairs => GetBool(RoomVariableNames.ConfigKeys.Pairs);

    public int VipPosition => GetInt(RoomVariableNames.ConfigKeys.VipPosition, -1);

    public bool ReRollEnabled => GetBool(RoomVariableNames.ConfigKeys.RerollEnabled, true);
}
