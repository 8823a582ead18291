/*
 * Keeps a list of a room group's joinable tables fresh. Init subscribes to the group, and the
 * server's subscribe event for that group starts RetrieveValidMatchingsOrdered, which fills the
 * list and, when it finds tables, schedules its own next run. OnUpdate compares the clock with
 * lastInteraction to go idle, which drops the subscription until the refresh button asks for it
 * again. IsListing says whether a subscription is held, and IsAfk blocks retrieval.
 */
using Quorrel.LegacyUI;

namespace Quorrel.Lobby;

/// <summary>
/// Lists the valid tables of a room group while it is subscribed, every five seconds, and stops after thirty seconds without a touch
/// until the player asks for more.
/// </summary>
public class WidgetMatchListingContent : Node
{
    public const string UpdateMatchListMethodName = "RetrieveValidMatchingsOrdered";
    public const float RefreshSeconds = 5;
    public const float IdleSeconds = 30;
    public const int MaxRows = 20;

    /// <summary>
    /// Server error ids that bring the next retrieval forward instead of waiting for the timer.
    /// </summary>
    private static readonly int[] RefreshingErrors = [5, 6, 7, 8];

    private Routine? scheduledRefresh;

    public string groupName { get; private set; } = PopupMatchListing.GroupName;

    public bool IsAfk { get; private set; }

    public bool IsListing { get; private set; }

    public float lastInteraction { get; private set; }

    /// <summary>
    /// The tables now on show, cleared and refilled in place at each retrieval and handed to the
    /// list widget.
    /// </summary>
    public MatchListingProvider winnersList { get; } = new();

    public SceneObject? loadingSpinner { get; private set; }

    public SceneObject? LayoutAfk { get; private set; }

    public SceneObject? LayoutNoGames { get; private set; }

    public WidgetMatchListingList? contentMatchListingList { get; private set; }

    /// <summary>
    /// The rows do not come from here but once the server answers the subscription.
    /// </summary>
    public void Init(string group)
    {
        groupName = group;
        IsListing = true;
        lastInteraction = Clock.RealTime;
        gameClient?.RequestSubscribeGroup(groupName);
    }

    /// <summary>Shows the first rows of the group's valid tables, highest bet first, and asks again in five seconds.</summary>
    public void RetrieveValidMatchingsOrdered()
    {
        // A late timer or server event must not redraw the list under the idle layout.
        if (IsAfk || gameClient is not { } client)
            return;
        var level = (int)client.Player.UserVariables.Level;
        // Filtering and sorting come before the cut, so the rows kept are the highest bets among
        // the tables valid for this player's level.
        var listings = client.GetSubscribedGroupRoomListByGroupName(groupName)
            .Select(room => new MatchListing(room))
            .Where(listing => listing.IsValidListing(level, client.GetMinLevelForVipMatch(), DefaultGameServerSettings.MinimumBetAmountMatchListing))
            .OrderByDescending(listing => listing.Bet)
            .Take(MaxRows)
            .ToList();
        // No tables: the old rows are cleared too, and the method ends before a new timer is set.
        if (listings.Count == 0)
        {
            ShowLayout(LayoutNoGames, true);
            winnersList.Clear();
            contentMatchListingList?.Show(winnersList);
            return;
        }

        ShowLayout(LayoutNoGames, false);
        // IsPairListing marks an even row, not a game in pairs: rows 0, 2 and 4 get true, rows 1
        // and 3 false, and the row picks its background by it.
        for (var i = 0; i < listings.Count; i++)
            listings[i].IsPairListing = i % 2 == 0;
        winnersList.Clear();
        winnersList.AddRange(listings);
        loadingSpinner?.SetActive(false);
        contentMatchListingList?.Show(winnersList);
        // Server events also call this method, so the pending timer is stopped first; otherwise
        // each call would add another chain of refreshes.
        scheduledRefresh?.Stop();
        scheduledRefresh = this.WaitForSecondsAndExec(RefreshSeconds, RetrieveValidMatchingsOrdered);
    }

