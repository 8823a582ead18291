using Quorrel.Backend;
using Quorrel.Backend.Lobby;
using Quorrel.Backend.Match;

namespace Quorrel.Journeys;

/// <summary>
/// A player's taps in the older lobby at 540 by 960, at the places of the widgets that the in-process game lays out there
/// (<see cref="WidgetPlaces"/>), each tapped only while the screen shows it in its own colours, as in <see cref="FirstSteps"/>: the
/// older login's guest button, the lobby's quick play and tables, a table's waiting room and its question, and the results.
/// </summary>
internal sealed class OlderLobbySteps(VirtualDisplay display, TimeSpan? limit = null)
{
    /// <summary>The names of their places in <see cref="WidgetPlaces"/>.</summary>
    public const string GuestButton = "OlderGuestButton", PlayNow = "OlderPlayNow", CreateTable = "OlderCreateTable",
        OpenTables = "OlderOpenTables", FourPlayers = "OlderFourPlayers", Create = "OlderCreate", BackToLobby = "OlderBackToLobby",
        JoinFirstTable = "OlderJoinFirstTable", StartNow = "OlderStartNow", AcceptStart = "OlderAcceptStart",
        RefuseStart = "OlderRefuseStart", CloseOffer = "OlderCloseOffer", AcceptLevel = "OlderAcceptLevel", CollectGift = "OlderCollectGift";

    // The slabs' faces as the window shows them: go, info, neutral and danger, and the white well of an unticked box.
    private const uint Go = 0x46D45F, Info = 0x3FA9FF, Neutral = 0x6B57E0, Danger = 0xF2484E, Well = 0xFFFFFF, Reward = 0xFF9A2E;

    /// <summary>
    /// How long a match dealt near its end (<see cref="StartBackendWithAShortMatch"/>) may take before the journey gives up: its two
    /// clocks running out and its three turns take under a minute on a machine that others load.
    /// </summary>
    public static readonly TimeSpan MatchLimit = TimeSpan.FromMinutes(4);

    private static readonly TimeSpan Pause = TimeSpan.FromMilliseconds(200);
    private static readonly TimeSpan Answer = TimeSpan.FromSeconds(10);

    private readonly FirstSteps first = new(display, limit);

    /// <summary>The older login's green guest button, with no terms over it.</summary>
    public bool IsLoginShown() => Both(GuestButton, Go) && !first.IsTermsShown();

    /// <summary>The lobby's quick play in green, with its tables' buttons in blue and purple below.</summary>
    public bool IsLobbyShown() => Both(PlayNow, Go) && Both(CreateTable, Info) && Both(OpenTables, Neutral);

    /// <summary>The offer that may come up on the way back from a match, by its red close button, over a lobby it covers.</summary>
    public bool IsOfferShown() => At(CloseOffer, 0.12, 0.3) == Danger && At(CloseOffer, 0.88, 0.3) == Danger && !IsLobbyShown();

    /// <summary>The new table's popup, its Create in green and the box of four players not yet ticked.</summary>
    public bool IsNewTableShown() => Both(Create, Go) && IsBoxEmpty();

    /// <summary>
    /// The box of four players shows its white well, not yet ticked: read low at its left, where a tick's green face shows once ticked,
    /// for the tick's own white stroke crosses the box's middle.
    /// </summary>
    private bool IsBoxEmpty() => At(FourPlayers, 0.25, 0.6) == Well;

    /// <summary>The list of open tables with the first one's Join.</summary>
    public bool IsTableListed() => Both(JoinFirstTable, Go);

    /// <summary>The owner's waiting room once someone else has sat down: its Start now in green in the middle of the row.</summary>
    public bool IsStartNowShown() => Both(StartNow, Go);

    /// <summary>The question whether to start without waiting: Cancel in purple at the left, OK in green at the right.</summary>
    public bool IsStartQuestionShown() => Both(RefuseStart, Neutral) && Both(AcceptStart, Go);

    /// <summary>A new level's popup, its Great! in green, over the results or the lobby that it covers.</summary>
    public bool IsLevelShown() => Both(AcceptLevel, Go) && !AreResultsShown() && !IsLobbyShown();

