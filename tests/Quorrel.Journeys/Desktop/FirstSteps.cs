namespace Quorrel.Journeys;

/// <summary>
/// A new player's first taps at 540 by 960, at the places of the widgets that the in-process game lays out there
/// (<see cref="WidgetPlaces"/>), judged by what the screen shows as a player judges it: OK while the terms show, the
/// guest button while the login screen takes input, the first card's Play while the lobby shows and the room's Play while the room
/// shows, and nothing at all while the game is loading or a tap is being answered. A blind tap on a busy machine lands on whatever
/// came in its place, another login button for instance. In the rookie tutorial the same taps go where its hand points: the lit hole
/// in the dim, with the hand at its edge.
/// </summary>
/// <param name="limit">How long a step may take before the journey fails; a hang's limit unless given.</param>
internal sealed class FirstSteps(VirtualDisplay display, TimeSpan? limit = null)
{
    // Colours of the shipped art as the window shows them at this size. A green button is lit when it has the pointer or the focus,
    // and the guest button breathes, so its points are well inside it.
    private const uint Cream = 0xFFF6E3, Green = 0x46D45F, LitGreen = 0x4AE165;
    private const uint CardBlue = 0x3FA9FF, PrizeBlue = 0x3174BA, NoticePurple = 0x6B57E0;

    // The tutorial's dim leaves no channel brighter than this around its hole, and its hand is drawn in the panels' cream.
    private const uint Dim = 0x70;

    /// <summary>The names of their places in <see cref="WidgetPlaces"/>.</summary>
    public const string TermsOk = "TermsOk", TermsPanel = "TermsPanel", GuestButton = "GuestButton", FirstCardPlay = "FirstCardPlay",
        RoomPlay = "RoomPlay", LeaveStay = "LeaveStay", LeaveConfirm = "LeaveConfirm";

    private static readonly TimeSpan Pause = TimeSpan.FromMilliseconds(200);
    private static readonly TimeSpan Answer = TimeSpan.FromSeconds(10);

    /// <summary>The terms dialog's cream panel, on both sides of its buttons, and its green OK.</summary>
    public bool IsTermsShown() => IsCreamPanel() && IsGreen(At(TermsOk, 0.111, 0.667)) && IsGreen(At(TermsOk, 0.889, 0.667));

    /// <summary>
    /// The connection notice: the same cream panel, with its purple Reconnect button across it where the terms have their OK, or
    /// higher or lower as its words take fewer or more lines.
    /// </summary>
    public bool IsConnectionNoticeShown() => At(TermsPanel, 0.033, 0.5) == Cream && ReconnectRow() is not null;

    /// <summary>
    /// The guest button in its own green, with nothing over it: the terms' panel would cover it, the shade of a login under way
    /// darkens it, a fading dialog mixes its colours, and a loading screen has no buttons.
    /// </summary>
    public bool IsLoginShown() =>
        IsGreen(At(GuestButton, 0.111, 0.625)) && IsGreen(At(GuestButton, 0.889, 0.625)) && At(TermsPanel, 0.033, 0.35) != Cream;

    /// <summary>The first mode card in the lobby, its blue above its Play button.</summary>
    public bool IsLobbyShown() => IsGreen(At(FirstCardPlay, 0.17, 0.583)) && At(FirstCardPlay, 0.426, -0.444) == CardBlue;

    /// <summary>The first room of the card, its prizes above its Play button.</summary>
    public bool IsRoomShown() =>
        At(RoomPlay, 0.557, -0.667) == PrizeBlue && At(RoomPlay, 0.682, -0.667) == PrizeBlue && IsGreen(At(RoomPlay, 0.048, 0.6));

    /// <summary>
    /// The fox's question whether the player knows the rules, "Show me" in purple at the left and the green answer at the right, the
    /// two sharing the row by the length of their words, so the green one is the wider in English.
    /// </summary>
    public bool IsRulesQuestionShown() =>
        IsCreamPanel() && At(TermsPanel, 0.1, 0.838) == NoticePurple && At(TermsPanel, 0.35, 0.838) == NoticePurple
        && IsGreen(At(TermsPanel, 0.5, 0.838)) && IsGreen(At(TermsPanel, 0.9, 0.838));

