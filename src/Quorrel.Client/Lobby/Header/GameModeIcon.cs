/*
 * Turns the icon half round and swaps its picture for the one that matches the pager's current
 * panel. SwapIcon has to be called after the pager has moved, since the panel is read at that
 * moment.
 */
using Quorrel.Assets;

namespace Quorrel.Lobby;

/// <summary>The mode list's icon: it turns over and shows the icon of the mode card in view.</summary>
public sealed class GameModeIcon : Actor
{
    public const string TWO_PLAYERS_SPRITE = "icon_gamemode_2p";
    public const string FOUR_PLAYERS_SPRITE = "icon_gamemode_4p";
    public const string PAIRS_PLAYERS_SPRITE = "icon_gamemode_2vs2p";
    public const string FRIENDS_PLAYERS_SPRITE = "icon_gamemode_friends";
    public const string SPECIAL_EVENT_SPRITE = "icon_gamemode_event";

    internal ImageBinding iconImageBinding = null!;
    internal Transform iconTransform = null!;
    internal CanvasPager scrollSnap = null!;

    public float rotationDuration { get; set; } = 0.3f;

    public Vector3 vectorRotation { get; set; } = new(0, -180, 0);

    public void SwapIcon()
    {
        iconTransform.LocalRotateTo(vectorRotation, rotationDuration, RotateMode.LocalAxisAdd).OnComplete(OnCompletedRotation).OwnedBy(SceneObject);
        // The new sprite is requested as the turn starts, without waiting for its end.
        iconImageBinding.Refresh(GetIconSprite());
    }

    /// <summary>
    /// Panels 1 to 4 have their own icons; panel 0 and any number outside that range fall back to
    /// the two-player one.
    /// </summary>
    public string GetIconSprite() => scrollSnap.CurrentPanel switch
    {
        1 => FOUR_PLAYERS_SPRITE,
        2 => PAIRS_PLAYERS_SPRITE,
        3 => FRIENDS_PLAYERS_SPRITE,
        4 => SPECIAL_EVENT_SPRITE,
        _ => TWO_PLAYERS_SPRITE,
    };

    /// <summary>
    /// The turn adds -180 degrees about Y, so the angles are put back to zero; otherwise the next
    /// turn would start from the turned position.
    /// </summary>
    private void OnCompletedRotation() => iconTransform.LocalEulerAngles = Vector3.Zero;
}