    /// <summary>A gift to collect, such as a level's coins, by its orange Collect.</summary>
    public bool IsGiftShown() => Both(CollectGift, Reward) && !IsLobbyShown();

    /// <summary>The results: Lobby in purple, and Play again in green beside it.</summary>
    public bool AreResultsShown() => Both(BackToLobby, Neutral) && At(BackToLobby, 1.2, 0.6) == Go;

    /// <summary>
    /// A backend in this process that puts everyone in the older lobby, as one started with --older-lobby everyone does, with the
    /// next match that opens dealt near its end: each of the two players has one pawn left to bring home, four squares from the goal.
    /// The first player's clock runs out and the game rolls 3 and 6 for him: only the 3 moves; the other rolls the same; then the
    /// first one's 1 takes his last pawn home, and the match is over in three turns, not in the minutes of a whole one.
    /// </summary>
    /// <param name="first">The zone of the player who plays first and wins.</param>
    /// <param name="other">The zone of the other player.</param>
    public static async Task<BackendHost> StartBackendWithAShortMatch(string folder, int first, int other)
    {
        var backend = await BackendHost.StartAsync(new BackendOptions
        {
            DataFolder = folder, OlderLobby = PlayerShare.Everyone, InboxMessages = true, ScheduledCampaigns = true,
        });
        var goal = BoardLayout.Vevodiziv.Goal;
        int[] nearTheEnd = [goal - 4, goal, goal, goal];
        backend.Get<MatchDirector>().Stage(new MatchScript
        {
            FirstZone = first,
            Dice = [3, 6, 3, 6, 1, 6],
            Pawns = new Dictionary<int, int[]> { [first] = nearTheEnd, [other] = nearTheEnd },
        });
        return backend;
    }

    /// <summary>Sets the window at the size whose places the steps know, in the display's top left corner.</summary>
    public static string Place(VirtualDisplay display)
    {
        var window = display.FindWindow("Quorrel");
        display.Do($"windowmove {window} 0 0 windowsize --sync {window} 540 960");
        return window;
    }

    /// <summary>The game, closed, ends in order with nothing in its log that went wrong.</summary>
    public static void ExitsWithNoError(ChildProcess game, string dataFolder)
    {
        Assert.Equal(0, game.WaitForExit());
        Assert.DoesNotContain(File.ReadAllLines(Path.Combine(dataFolder, "logs", "game.log")),
            line => line.StartsWith("[Error]") || line.StartsWith("[Exception]"));
    }

    /// <summary>Accepts the terms, then taps the older login's guest button, until the backend has the player and the lobby shows.</summary>
    public void LogInAsGuest(Func<bool> loggedIn)
    {
        var (terms, login) = (false, false);
        Walk(() => loggedIn() && IsLobbyShown(), () =>
        {
            if (first.IsTermsShown())
            {
                terms = true;
                Tap(FirstSteps.TermsOk, () => !first.IsTermsShown());
            }
            else if (terms && IsLoginShown())
            {
                login = true;
                Tap(GuestButton, () => !IsLoginShown() || loggedIn());
            }
            else
            {
                RealTime.Sleep(Pause);
            }
        }, () => !terms ? "The terms never showed." : !login ? "The older login never showed." : "The older lobby never showed.");
    }

    /// <summary>Taps the lobby's quick play until the backend has the player's stake.</summary>
    public void PlayNowFromTheLobby(Func<bool> seated) =>
        Walk(seated, () => TapWhen(IsLobbyShown, PlayNow, seated), () => "The lobby's Play now never took the player into a match.");

