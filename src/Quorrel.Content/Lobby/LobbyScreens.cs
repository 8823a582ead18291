using Quorrel.Assets;
using Quorrel.Fx;
using Quorrel.Lobby;

namespace Quorrel.Content;

/// <summary>
/// Where the features put their screens into the lobby. Each footer tab shows the screen registered for it and is left out of the
/// footer while it has none; the home tab is always there, and shows the play area that the mode and room lists register.
/// </summary>
internal static class LobbyScreens
{
    private static readonly Dictionary<FooterTabButton.Type, Func<Component>> tabScreens = [];

    /// <summary>The mode cards and the room list, under the header of the home tab.</summary>
    public static Func<HomePlayArea>? Home { get; set; }

    /// <summary>A screen for a tab other than home, built into the lobby's canvas between the header and the footer.</summary>
    public static void RegisterTab(FooterTabButton.Type tab, Func<Component> build)
    {
        if (tab == FooterTabButton.Type.Home)
            throw new ArgumentException("The home tab's screen is the lobby's own; register its play area instead.", nameof(tab));
        tabScreens[tab] = build;
    }

    public static void Unregister(FooterTabButton.Type tab) => tabScreens.Remove(tab);

    public static bool HasScreen(FooterTabButton.Type tab) => tab == FooterTabButton.Type.Home || tabScreens.ContainsKey(tab);

    internal static Func<Component>? ScreenOf(FooterTabButton.Type tab) => tabScreens.GetValueOrDefault(tab);
}

/// <summary>What the home tab's play area hands the lobby, so that the lobby can switch it between the modes and the rooms.</summary>
internal sealed record HomePlayArea(Component Root)
{
    public RoomSelectionScroll? RoomSelector { get; init; }

    public TweenSequencer? RoomInEffect { get; init; }

    public TweenSequencer? RoomOutEffect { get; init; }

    public SceneObject? PrivateMatchCanvas { get; init; }

    /// <summary>Faded out over a private match.</summary>
    public CanvasGroup? ModeDecoration { get; init; }

    /// <summary>The title of the chosen mode, over the room list.</summary>
    public LocalizedLabel? GameModeLabel { get; init; }

    /// <summary>Turns once when the room list comes in and once when it goes.</summary>
    public Transform? ModeIcon { get; init; }

    /// <summary>Hidden while the room list shows.</summary>
    public IReadOnlyList<SceneObject> ObjectsToDisable { get; init; } = [];
}