    /// <summary>The lobby dimmed but for the first card's Play, with the tutorial's hand at the hole's lower right.</summary>
    public bool IsHandOnFirstCard() =>
        IsGreen(At(FirstCardPlay, 0.17, 0.583)) && IsGreen(At(FirstCardPlay, 0.833, 0.583))
        && IsDimmed(At(FirstCardPlay, 0.426, -0.444)) && IsDimmed(At(FirstCardPlay, -0.019, -0.097))
        && At(FirstCardPlay, 0.970, 1.444) == Cream && At(FirstCardPlay, 0.989, 1.653) == Cream;

    /// <summary>The room dimmed but for its Play, with the tutorial's hand below the middle of the hole.</summary>
    public bool IsHandOnRoom() =>
        IsGreen(At(RoomPlay, 0.048, 0.6)) && IsGreen(At(RoomPlay, 0.952, 0.6))
        && IsDimmed(At(RoomPlay, 0.557, -0.667)) && IsDimmed(At(RoomPlay, 0.682, -0.667))
        && At(RoomPlay, 0.471, 1.080) == Cream && At(RoomPlay, 0.520, 1.613) == Cream;

    /// <summary>The question whether to leave the match: "Stay" in purple at the left and "Leave" in the danger red at the right.</summary>
    public bool IsLeaveQuestionShown() =>
        At(LeaveStay, 0.1, 0.6) == NoticePurple && At(LeaveStay, 0.9, 0.6) == NoticePurple
        && IsDanger(At(LeaveConfirm, 0.1, 0.6)) && IsDanger(At(LeaveConfirm, 0.9, 0.6));

    /// <summary>Taps "Leave" once the question whether to leave the match shows, until the game has gone; a game that goes unasked fails.</summary>
    public void LeaveTheMatch(Func<bool> gone)
    {
        var question = false;
        Walk(() => question && gone(), () =>
        {
            Assert.False(!question && gone(), "The game ended without asking whether to leave the match.");
            if (IsLeaveQuestionShown())
            {
                question = true;
                Tap(LeaveConfirm, 0.5, 0.5, () => !IsLeaveQuestionShown() || gone());
            }
            else
            {
                RealTime.Sleep(Pause);
            }
        }, () => !question ? "The question whether to leave the match never showed." : "The game never ended after leaving the match.");
    }

    /// <summary>Taps the connection notice's Reconnect until the game, back in touch with its backend, asks for the terms.</summary>
    public void Reconnect()
    {
        var notice = false;
        Walk(() => notice && IsTermsShown(), () =>
        {
            if (IsConnectionNoticeShown())
            {
                notice = true;
                Tap(TermsPanel, 0.5, ReconnectRow() ?? 0.708, () => !IsConnectionNoticeShown());
            }
            else
            {
                RealTime.Sleep(Pause);
            }
        }, () => !notice ? "The connection notice never showed." : "The terms never showed after the reconnection.");
    }

    /// <summary>Accepts the terms, then taps the guest button, until the backend has the player.</summary>
    public void LogInAsGuest(Func<bool> loggedIn)
    {
        var (terms, login) = (false, false);
        Walk(loggedIn, () =>
        {
            if (IsTermsShown())
            {
                terms = true;
                Tap(TermsOk, 0.5, 0.5, () => !IsTermsShown());
            }

            // A new player is asked for the terms first: a login screen without them is not the game's start.
            else if (terms && IsLoginShown())
            {
                login = true;
                Tap(GuestButton, 0.5, 0.5, () => !IsLoginShown() || loggedIn());
            }
            else
            {
                RealTime.Sleep(Pause);
            }
        }, () => !terms ? "The terms never showed." : !login ? "The login screen never showed." : "The guest login never ended.");
    }