    /// <summary>
    /// Opens a new table, ticks four players and creates it, until the backend has the owner's stake. Create is tapped only while
    /// the box shows its tick: a tap on the box that the game has not taken would open a table of two, which starts as soon as
    /// a second player sits down, with nobody asked.
    /// </summary>
    public void CreateTableOfFour(Func<bool> seated)
    {
        var (shown, ticked) = (false, false);
        Walk(seated, () =>
        {
            if (IsNewTableShown())
            {
                shown = true;
                Tap(FourPlayers, () => !IsBoxEmpty());
            }
            else if (Both(Create, Go) && IsStill(() => Both(Create, Go) && !IsBoxEmpty()))
            {
                ticked = true;
                Tap(Create, () => !Both(Create, Go) || seated());
            }
            else
            {
                TapWhen(IsLobbyShown, CreateTable, IsNewTableShown);
            }
        }, () => !shown ? "The new table's popup never showed." : !ticked ? "The box of four players never showed its tick."
            : "The table of four was never opened.");
    }

    /// <summary>Opens the list of open tables and joins the first, until the backend has the player's stake.</summary>
    public void JoinTheFirstOpenTable(Func<bool> seated) => Walk(seated, () =>
    {
        if (IsTableListed())
        {
            Tap(JoinFirstTable, () => !IsTableListed() || seated());
        }
        else
        {
            TapWhen(IsLobbyShown, OpenTables, IsTableListed);
        }
    }, () => "No open table was ever joined.");

    /// <summary>The owner taps Start now once it shows, until it has gone.</summary>
    public void StartNowAtTheTable(Func<bool> asked) =>
        Walk(asked, () => TapWhen(IsStartNowShown, StartNow, asked), () => "The waiting room's Start now never showed, or asked nobody.");

    /// <summary>Answers the question to start without waiting with OK, until it has gone.</summary>
    public void AgreeToStart()
    {
        var asked = false;
        Walk(() => asked && !IsStartQuestionShown(), () =>
        {
            asked |= IsStartQuestionShown();
            TapWhen(IsStartQuestionShown, AcceptStart, () => !IsStartQuestionShown());
        }, () => !asked ? "The question to start without waiting never showed." : "The question to start never went.");
    }

    /// <summary>
    /// Taps the results' Lobby, and closes an offer, sees a new level and collects its gifts as they come up on the way, until the
    /// lobby shows with nothing over it.
    /// </summary>
    public void LeaveResults() => Walk(() => IsStill(IsLobbyShown), () =>
    {
        if (IsOfferShown())
        {
            Tap(CloseOffer, () => !IsOfferShown());
        }
        else if (IsLevelShown())
        {
            Tap(AcceptLevel, () => !IsLevelShown());
        }
        else if (IsGiftShown())
        {
            Tap(CollectGift, () => !IsGiftShown());
        }
        else
        {
            TapWhen(AreResultsShown, BackToLobby, () => !AreResultsShown());
        }
    }, () => "The lobby never showed again after the results.");

    private bool Both(string place, uint face) => At(place, 0.05, 0.6) == face && At(place, 0.95, 0.6) == face;

    /// <summary>The colour at these shares of a widget's place; a share below 0 or above 1 lies beside the widget.</summary>
    private uint At(string place, double across, double down)
    {
        var (x, y) = WidgetPlaces.Of(place).At(across, down);
        return display.PixelAt(x, y);
    }

    /// <summary>Whether the screen still shows it a moment later, and not only in passing, as a box does while pressed.</summary>
    private static bool IsStill(Func<bool> shown)
    {
        RealTime.Sleep(Pause);
        return shown();
    }

    private void TapWhen(Func<bool> shown, string place, Func<bool> answered)
    {
        if (shown())
        {
            Tap(place, answered);
        }
        else
        {
            RealTime.Sleep(Pause);
        }
    }

    private void Walk(Func<bool> done, Action look, Func<string> failure)
    {
        var patience = new RealTime.Patience();
        while (!done())
        {
            Assert.True(!patience.IsOver(limit ?? ChildProcess.HangLimit), failure());
            look();
        }
    }

    /// <summary>Taps the middle of the place, takes the pointer away, and waits for the tap to be answered, as a player does.</summary>
    private void Tap(string place, Func<bool> answered)
    {
        var (x, y) = WidgetPlaces.Of(place).Centre;
        display.Click(x, y);
        display.Do("mousemove 5 480");
        SpinWait.SpinUntil(answered, Answer);
    }
}
