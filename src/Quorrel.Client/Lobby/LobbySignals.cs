namespace Quorrel.Lobby;

// The lobby's screens and widgets never call one another: they hear these.

/// <summary>A mode card was chosen: the lobby shows the rooms of that mode.</summary>
public sealed class SelectModeSignal : Signal
{
    /// <summary>The mode's name: "TWO", "FOUR", "PAIRS", "EVENT" or "PRIVATE".</summary>
    public string GameMode { get; set; } = "";
}

/// <summary>The room list goes back to the game modes.</summary>
public sealed class BackToModesSignal : Signal;

/// <summary>Which of the header's widgets show. A new one is made for every change, so a listener that keeps one sees only its own.</summary>
public sealed class ChangeHeaderLayoutSignal : Signal
{
    public bool UserXP { get; set; }

    public bool HardCurrency { get; set; }

    public bool DisableHardCurrencyButton { get; set; }

    public bool SoftCurrency { get; set; }

    public bool Energy { get; set; }

    public bool lobbySettings { get; set; }

    public bool gameplaySettings { get; set; }

    public bool gameplayLoot { get; set; }

    public bool missionsButton { get; set; }
}

/// <summary>Shows or hides the whole header.</summary>
public sealed class ChangeHeaderVisibilitySignal : Signal
{
    public bool Visible { get; set; }
}

/// <summary>A footer tab was tapped; one for every tap.</summary>
public sealed class FooterTabButtonClickedSignal : Signal
{
    public FooterTabButton.Type TabType { get; set; }
}

/// <summary>Asks the footer to open a tab, as a tap would when <see cref="SimulateClick"/> is set.</summary>
public sealed class OpenTabSignal : Signal
{
    public FooterTabButton.Type TabType { get; set; }

    public bool SimulateClick { get; set; }
}

/// <summary>The room list shows a room.</summary>
public sealed class RoomShownSignal : Signal
{
    public RoomViewItemData Room { get; set; } = new();
}

/// <summary>The room list has finished coming in.</summary>
public sealed class RoomsLoadedSignal : Signal;

/// <summary>The footer enters a tab.</summary>
public sealed class SelectLobbyTabSignal : Signal
{
    public FooterTabButton.Type TabType { get; set; }
}

/// <summary>A tab's screen has finished coming in.</summary>
public sealed class TabIntroFinished : Signal
{
    public FooterTabButton.Type TabType { get; set; }
}

/// <summary>A tab's screen has finished going out.</summary>
public sealed class TabOutroFinished : Signal
{
    public FooterTabButton.Type TabType { get; set; }
}

/// <summary>A mode card came into view.</summary>
public sealed class ModeShownSignal : Signal
{
    public GameModeViewItemData Mode { get; set; }
}
