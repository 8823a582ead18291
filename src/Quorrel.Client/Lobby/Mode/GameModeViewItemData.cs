namespace Quorrel.Lobby;

/// <summary>One game mode as the mode list shows it.</summary>
public readonly record struct GameModeViewItemData(string ModeName, int PlayerAmount, bool Pairs);
