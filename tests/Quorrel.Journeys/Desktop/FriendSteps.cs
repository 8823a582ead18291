namespace Quorrel.Journeys;

/// <summary>
/// A player's taps on the way to a private match at 540 by 960, at the places of <see cref="WidgetPlaces"/>, each once the screen
/// shows what the tap is for, as <see cref="FirstSteps"/> does: the card of private matches swiped to, the game, mode and option
/// chosen, the code copied from the waiting room or typed into the join popup, the start, and the results' way back.
/// </summary>
/// <param name="limit">How long a step may take before the journey fails; a hang's limit unless given.</param>
internal sealed class FriendSteps(VirtualDisplay display, TimeSpan? limit = null)
{
    // The colours of the shipped art at this size: the slabs' faces, a chosen mode's violet and the cream of the sheets.
    private const uint Cream = 0xFFF6E3, Green = 0x46D45F, LitGreen = 0x4AE165, Blue = 0x3FA9FF, Violet = 0x6B57E0, Grey = 0x8D88AD;

    /// <summary>The names of their places in <see cref="WidgetPlaces"/>.</summary>
    public const string ModePager = "ModePager", OpenPrivate = "OpenPrivate", Ludo = "GameLudo", Master = "ModeMaster", Turbo = "TurboToggle", Vip = "VipToggle",
        Create = "Create", OpenJoin = "OpenJoin", CodeField = "CodeField", Join = "Join", CodeRow = "CodeRow", Start = "Start",
        StartAnyway = "StartAnyway", Continue = "ResultsContinue";

    // Half the copy button's width at this size.
    private const int CopyButtonHalf = 22;

    private static readonly TimeSpan Pause = TimeSpan.FromMilliseconds(200);
    private static readonly TimeSpan Answer = TimeSpan.FromSeconds(10);

    /// <summary>The violet card of private matches in the middle of the pager, at rest, with its green Open.</summary>
    public bool IsPrivateCardShown() =>
        IsGreen(At(OpenPrivate, 0.111, 0.625)) && IsGreen(At(OpenPrivate, 0.889, 0.625))
        && At(OpenPrivate, -0.15, 0.5) == Violet && At(OpenPrivate, 1.15, 0.5) == Violet;

    /// <summary>The sheet of the private match's options, its green Create beside the blue Join, with nothing over them.</summary>
    public bool IsOptionsSheetShown() =>
        IsGreen(At(Create, 0.111, 0.625)) && At(OpenJoin, 0.111, 0.625) == Blue && At(Create, 0.5, -0.2) == Cream;

    /// <summary>The join popup's code field on its cream sheet, with its Join grey until a code is typed and green after.</summary>
    public bool IsJoinPopupShown() => At(CodeField, -0.02, 0.5) == Cream && At(Join, 0.111, 0.625) is Grey or Green or LitGreen;

    /// <summary>
    /// The owner's waiting room: Start on its cream sheet, grey until a friend is in. (The code's row is as wide as its digits, so the
    /// copy button beside it moves a little from one code to the next.)
    /// </summary>
    public bool IsWaitingRoomShown() =>
        At(Start, -0.2, 0.5) == Cream && At(Start, 0.111, 0.625) is Grey or Green or LitGreen && At(Start, 0.889, 0.625) is Grey or Green or LitGreen;

    /// <summary>The question whether to start with seats still free, its green Start.</summary>
    public bool IsStartQuestionShown() => IsGreen(At(StartAnyway, 0.111, 0.625)) && IsGreen(At(StartAnyway, 0.889, 0.625));

    /// <summary>The results' green button that goes back to the lobby.</summary>
    public bool AreResultsShown() => IsGreen(At(Continue, 0.111, 0.625)) && IsGreen(At(Continue, 0.889, 0.625));

    /// <summary>Swipes the lobby's pager leftwards, one card at a time, until the card of private matches is in the middle, and opens it.</summary>
    public void OpenPrivateMatches(Func<bool> isLobbyShown)
    {
        var swipes = 0;
        Walk(IsOptionsSheetShown, () =>
        {
            if (IsPrivateCardShown())
            {
                Tap(OpenPrivate, 0.5, 0.5, () => !IsPrivateCardShown());
            }
            else if (isLobbyShown() || swipes > 0)
            {
                Assert.True(swipes++ < 8, "The card of private matches is on no page of the pager.");
                var pager = WidgetPlaces.Of(ModePager);
                display.Swipe(pager.At(0.85, 0.3), pager.At(0.15, 0.3));
                display.Do("mousemove 5 480");
                SpinWait.SpinUntil(IsPrivateCardShown, TimeSpan.FromSeconds(2));
            }
            else
            {
                RealTime.Sleep(Pause);
            }
        }, () => swipes == 0 ? "The lobby never showed." : "The sheet of the private match's options never showed.");
    }

    /// <summary>Chooses Ludo, the master's clock, turbo and VIP on the sheet, then creates the match, until its waiting room shows.</summary>
    public void CreateLudoMasterTurboVip()
    {
        Walk(() => IsChosen(Ludo), () => Tap(Ludo, 0.5, 0.5, () => IsChosen(Ludo)), () => "Ludo could not be chosen.");
        Walk(() => IsChosen(Master), () => Tap(Master, 0.5, 0.5, () => IsChosen(Master)), () => "The master's clock could not be chosen.");
        Walk(() => IsTicked(Turbo), () => Tap(Turbo, 0.5, 0.5, () => IsTicked(Turbo)), () => "Turbo could not be ticked.");
        Walk(() => IsTicked(Vip), () => Tap(Vip, 0.5, 0.5, () => IsTicked(Vip)), () => "VIP could not be ticked.");
        Walk(IsWaitingRoomShown, () =>
        {
            if (IsOptionsSheetShown())
            {
                Tap(Create, 0.5, 0.5, () => !IsOptionsSheetShown());
            }
            else
            {
                RealTime.Sleep(Pause);
            }
        }, () => "The waiting room never showed.");
    }

