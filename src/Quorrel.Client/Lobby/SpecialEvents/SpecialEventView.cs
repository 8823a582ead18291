/*
 * Drives the lobby panel of the first special event from the room list and the clock. The panel
 * starts in its no-event look; OnStart then requests the rooms, the provider filters out the event
 * rooms, and the service turns them into a status. SetCorrectEventState derives State from that
 * status and passes it to the picture, the button and the timer. The timer calls it again when the
 * date it counts to has passed, which moves the panel from one state to the next.
 */
using System.Collections;
using Quorrel.Assets;
using Quorrel.Campaigns;

namespace Quorrel.Lobby;

/// <summary>
/// The lobby's panel of the first special event: its picture for the state it is in, the countdown, the board's leader while there is
/// an event, and the button that opens the event's rooms, which answers only while the event runs.
/// </summary>
public sealed class SpecialEventView : Actor
{
    public const string EVENT_MODE = nameof(Room.GameMode.EVENT);
    public const string TITLE_KEY = "SpecialEvents.Title";

    [InjectionPoint] private readonly ServiceBridge<ISpecialEventsProvider> eventsProvider = null!;
    [InjectionPoint] private readonly ServiceBridge<IRoomsRequests> roomsRequests = null!;
    [InjectionPoint] private readonly ServiceBridge<ISignalBus> signalBus = null!;

    internal UI.Button? eventButton;
    internal RemoteImage? eventImage;
    internal SpecialEventTimer? timer;
    internal SceneObject? noEventObject;
    internal SceneObject? topPlayerWidget;

    /// <summary>The event's name, which the backend writes in the player's language.</summary>
    internal CanvasText? eventName;

    private readonly SelectModeSignal selectModeSignal = new() { GameMode = EVENT_MODE };
    private ISpecialEventService? specialEventService;
    private ISpecialEventStatus? status;
    private DateTime startDate;
    private DateTime endDate;

    public SpecialEventState State { get; private set; }

    public ISpecialEventStatus? Status => status;

    /// <summary>The picture path asked for last.</summary>
    public string? ShownImagePath { get; private set; }

    /// <summary>Opens the rooms of the running event, as a mode card opens those of its mode.</summary>
    public void OpenEventRooms()
    {
        // State is the one set at the last refresh; the clock is not read again here.
        if (State != SpecialEventState.ACTIVE)
        {
            return;
        }

        CampaignLaunch.KnockDecisionPoint(GameModeViewItem.OPEN_ROOMS_DECISION_POINT, new Hashtable { ["mode"] = EVENT_MODE });
        signalBus.Service.Publish(selectModeSignal);
    }

    public void SetCorrectEventState()
    {
        // For an event from 13:00 to 15:00 UTC, 12:00 gives INCOMING, 14:00 ACTIVE and 15:00 sharp
        // FINISHED, since the time left must be above zero. Without a status the state is NONE.
        State = status?.GetState() ?? SpecialEventState.NONE;
        timer?.SetState(State);
        // The three states with a picture come only from a non-null status, which the status!
        // reads rely on. NONE gives null, so the last picture stays set.
        var picture = State switch
        {
            SpecialEventState.INCOMING => status!.GetIncomingImagePath(),
            SpecialEventState.ACTIVE => status!.GetActiveImagePath(),
            SpecialEventState.FINISHED => status!.GetFinishedImagePath(),
            _ => null,
        };

        if (picture != null && eventImage != null)
        {
            ShownImagePath = picture;
            eventImage.Initialize();
            eventImage.SetSprite(picture);
        }

        noEventObject?.SetActive(State == SpecialEventState.NONE);
        eventButton?.Interactable = State == SpecialEventState.ACTIVE;
    }

    protected override void OnAwake()
    {
        base.OnAwake();
        ShowNoEvent();
    }

    protected override void OnStart()
    {
        base.OnStart();
        specialEventService = ActiveContainer.Get<ISpecialEventService>();
        if (timer != null)
        {
            // The handler gives the timer its new state, and with it the next date to count to; in
            // FINISHED the timer no longer raises the event.
            timer.TimerFinished += SetCorrectEventState;
        }

        LoadEvent().Forget();
    }

    protected override void OnDie()
    {
        if (timer != null)
        {
            timer.TimerFinished -= SetCorrectEventState;
        }

        base.OnDie();
    }

    private async FrameTask LoadEvent()
    {
        var answer = await roomsRequests.Service.SendAsync(new RoomRequestQueryParams(false));
        if (this == null)
        {
            return;
        }

        // A missing or empty answer skips the parse, so the status below comes from the event
        // rooms the provider already holds.
        if (answer?.Rooms is { Count: > 0 } rooms)
        {
            eventsProvider.Service.ParseSpecialEvents(rooms);
        }

        // Passing true makes the service read the provider again; with false it could return a
        // status built from an earlier list.
        status = specialEventService?.GetSpecialEventStatus(true);
        if (status is null)
        {
            ShowNoEvent();
            return;
        }

        (startDate, endDate) = (status.GetStartDate(), status.GetEndDate());
        eventButton?.SceneObject.SetActive(true);
        eventName?.Text = eventsProvider.Service.SpecialEvents?.FirstOrDefault()?.SpecialEvent ?? "";
        SetCorrectEventState();
        timer?.SetState(State);
        timer?.StartTimer(startDate, endDate);
        // Fills the label now instead of at the next second, from the state, dates and texts set
        // just above.
        timer?.UpdateTimer();
        topPlayerWidget?.SetActive(true);
    }

    private void ShowNoEvent()
    {
        State = SpecialEventState.NONE;
        timer?.SetState(State);
        noEventObject?.SetActive(true);
        eventButton?.Interactable = false;
        topPlayerWidget?.SetActive(false);
    }
}
