using Quorrel.Match;

namespace Quorrel.Lobby;

/// <summary>The board theme of the room being played, for the themes that depend on it.</summary>
public interface IRoomThemeProvider : IService
{
    string GetRoomTheme();
}

public sealed class RoomThemeProvider : IRoomThemeProvider
{
    public const string DEFAULT_THEME = "default";

    private static readonly OnDemandServiceBridge<IGameModeLoader> GameModeLoader = new();

    public string GetRoomTheme() => GameModeLoader.Service.GameBoardTheme is { } theme && !string.IsNullOrWhiteSpace(theme) ? theme : DEFAULT_THEME;
}
