/*
 * Describes one cell of the options menu and decides who sees it. MenuViewer.Current takes a
 * snapshot of the local player and scene, and IsValid compares that snapshot with the cell's
 * platform, scene, admin and guest conditions. Passing a MenuViewer explicitly tests the same
 * rules without touching the running game.
 */
namespace Quorrel.Data;

public enum GuestOption
{
    None,
    GuestOnly,
    NotForGuest,
    NotForGuestValidToken,
}

/// <summary>Who looks at the options menu, and from where.</summary>
/// <param name="Scene">"lobby", "game", or null anywhere else.</param>
public readonly record struct MenuViewer(string? Scene, bool IsGuest, bool HasValidToken, bool IsAdmin)
{
    /// <summary>The local player, in the scene that is current now.</summary>
    public static MenuViewer Current()
    {
        var scene = GameController.GetCurrentScene();
        var client = GameClient.Current;
        // Without a client the viewer counts as neither guest nor admin, so a NotForGuest cell
        // still passes. The service lookup comes first so that the token check runs only when a
        // connection provider is registered.
        return new MenuViewer(scene is { IsLobby: true } ? "lobby" : scene is { IsGame: true } ? "game" : null, client?.IsGuest ?? false,
            ActiveContainer.ContainsService(typeof(IConnectionDataProvider)) && ConnectionHelpers.IsValidKvToken(), client?.IsPlayerAdmin() ?? false);
    }
}

public sealed class MetroPropertiesCellHash : Hashable
{
    [HashableField("name")] private readonly string elementName = "";

    /// <summary>
    /// Lowered by invariant rules, so a lookup by name gives the same result under every device
    /// culture.
    /// </summary>
    public string ElementName => elementName.ToLowerInvariant();

    /// <summary>
    /// The declared default "all" is one of the two platform values that IsValid accepts.
    /// </summary>
    [HashableField("platform", "all")] public string Platform { get; private set; } = "";
    [HashableField("scene", "all")] public string Scene { get; private set; } = "";
    [HashableField("admin", false)] public bool Admin { get; private set; }
    [HashableField("guest", GuestOption.None)] public GuestOption Guest { get; private set; }
    [HashableField("column_size", 1)] public int ColumnSize { get; private set; }
    [HashableField("row_size", 1)] public int RowSize { get; private set; }
    [HashableField("title")] public string Title { get; private set; } = "";
    [HashableField("type")] public string Type { get; private set; } = "";
    [HashableField("default_value")] public string DefaultValue { get; private set; } = "";
    [HashableField("remote_resource")] public string RemoteResource { get; private set; } = "";
    [HashableField("has_notifications", false)] public bool HasNotifications { get; private set; }
    [HashableField("notification_type")] public string NotificationType { get; private set; } = "";
    [HashableField("external_image")] public string ExternalImage { get; private set; } = "";
    [HashableField("background", "blue")] public string Background { get; private set; } = "";
    [HashableField("has_sprite_band", false)] public bool HasSpriteBand { get; private set; }
    [HashableField("link")] public string Link { get; private set; } = "";
    [HashableField("enabled", true)] public bool Enabled { get; private set; }
    [HashableField("decision_point", "NONE")] public string DecisionPoint { get; private set; } = "";

    /// <summary>Whether the local player is shown this cell in the scene that is current now.</summary>
    public bool IsValid() => IsValid(MenuViewer.Current());

    /// <summary>
    /// All four conditions must hold. For example, a signed-in player without a valid token fails a
    /// NotForGuestValidToken cell even when platform, scene and admin match. GuestOption.None falls
    /// through to the last arm and restricts nobody. Enabled is not consulted here.
    /// </summary>
    public bool IsValid(MenuViewer viewer) =>
        (Platform.EqualsIgnoreCase("all") || Platform.EqualsIgnoreCase("mobile"))
        && (Scene.EqualsIgnoreCase("all") || Scene.EqualsIgnoreCase(viewer.Scene))
        && (!Admin || viewer.IsAdmin)
        && Guest switch
        {
            GuestOption.GuestOnly => viewer.IsGuest,
            GuestOption.NotForGuest => !viewer.IsGuest,
            GuestOption.NotForGuestValidToken => !viewer.IsGuest && viewer.HasValidToken,
            _ => true,
        };
}
