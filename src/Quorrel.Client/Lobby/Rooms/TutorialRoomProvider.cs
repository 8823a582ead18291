namespace Quorrel.Lobby;

/// <summary>The room chosen while a tutorial step owns the play buttons; the tutorial plays it later.</summary>
public interface ITutorialRoomProvider : IService
{
    string? Token { get; }

    /// <summary>"Ludo" or "Vevodiziv".</summary>
    string? SelectedGameMode { get; }

    void SaveRoom(string? token, string? selectedGameMode);
}

public sealed class TutorialRoomProvider : ITutorialRoomProvider
{
    public string? Token { get; private set; }

    public string? SelectedGameMode { get; private set; }

    public void SaveRoom(string? token, string? selectedGameMode) => (Token, SelectedGameMode) = (token, selectedGameMode);
}