    /// <summary>
    /// Taps the copy button beside the code until the clipboard holds it, as an owner does who sends the code on. The row is centred
    /// and its code as wide as its digits, so the button is found where the row's first blue begins.
    /// </summary>
    public string CopyCode()
    {
        string? code = null;
        Walk(() => code is { Length: 6 } && code.All(char.IsAsciiDigit), () =>
        {
            var row = WidgetPlaces.Of(CodeRow);
            var (_, middle) = row.Centre;
            var blue = Array.IndexOf(display.PixelsIn(row.X, middle, row.Width, 1), Blue);
            Assert.True(blue >= 0, "The copy button is not beside the code.");
            display.Click(row.X + blue + CopyButtonHalf, middle);
            display.Do("mousemove 5 480");
            code = display.ClipboardText();
        }, () => $"The clipboard never held the code, only '{code}'.");
        return code!;
    }

    /// <summary>
    /// Opens the join popup from the sheet, types the code into its field and taps Join, until the backend has the player. A key that
    /// a busy machine lost makes a code that the popup refuses; the field is then emptied and the code typed again, as a player does.
    /// </summary>
    public void JoinWith(string code, Func<bool> seated)
    {
        var tries = 0;
        Walk(seated, () =>
        {
            if (IsOptionsSheetShown())
            {
                Tap(OpenJoin, 0.5, 0.5, IsJoinPopupShown);
            }
            else if (IsJoinPopupShown())
            {
                tries++;
                Tap(CodeField, 0.5, 0.5, () => false, TimeSpan.FromMilliseconds(300));
                display.Do($"key --delay 50 {string.Join(' ', Enumerable.Repeat("BackSpace", code.Length + 2))}");
                display.Do($"type --delay 120 {code}");
                if (SpinWait.SpinUntil(() => IsGreen(At(Join, 0.111, 0.625)), Answer))
                {
                    Tap(Join, 0.5, 0.5, seated);
                }
            }
            else
            {
                RealTime.Sleep(Pause);
            }
        }, () => tries == 0 ? "The join popup never showed." : $"The join never seated the player, after {tries} tries.");
    }

    /// <summary>Taps Start once a friend is in, then Start again to begin with seats free, until the match has begun.</summary>
    public void StartMatch(Func<bool> begun)
    {
        Walk(begun, () =>
        {
            if (IsStartQuestionShown())
            {
                Tap(StartAnyway, 0.5, 0.5, () => !IsStartQuestionShown() || begun());
            }
            else if (IsWaitingRoomShown() && IsGreen(At(Start, 0.111, 0.625)))
            {
                Tap(Start, 0.5, 0.5, () => IsStartQuestionShown() || begun());
            }
            else
            {
                RealTime.Sleep(Pause);
            }
        }, () => "The match never began.");
    }

    /// <summary>
    /// Taps the question's Start if it shows after all, as a player does who finds it up: the match is taken to have begun once
    /// neither the waiting room nor the question has shown for a moment, and a busy machine may bring the question up later.
    /// </summary>
    /// <remarks>
    /// Known also by its violet Wait at the left and its cream sheet above, so that no green of the match's board under the two points
    /// of its Start passes for it.
    /// </remarks>
    public void AnswerALateStartQuestion()
    {
        if (IsStartQuestionShown() && At(StartAnyway, -0.95, 0.625) == Violet && At(StartAnyway, 0.5, -0.5) == Cream)
        {
            Tap(StartAnyway, 0.5, 0.5, () => !IsStartQuestionShown());
        }
    }

    /// <summary>Taps the results' way back until the lobby shows.</summary>
    public void LeaveResults(Func<bool> isLobbyShown) =>
        Walk(isLobbyShown, () =>
        {
            if (AreResultsShown())
            {
                Tap(Continue, 0.5, 0.5, () => !AreResultsShown());
            }
            else
            {
                RealTime.Sleep(Pause);
            }
        }, () => "The results never led back to the lobby.");

    private bool IsChosen(string place) => At(place, 0.08, 0.5) == Violet;

    /// <summary>The green tick in the option's box, which stands at the start of its row.</summary>
    private bool IsTicked(string option)
    {
        var row = WidgetPlaces.Of(option);
        return Array.Exists(display.PixelsIn(row.X, row.Y, row.Height, row.Height), pixel => pixel == Green);
    }

    /// <summary>The colour at these shares of a widget's place; a share below 0 or above 1 lies beside the widget.</summary>
    private uint At(string place, double across, double down)
    {
        var (x, y) = WidgetPlaces.Of(place).At(across, down);
        return display.PixelAt(x, y);
    }

    private static bool IsGreen(uint rgb) => rgb is Green or LitGreen;

    private void Walk(Func<bool> done, Action look, Func<string> failure)
    {
        var patience = new RealTime.Patience();
        while (!done())
        {
            Assert.True(!patience.IsOver(limit ?? ChildProcess.HangLimit), failure());
            look();
        }
    }

    /// <summary>Taps there, takes the pointer away, and waits for the tap to be answered, as a player does before tapping again.</summary>
    private void Tap(string place, double across, double down, Func<bool> answered, TimeSpan? wait = null)
    {
        var (x, y) = WidgetPlaces.Of(place).At(across, down);
        display.Click(x, y);
        display.Do("mousemove 5 480");
        SpinWait.SpinUntil(answered, wait ?? Answer);
    }
}
