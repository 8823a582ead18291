/*
 * Publishes the room on the current panel when the list has loaded and when the pager changes
 * panel. OnAwake attaches both handlers and OnDie removes them, so roomSelection must be set
 * before OnAwake runs.
 */
namespace Quorrel.Lobby;

/// <summary>Tells which room the player is looking at, whenever the list loads or pages.</summary>
public sealed class ShownRoomLogger : Actor
{
    private readonly OnDemandServiceBridge<ISignalBus> signalBus = new();

    internal RoomSelectionScroll roomSelection = null!;

    /// <summary>
    /// One object serves all publishes: a subscriber that keeps it sees Room change with the next
    /// one.
    /// </summary>
    private readonly RoomShownSignal roomShownSignal = new();

    protected override void OnAwake()
    {
        base.OnAwake();
        roomSelection.OnScrollLoaded += PublishShownRoom;
        if (roomSelection.ScrollSnap is { } pager)
        {
            pager.PanelChanged += OnPanelChanged;
        }
    }

    protected override void OnDie()
    {
        roomSelection.OnScrollLoaded -= PublishShownRoom;
        if (roomSelection.ScrollSnap is { } pager)
        {
            pager.PanelChanged -= OnPanelChanged;
        }

        base.OnDie();
    }

    private void OnPanelChanged(int panel) => PublishShownRoom();

    private void PublishShownRoom()
    {
        // Without a pager, panel 0 counts as shown.
        roomShownSignal.Room = roomSelection.GetPanelData(roomSelection.ScrollSnap?.CurrentPanel ?? 0);
        signalBus.Service.Publish(roomShownSignal);
    }
}
