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
    public bool Pairs => GetBool("pairs");

    public int VipPosition => GetInt("vipPosition", -1);

    public bool ReRollEnabled => GetBool("rerollEnabled", true);
}
