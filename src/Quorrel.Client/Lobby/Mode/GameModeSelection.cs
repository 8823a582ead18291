/*
 * Loads the game modes from the server, hands them to the mode cards and refreshes the player
 * counts shown with them. LoadData runs at start and again when the connection notice closes after
 * a failed request; FillModes then gives each entry to its card and remembers the first, which the
 * auto-select signal opens. RequestPlayerCounts runs after a load and whenever the Home tab is
 * selected, and adds a drawn number to each real count before ShowCount displays it.
 */
using Quorrel.Application.ServerRequests;
using Quorrel.Domain.Settings;
using Quorrel.Tutorial;
using System.Globalization;

namespace Quorrel.Lobby;

/// <summary>The home tab's list of game modes, with how many are playing each, and the private-match entry when that is on.</summary>
public sealed class GameModeSelection : Actor
{
    public const string PRIVATE_MATCHES_FEATURE = "privatematches.enabled";
    public const string PRIVATE_MODE = "PRIVATE";
    public const string EVENT_MODE = nameof(Room.GameMode.EVENT);

    [InjectionPoint] private readonly ServiceBridge<IModesRequests> modesRequests = null!;
    [InjectionPoint] private readonly ServiceBridge<IFeatureService> features = null!;
    [InjectionPoint] private readonly ServiceBridge<IPlayerCountByGameModeRequest> playerCountRequest = null!;
    [InjectionPoint] private readonly ServiceBridge<IConnectionIssueNotifier> connectionIssueNotifier = null!;

    internal SceneObject twoPlayersView = null!;
    internal SceneObject fourPlayersView = null!;
    internal SceneObject twoVsTwoView = null!;
    internal SceneObject privateMatchView = null!;
    internal CanvasText? twoPlayersCount;
    internal CanvasText? fourPlayersCount;
    internal CanvasText? twoVsTwoCount;
    internal CanvasText? specialEventCount;

    private readonly List<GameModeViewItemData> data = [];
    private readonly SignalSubscriptions signals = new();
    private GameModeViewItem? firstGameMode;

    public event Action? OnScrollLoaded;

    public IReadOnlyList<GameModeViewItemData> Data => data;

    /// <summary>
    /// Without data the result is default, whose ModeName is null; otherwise the index must lie
    /// inside the list.
    /// </summary>
    public GameModeViewItemData GetPanelData(int index) => data.Count == 0 ? default : data[index];

    public async FrameTask LoadData()
    {
        // Emptied before the request, so the answer does not add to an older list; Data stays
        // empty until it arrives.
        data.Clear();
        ModesList? answer;
        try
        {
            answer = await modesRequests.Service.SendAsync(VoidQueryParam.Default);
        }
        catch (RestResponseException)
        {
            // The modes are asked for once, and the mode cards wait for them: a call lost on the way would leave them idle for good.
            // The connection notice says so, and closing it asks again.
            VevodizivLogger.Vevodiziv.Error("Cannot retrieve game modes. Check with server.");
            if (this != null)
            {
                connectionIssueNotifier.Service.NotifyError(RequestError.ConnectionLostError, () =>
                {
                    // Checked again, because the notice can be closed after this screen is gone.
                    if (this != null)
                    {
                        LoadData().Forget();
                    }
                });
            }

            return;
        }

        // An empty list stops here without asking for counts; a missing one fails this pattern, is
        // logged below and still leads to the count request.
        if (answer?.Modes is { Count: 0 })
        {
            VevodizivLogger.Vevodiziv.Error("Cannot retrieve game modes. Check with server.");
            return;
        }

        if (answer?.Modes is null)
        {
            VevodizivLogger.Vevodiziv.Error("Cannot retrieve game modes. Check with server.");
        }
        else
        {
            FillModes(answer.Modes);
            // Raised after FillModes, so listeners find Data and the cards filled.
            OnScrollLoaded?.Invoke();
        }

        RequestPlayerCounts().Forget();
    }