    /// <summary>Taps the first card's Play, then its first room's Play, until the backend has the player's stake.</summary>
    public void PlayFirstRoom(Func<bool> seated)
    {
        var (lobby, room) = (false, false);
        Walk(seated, () =>
        {
            if (IsRoomShown())
            {
                room = true;
                Tap(RoomPlay, 0.5, 0.5, () => !IsRoomShown() || seated());
            }
            else if (IsLobbyShown())
            {
                lobby = true;
                Tap(FirstCardPlay, 0.5, 0.5, () => !IsLobbyShown());
            }
            else
            {
                RealTime.Sleep(Pause);
            }
        }, () => !lobby ? "The lobby never showed." : !room ? "The room never showed." : "The room's match never began.");
    }

    /// <summary>
    /// Answers the fox's question with "Show me", then taps in the hole where the hand points, over the first card's Play and then
    /// over its room's Play, until the backend has the player's stake.
    /// </summary>
    public void FollowRookieTutorial(Func<bool> seated)
    {
        var (question, card, room) = (false, false, false);
        Walk(seated, () =>
        {
            if (IsRulesQuestionShown())
            {
                question = true;
                Tap(TermsPanel, 0.269, 0.807, () => !IsRulesQuestionShown());
            }
            else if (question && IsHandOnRoom())
            {
                room = true;
                Tap(RoomPlay, 0.5, 0.5, () => !IsHandOnRoom() || seated());
            }
            else if (question && IsHandOnFirstCard())
            {
                card = true;
                Tap(FirstCardPlay, 0.5, 0.5, () => !IsHandOnFirstCard());
            }
            else
            {
                RealTime.Sleep(Pause);
            }
        }, () => !question ? "The tutorial's question never showed."
            : !card ? "The hand never pointed at the first card."
            : !room ? "The hand never pointed at the room." : "The room's match never began.");
    }

    /// <summary>The height, as a share of the terms' panel, at which the connection notice's Reconnect crosses it; null without one.</summary>
    private double? ReconnectRow()
    {
        for (var down = 0.55; down <= 0.95; down += 0.01)
        {
            if (At(TermsPanel, 0.267, down) == NoticePurple && At(TermsPanel, 0.733, down) == NoticePurple)
            {
                return down;
            }
        }

        return null;
    }

    private bool IsCreamPanel() => At(TermsPanel, 0.033, 0.35) == Cream && At(TermsPanel, 0.967, 0.8) == Cream;

    /// <summary>The colour at these shares of a widget's place; a share below 0 or above 1 lies beside the widget.</summary>
    private uint At(string place, double across, double down)
    {
        var (x, y) = WidgetPlaces.Of(place).At(across, down);
        return display.PixelAt(x, y);
    }

    private static bool IsGreen(uint rgb) => rgb is Green or LitGreen;

    /// <summary>The danger red of a button that gives something up, at rest (F2484E) or lit under the pointer.</summary>
    private static bool IsDanger(uint rgb) => rgb >> 16 >= 0xE8 && ((rgb >> 8) & 0xFF) <= 0x58 && (rgb & 0xFF) <= 0x60;

    private static bool IsDimmed(uint rgb) => Math.Max(rgb >> 16, Math.Max((rgb >> 8) & 0xFF, rgb & 0xFF)) < Dim;

    private void Walk(Func<bool> done, Action look, Func<string> failure)
    {
        var patience = new RealTime.Patience();
        while (!done())
        {
            Assert.True(!patience.IsOver(limit ?? ChildProcess.HangLimit), failure());
            look();
        }
    }

    /// <summary>
    /// Taps there, takes the pointer away, whose light on a button would change its colour, and waits for the tap to be answered,
    /// as a player does before tapping again.
    /// </summary>
    private void Tap(string place, double across, double down, Func<bool> answered)
    {
        var (x, y) = WidgetPlaces.Of(place).At(across, down);
        display.Click(x, y);
        display.Do("mousemove 5 480");
        SpinWait.SpinUntil(answered, Answer);
    }
}
