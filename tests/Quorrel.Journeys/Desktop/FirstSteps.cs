namespace Quorrel.Journeys;

/// <summary>
/// A new player's first taps at 540 by 960, judged by what the screen shows as a player judges it: OK while the terms show, the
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

    private static readonly TimeSpan Pause = TimeSpan.FromMilliseconds(200);
    private static readonly TimeSpan Answer = TimeSpan.FromSeconds(10);

    /// <summary>The terms dialog's cream panel, on both sides of its buttons, and its green OK.</summary>
    public bool IsTermsShown() => IsCreamPanel() && IsGreen(display.PixelAt(165, 625)) && IsGreen(display.PixelAt(375, 625));

    /// <summary>The connection notice: the same cream panel, with its purple Reconnect button where the terms have their OK.</summary>
    public bool IsConnectionNoticeShown() =>
        IsCreamPanel() && display.PixelAt(165, 570) == NoticePurple && display.PixelAt(375, 570) == NoticePurple;

    /// <summary>
    /// The guest button in its own green, with nothing over it: the terms' panel would cover it, the shade of a login under way
    /// darkens it, a fading dialog mixes its colours, and a loading screen has no buttons.
    /// </summary>
    public bool IsLoginShown() =>
        IsGreen(display.PixelAt(165, 585)) && IsGreen(display.PixelAt(375, 585)) && display.PixelAt(60, 420) != Cream;

    /// <summary>The first mode card in the lobby, with its Play button.</summary>
    public bool IsLobbyShown() => IsGreen(display.PixelAt(181, 669)) && display.PixelAt(250, 595) == CardBlue;

    /// <summary>The first room of the card, its prizes above its Play button.</summary>
    public bool IsRoomShown() =>
        display.PixelAt(250, 595) == PrizeBlue && display.PixelAt(285, 595) == PrizeBlue
        && IsGreen(display.PixelAt(130, 690));

    /// <summary>The fox's question whether the player knows the rules, "Show me" in purple at the left and the green answer at the right.</summary>
    public bool IsRulesQuestionShown() =>
        IsCreamPanel() && display.PixelAt(90, 615) == NoticePurple && display.PixelAt(240, 615) == NoticePurple
        && IsGreen(display.PixelAt(300, 615)) && IsGreen(display.PixelAt(450, 615));

    /// <summary>The lobby dimmed but for the first card's Play, with the tutorial's hand at the hole's lower right.</summary>
    public bool IsHandOnFirstCard() =>
        IsGreen(display.PixelAt(181, 669)) && IsGreen(display.PixelAt(360, 669))
        && IsDimmed(display.PixelAt(250, 595)) && IsDimmed(display.PixelAt(130, 620))
        && display.PixelAt(405, 745) == Cream && display.PixelAt(410, 760) == Cream;

    /// <summary>The room dimmed but for its Play, with the tutorial's hand below the middle of the hole.</summary>
    public bool IsHandOnRoom() =>
        IsGreen(display.PixelAt(130, 690)) && IsGreen(display.PixelAt(410, 690))
        && IsDimmed(display.PixelAt(250, 595)) && IsDimmed(display.PixelAt(285, 595))
        && display.PixelAt(270, 740) == Cream && display.PixelAt(285, 780) == Cream;

    /// <summary>Taps the connection notice's Reconnect until the game, back in touch with its backend, asks for the terms.</summary>
    public void Reconnect()
    {
        var notice = false;
        Walk(() => notice && IsTermsShown(), () =>
        {
            if (IsConnectionNoticeShown())
            {
                notice = true;
                Tap(270, 563, () => !IsConnectionNoticeShown());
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
                Tap(270, 610, () => !IsTermsShown());
            }

            // A new player is asked for the terms first: a login screen without them is not the game's start.
            else if (terms && IsLoginShown())
            {
                login = true;
                Tap(270, 573, () => !IsLoginShown() || loggedIn());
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
                Tap(270, 680, () => !IsRoomShown() || seated());
            }
            else if (IsLobbyShown())
            {
                lobby = true;
                Tap(270, 660, () => !IsLobbyShown());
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
                Tap(166, 603, () => !IsRulesQuestionShown());
            }
            else if (question && IsHandOnRoom())
            {
                room = true;
                Tap(270, 680, () => !IsHandOnRoom() || seated());
            }
            else if (question && IsHandOnFirstCard())
            {
                card = true;
                Tap(270, 660, () => !IsHandOnFirstCard());
            }
            else
            {
                RealTime.Sleep(Pause);
            }
        }, () => !question ? "The tutorial's question never showed."
            : !card ? "The hand never pointed at the first card."
            : !room ? "The hand never pointed at the room." : "The room's match never began.");
    }

    private bool IsCreamPanel() => display.PixelAt(60, 420) == Cream && display.PixelAt(480, 600) == Cream;

    private static bool IsGreen(uint rgb) => rgb is Green or LitGreen;

    private static bool IsDimmed(uint rgb) => Math.Max(rgb >> 16, Math.Max((rgb >> 8) & 0xFF, rgb & 0xFF)) < Dim;

    private void Walk(Func<bool> done, Action look, Func<string> failure)
    {
        var start = RealTime.Now;
        while (!done())
        {
            Assert.True(RealTime.Since(start) < (limit ?? ChildProcess.HangLimit), failure());
            look();
        }
    }

    /// <summary>
    /// Taps there, takes the pointer away, whose light on a button would change its colour, and waits for the tap to be answered,
    /// as a player does before tapping again.
    /// </summary>
    private void Tap(int x, int y, Func<bool> answered)
    {
        display.Click(x, y);
        display.Do("mousemove 5 480");
        SpinWait.SpinUntil(answered, Answer);
    }
}
