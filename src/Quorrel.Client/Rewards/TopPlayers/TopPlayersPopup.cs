/*
 * Runs the leaderboard view from tab press to drawn rows. Initialize subscribes to the tab buttons
 * and selects one, and that selection raises the event that starts the first load. Each load
 * cancels the one before it, hides the list, fetches the page, the league and, if needed, the
 * local player's score, then fills the list through the scroll controller. The leagues are cached
 * for the life of the popup, while the page is requested anew on each selection.
 */
using Quorrel.Assets;
using Quorrel.Lobby;
using Quorrel.Match;
using Quorrel.UI;

namespace Quorrel.Rewards;

/// <summary>
/// The weekly leaderboard of one group of modes: a tab per group, its banner, the time left in its league, and the rows with their
/// prizes. The local player's row is always there, appended after the page when they are not on it.
/// </summary>
public sealed partial class TopPlayersPopup : BaseUIView
{
    public const string GROUP_TAB = "group_tab";
    public const int MAX_LEADERBOARD_ENTRIES = 100;

    [InjectionPoint] private readonly ServiceBridge<ILobbyMode> lobbyMode = null!;
    [InjectionPoint] private readonly ServiceBridge<IGetGroupLeaderboard> groupLeaderboard = null!;
    [InjectionPoint] private readonly ServiceBridge<IGetGroupPlayerScore> playerScore = null!;
    [InjectionPoint] private readonly ServiceBridge<IGetLeagues> leaguesRequest = null!;
    [InjectionPoint] private readonly ServiceBridge<IGameService> gameService = null!;

    internal TopPlayersTab defaultInitialTab = TopPlayersTab.OneVsOne;
    internal TopPlayersTabButton[] tabButtons = [];
    internal HeaderImageEntry[] bannerUrls = [];
    internal TopPlayersScrollViewController scrollViewController = null!;
    internal SceneObject? loadingIcon;
    internal RemoteImage? bannerImage;
    internal CountdownLabel? countdown;
    internal SceneObject? countdownLayout;
    internal SceneObject? scrollViewLayout;
    internal SceneObject? noDataMessage;

    private LeaguesCache? leaguesCache;
    /// <summary>
    /// The source of the load in progress. CancelLoad takes it out of the field, cancels it and
    /// disposes of it.
    /// </summary>
    private CancellationTokenSource? loading;

    /// <summary>The banner of one tab.</summary>
    public readonly record struct HeaderImageEntry(TopPlayersTab tab, string url);

    /// <summary>What one tab shows: the group's league, the local player's score and the page of entries, each when it came.</summary>
    public readonly record struct LeaderboardInfo(LeagueDto? League, ScoreDto? PlayerScore, ScoreDto[]? Leaderboard);

    /// <summary>
    /// Made on first use, so the service is not reached while the popup is being constructed.
    /// </summary>
    private LeaguesCache Leagues => leaguesCache ??= new LeaguesCache(leaguesRequest.Service);

    public override FrameTask Initialize(Dictionary<string, object?>? parameters)
    {
        // Subscribing must come before the selection below, or the first tab would be selected
        // without loading anything.
        foreach (var button in tabButtons)
        {
            button.OnSelectionStart += OnTabSelected;
        }

        var group = parameters?.GetValueOrDefault(GROUP_TAB) as string;
        // A missing or empty group falls back to the default tab, but an unknown name throws in
        // GetTabForGroup.
        var tab = string.IsNullOrEmpty(group) ? defaultInitialTab : TopPlayersTabs.GetTabForGroup(group);
        foreach (var button in tabButtons)
        {
            // Selecting runs OnTabSelected at once, which already deselects the other buttons, so
            // the calls that follow for them change nothing.
            if (button.tabId == tab)
                button.SelectButton(false);
            else
                button.DeselectButton(false);
        }

        return base.Initialize(parameters);
    }

    public void Exit() => Quit().Forget();