    public async FrameTask RequestPlayerCounts()
    {
        var fakeUsers = QuorrelGameSettings.FakeUsers;
        var answer = await playerCountRequest.Service.SendAsync();
        CanvasText?[] labels = [twoPlayersCount, fourPlayersCount, twoVsTwoCount, specialEventCount];
        // Anything but true counts as failure, and all four counts are hidden rather than left at
        // old numbers.
        if (answer.Success != true)
        {
            foreach (var label in labels)
            {
                ShowCount(label, null);
            }

            return;
        }

        var counts = answer.PlayerCountByGameModeModel;
        // Driven by the settings: a label is updated only if its mode has an entry here. With 120
        // real players and a draw of 14 the label shows 134; without a real count it is hidden,
        // whatever the draw.
        foreach (var entry in fakeUsers)
        {
            var fake = DrawFake(entry.Range);
            var mode = entry.Uid;
            (CanvasText? label, long? real) = mode switch
            {
                HashGameModes.OneVsOne => (twoPlayersCount, counts?.OneVsOne),
                HashGameModes.FourPlayers => (fourPlayersCount, counts?.FourPlayers),
                HashGameModes.TwoVsTwo => (twoVsTwoCount, counts?.TwoVsTwo),
                HashGameModes.SpecialEvent => (specialEventCount, counts?.SpecialEvent),
                _ => (null, null),
            };
            if (mode is < HashGameModes.OneVsOne or > HashGameModes.SpecialEvent)
            {
                VevodizivLogger.Vevodiziv.Error("[FakeUsers] There is no label for ({0})", mode);
                continue;
            }

            if (real is { } value)
            {
                // string.Format fills in the mode and turns the doubled braces into {0} and {1},
                // which are left for the logger to fill with the two numbers.
                VevodizivLogger.Vevodiziv.Info()(string.Format(CultureInfo.InvariantCulture, "[FakeUsers] {0} => Real: {{0}} + Fake: {{1}}", mode), value, fake);
            }

            ShowCount(label, real is { } shown ? shown + fake : null);
        }
    }

    protected override void OnAwake()
    {
        base.OnAwake();
        // Does nothing until FillModes has set the first card.
        signals.Add<AutoSelectGameModeUIActionSignal>(_ => firstGameMode?.Select())
            .Add<SelectLobbyTabSignal>(signal =>
            {
                if (signal.TabType == FooterTabButton.Type.Home)
                {
                    RequestPlayerCounts().Forget();
                }
            });
    }

    protected override void OnStart()
    {
        base.OnStart();
        LoadData().Forget();
    }

    protected override void OnDie()
    {
        signals.Clear();
        base.OnDie();
    }

    private void FillModes(List<Mode> modes)
    {
        foreach (var mode in modes.Where(mode => mode.Name != EVENT_MODE))
        {
            data.Add(new GameModeViewItemData(mode.Name ?? "", mode.PlayerAmount, mode.Pairs));
        }

        // Runs before the private entry is added, since the switch would send PRIVATE to the
        // two-player card, as it does any name but FOUR and PAIRS.
        foreach (var entry in data)
        {
            var view = entry.ModeName switch
            {
                "FOUR" => fourPlayersView,
                "PAIRS" => twoVsTwoView,
                _ => twoPlayersView,
            };
            var item = view.GetComponent<GameModeViewItem>()!;
            item.SetData(entry);
            firstGameMode ??= item;
        }

        if (features.Service.IsEnabled(PRIVATE_MATCHES_FEATURE))
        {
            var entry = new GameModeViewItemData(PRIVATE_MODE, 0, false);
            data.Add(entry);
            var item = privateMatchView.GetComponent<GameModeViewItem>()
                ?? throw new InvalidOperationException($"The private match view {privateMatchView.Name} has no GameModeViewItem.");
            item.SetData(entry);
        }
    }

    private int DrawFake(int[] range)
    {
        // Missing bounds read as 0: [] gives 0, [5] gives 5, and [20, 10] gives 20 because the
        // pair does not rise. Only a rising pair such as [10, 20] is drawn at random.
        var (low, high) = (range.Length > 0 ? range[0] : 0, range.Length > 1 ? range[1] : 0);
        return low >= high ? low : Rng.Range(low, high);
    }

    private static void ShowCount(CanvasText? label, long? count)
    {
        if (label == null)
        {
            return;
        }

        // The parent is switched, so the caption beside the number goes with it; a label without a
        // parent switches itself. A count of 0 is still shown, only null hides.
        var holder = label.Transform.Parent?.SceneObject ?? label.SceneObject;
        holder.SetActive(count is not null);
        if (count is { } shown)
        {
            label.Text = shown.ToStringLocale();
            // The words after the count agree with it, where the language has a form for it: in Arabic one plays, two play.
            holder.Transform.Find(PlayingCaptionName)?.GetComponent<LocalizedLabel>()?.SetLabelText(
                Quorrel.Util.TimeUtils.CountedKey(PlayingCaptionKey, shown));
        }
    }

    private const string PlayingCaptionKey = "Rooms.Playing";
    private const string PlayingCaptionName = "Playing";
}
