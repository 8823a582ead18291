namespace Quorrel.Lobby;

// TODO(lobby): the lobby's level-up record as the level progression bar builds it from "lobby.levelUp".
/// <summary>What a new level brings.</summary>
public sealed class LevelUp
{
    public List<KorvaneLib.Core.Benefit> Benefits { get; init; } = [];
}
