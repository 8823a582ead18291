namespace Quorrel.Lobby;

// TODO(lobby): the other lobby signals and their publishers (the room list, the footer and the game actions).

/// <summary>A mode card was chosen: the lobby shows the rooms of that mode.</summary>
public sealed class SelectModeSignal : Signal
{
    /// <summary>The mode's name: "TWO", "FOUR", "PAIRS", "EVENT" or "PRIVATE".</summary>
    public string GameMode { get; set; } = "";
}

/// <summary>The room list goes back to the game modes.</summary>
public sealed class BackToModesSignal : Signal;

/// <summary>The room list shows a room.</summary>
public sealed class RoomShownSignal : Signal
{
    public RoomViewItemData Room { get; set; } = new();
}

/// <summary>The footer enters a tab.</summary>
public sealed class SelectLobbyTabSignal : Signal
{
    public FooterTabButton.Type TabType { get; set; }
}