    protected override void OnStart()
    {
        base.OnStart();
        loadingSpinner = GetChildSceneObject("Spinner");
        LayoutAfk = GetChildSceneObject("LayoutAfk");
        LayoutNoGames = GetChildSceneObject("LayoutNoGames");
        contentMatchListingList = GetChildWidget<WidgetMatchListingList>("WidgetMatchListingList");
        // Hiding the layout renews lastInteraction; without that OnUpdate would go idle again on
        // the next frame. The list itself returns with the server's subscribe event.
        GetChildButton("LayoutAfk/ButtonRefresh")?.OnTouched = _ =>
        {
            ShowLayout(LayoutAfk, false);
            IsAfk = false;
            IsListing = true;
            gameClient?.RequestSubscribeGroup(groupName);
        };
        // No table waits: the player opens one of his own, in the lobby's create-game popup, in place of this list.
        GetChildButton("LayoutNoGames/ButtonCreateTable")?.OnTouched = _ =>
        {
            GetComponentInParent<PopupMatchListing>()?.Close();
            gameClient?.RequestCreateGame();
        };
        ShowLayout(LayoutAfk, false);
        ShowLayout(LayoutNoGames, false);
    }

    protected override void RegisterServerCommands()
    {
        base.RegisterServerCommands();
        SubscribeToServerEvent(ServerEventType.RoomGroupSubscribe, command =>
        {
            // Answers for other groups, or without a group id, are ignored.
            if (command.GetParameter<string>(ServerEventKeys.GroupId) is { Length: > 0 } group && group == groupName)
                RetrieveValidMatchingsOrdered();
        });
        SubscribeToServerEvent(ServerEventType.RoomGroupUnsubscribe, _ => { });
        SubscribeToServerEvent(ServerEvents.Error, command =>
        {
            if (command.GetParams() is { } parameters && parameters.ContainsKey(ServerEvents.ErrorKeys.Id)
                && RefreshingErrors.Contains(parameters.GetInt(ServerEvents.ErrorKeys.Id, -1)))
            {
                // Stopped here as well, because the retrieval stops the timer only when it finds
                // tables.
                scheduledRefresh?.Stop();
                RetrieveValidMatchingsOrdered();
            }
        });
    }

    protected override void OnUpdate()
    {
        base.OnUpdate();
        if (IsAfk || !IsListing)
            return;
        if (Input.GetMouseButton(PointerButton.Left))
            lastInteraction = Clock.RealTime;
        // With lastInteraction at 100, a clock of 130 still lists and the first frame beyond it
        // goes idle.
        if (Clock.RealTime - lastInteraction > IdleSeconds)
        {
            IsAfk = true;
            IsListing = false;
            gameClient?.RequestUnsubscribeGroup(groupName);
            scheduledRefresh?.Stop();
            ShowLayout(LayoutNoGames, false);
            ShowLayout(LayoutAfk, true);
        }
    }

    protected override void OnDie()
    {
        scheduledRefresh?.Stop();
        // Going idle has already unsubscribed and cleared IsListing, so the request is not sent
        // twice.
        if (IsListing)
            gameClient?.RequestUnsubscribeGroup(groupName);
        base.OnDie();
    }

    // A layout over the list takes its input; taking it away gives the input back and counts as a touch.
    private void ShowLayout(SceneObject? layout, bool show)
    {
        if (layout == null)
            return;
        layout.SetActive(show);
        if (show)
        {
            loadingSpinner?.SetActive(false);
        }
        else
        {
            lastInteraction = Clock.RealTime;
        }

        // Both layouts are checked, not just the one changed: hiding LayoutNoGames while LayoutAfk
        // is up keeps the list's input off.
        contentMatchListingList?.SetInputEnabled(!(LayoutAfk?.ActiveSelf == true || LayoutNoGames?.ActiveSelf == true));
    }
}
