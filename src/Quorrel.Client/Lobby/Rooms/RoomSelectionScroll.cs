using System.Globalization;
using KorvaneLib;
using Quorrel.Missions;
using Quorrel.Pets;

namespace Quorrel.Lobby;

/// <summary>
/// The rooms of the chosen mode, one card each, paged sideways. It loads when it starts and again at the next showing, then
/// reloads when it is shown for another mode, after a level-up or with another pet, and empties while the protector screen covers it.
/// </summary>
public sealed class RoomSelectionScroll : ItemSelectionScroll, IPostInjectionHook
{
    public const string SELECT_ROOM_ATOM = "vantle.selectRoom";

    [InjectionPoint] private readonly ServiceBridge<ISignalBus> signalBus = null!;
    [InjectionPoint] private readonly ServiceBridge<IRoomsRequests> roomsRequests = null!;
    [InjectionPoint] private readonly ServiceBridge<IPetsRxDataBase> petsDataBase = null!;

    internal CanvasPager? scrollSnap;
    internal Template roomTemplate = null!;
    internal List<SceneObject> hideUnderProtectorScreen = [];

    private readonly List<RoomViewItemData> data = [];
    private readonly BackToModesSignal backToModesSignal = new();
    private readonly TriggerAtomSignal atomSignal = new();
    private readonly SignalSubscriptions signals = new();
    private long cachedLevel;
    private string? cachedFilter;
    private string? cachedPet;
    private bool shownBefore;

    /// <summary>The server mode name whose rooms the list shows; the lobby sets it before it shows the list.</summary>
    public string? FilteredByGameMode { get; set; }

    public event Action? OnScrollLoaded;

    public IReadOnlyList<RoomViewItemData> Data => data;

    public CanvasPager? ScrollSnap => scrollSnap;

    public RoomViewItemData GetPanelData(int index) => index >= 0 && index < data.Count ? data[index] : new RoomViewItemData();

    public bool IsFromFilteredGameMode(string mode) => mode == FilteredByGameMode;

    public void PostInjection() => signals
        .Add<OpenProtectorScreenOverlaySignal>(_ => OnProtectorScreenOpened())
        .Add<CloseProtectorScreenOverlaySignal>(_ => OnProtectorScreenClosed());

    public override async FrameTask LoadData()
    {
        DestroyRooms();
        RoomsList? answer;
        try
        {
            answer = await roomsRequests.Service.SendAsync(new RoomRequestQueryParams(false));
        }
        catch (RestResponseException)
        {
            // A call that failed on the way leaves the list as empty as an answer without rooms, and the player goes back alike.
            answer = null;
        }

        if (answer?.Rooms is not { Count: > 0 } rooms)
        {
            // The next showing asks again, for this mode too.
            cachedFilter = null;
            signalBus.Service.Publish(backToModesSignal);
            VevodizivLogger.Vevodiziv.Error("Cannot retrieve rooms. Check with server.");
            return;
        }

        data.AddRange(rooms.Where(room => IsFromFilteredGameMode(room.Mode.ToString())).Select(RoomViewItemData.From));
        Instantiate();
        scrollSnap?.Restart();
        OnScrollLoaded?.Invoke();
        atomSignal.Atom = SELECT_ROOM_ATOM;
        signalBus.Service.Publish(atomSignal);
    }

    public override void ClearData() => data.Clear();

    protected override void Instantiate()
    {
        var pet = petsDataBase.Service.CurrentPet;
        cachedPet = pet?.Uid;
        for (var i = 0; i < data.Count; i++)
        {
            var view = ActiveContainer.Instantiate(roomTemplate, container, worldPositionStays: false);
            view.Name = string.Format(CultureInfo.InvariantCulture, "Room {0}", i);
            view.GetComponent<RoomViewItem>()!.SetData(data[i], pet);
        }
    }

    protected override void WhenEnabled()
    {
        base.WhenEnabled();
        if (!shownBefore)
        {
            shownBefore = true;
            return;
        }

        if (FilteredByGameMode != cachedFilter)
        {
            cachedFilter = FilteredByGameMode;
            LoadData().Forget();
        }
        else if (PlayerLevel != cachedLevel)
        {
            cachedLevel = PlayerLevel;
            LoadData().Forget();
        }
        else if (petsDataBase.Service.CurrentPet?.Uid != cachedPet)
        {
            // The cards show the bonuses and the energy of the pet they were drawn with.
            LoadData().Forget();
        }
    }

    protected override void OnDie()
    {
        signals.Clear();
        base.OnDie();
    }

    private static long PlayerLevel => GameClient.Get()?.Player.UserVariables.Level ?? 0;

    private void DestroyRooms()
    {
        ClearData();
        for (var i = container.ChildCount - 1; i >= 0; i--)
        {
            container.GetChild(i).SceneObject.Destroy();
        }
    }

    private void OnProtectorScreenOpened()
    {
        DestroyRooms();
        foreach (var item in hideUnderProtectorScreen)
        {
            item.SetActive(false);
        }
    }

    private void OnProtectorScreenClosed()
    {
        foreach (var item in hideUnderProtectorScreen)
        {
            item.SetActive(true);
        }

        LoadData().Forget();
    }
}