    protected override void OnDie()
    {
        // Stops a running load before the view goes away.
        CancelLoad();
        foreach (var button in tabButtons)
        {
            button.OnSelectionStart -= OnTabSelected;
        }

        base.OnDie();
    }

    private void OnTabSelected(TopPlayersTab tab)
    {
        // A press selects one tab; the others let go of theirs.
        foreach (var button in tabButtons)
        {
            // The pressed button is left out, since deselecting it here would undo the press.
            if (button.tabId != tab)
                button.DeselectButton(true);
        }

        LoadTabInfo(tab).Forget();
    }

    private async FrameTask LoadTabInfo(TopPlayersTab tab)
    {
        CancelLoad();
        var source = loading = new CancellationTokenSource();
        SetLoading(true);
        // A tab without a banner address leaves the image as it was.
        if (bannerUrls.FirstOrDefault(entry => entry.tab == tab) is { url.Length: > 0 } banner)
        {
            bannerImage?.SetSprite(banner.url);
        }

        var info = await RetrieveLeaderboardInfo(tab, source.Token);
        // The countdown needs the league's finish time, so it is hidden when no league was found.
        countdownLayout?.SetActive(info.League is not null);
        if (info.League is { } league)
        {
            countdown?.SetEndTime(league.Finish);
        }

        var rows = GetItemDatas(info);
        // With a league there is at least the local player's row, even on an empty page, so the
        // message appears exactly when the league is missing.
        scrollViewLayout?.SetActive(rows.Count > 0);
        noDataMessage?.SetActive(rows.Count == 0);
        scrollViewController.LoadData(rows);
        SetLoading(false);
    }

    private void SetLoading(bool isLoading)
    {
        // The list is made transparent and closed to input while loading, so rows of the previous
        // tab are neither seen nor pressed.
        scrollViewController.IsInteractable = !isLoading;
        scrollViewController.IsVisible = !isLoading;
        loadingIcon?.SetActive(isLoading);
    }

    private void CancelLoad()
    {
        if (loading is not { } source)
        {
            return;
        }

        // Cleared before cancelling, so that code run by the cancellation finds no current load
        // and cannot dispose of the source twice.
        loading = null;
        source.Cancel();
        source.Dispose();
    }

    internal async FrameTask<LeaderboardInfo> RetrieveLeaderboardInfo(TopPlayersTab tab, CancellationToken token)
    {
        var group = TopPlayersTabs.GetGroupForTab(tab);
        var page = groupLeaderboard.Service.SendAsync(new GetGroupLeaderboardParams(group, MAX_LEADERBOARD_ENTRIES)).WithCancellation(token);
        // Started before the page is awaited, so the two requests overlap. LeaguesCache handles
        // its own failed response and gives null.
        var league = Leagues.GetLeague(group, token);
        PaginatedResult<ScoreDto> entries;
        LeagueDto? found;
        try
        {
            entries = await page;
            found = await league;
        }
        catch (RestResponseException failure)
        {
            VevodizivLogger.Vevodiziv.Info("TopPlayersPopup: No leaderboard data available: {0}", failure.Message);
            // The default value has no league, so it leads to an empty list and the no-data
            // message.
            return default;
        }

        var own = lobbyMode.Service.GetPlayerKorvaneId();
        var score = entries.Results.FirstOrDefault(entry => entry.UserId == own);
        // The extra request is made only when the player is not on the page.
        if (score is null)
        {
            try
            {
                score = await playerScore.Service.SendAsync(new GetGroupPlayerScoreParams(group)).WithCancellation(token);
            }
            catch (RestResponseException failure)
            {
                // The score stays null after a failure, and GetItemDatas then builds a row with
                // zero points.
                VevodizivLogger.Vevodiziv.Info("TopPlayersPopup: No top player data available for local player: {0}", failure.Message);
            }
        }

        return new LeaderboardInfo(found, score, entries.Results);
    }
}
