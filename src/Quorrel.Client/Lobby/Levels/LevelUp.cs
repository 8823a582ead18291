using KorvaneLib.Core;

namespace Quorrel.Lobby;

/// <summary>What a new level brings, read from the benefits "ben" of "lobby.levelUp".</summary>
public sealed class LevelUp
{
    public List<Benefit> Benefits { get; init; } = [];

    /// <summary>Forgets what the last level brought and reads the new one.</summary>
    public void Refresh(WireObject? parameters)
    {
        Benefits.Clear();
        Benefits.AddRange(Benefit.CreateFromArray(parameters?.GetArray(ServerEvents.Lobby.LevelUpKeys.Benefits)));
    }
}
