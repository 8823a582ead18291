/*
 * Follows the typed name from keystroke to verdict. OnLateUpdate notices a new text length and
 * NewNickLenghtChanged then blocks the confirm button and restarts the delay, after which
 * CheckNickname answers from nicksTested, refuses the name locally or asks the server.
 * OnReceivedNewNickname handles the replies to both the test and the real change; a completed
 * change leads to ReconnectUser, and the other verdicts go through ShowVerdict.
 */
using System.Collections;
using System.Text.RegularExpressions;
using Quorrel.LegacyUI;
using TextField = KorvaneLib.TextField;

// The typed nickname: its local test, the server's check once the typing stops, and the change itself.
public partial class PopupChangeNick
{
    /// <summary>The name typed, without the field's caret; the label's text where there is no field.</summary>
    public string NickUnderTest => textField is { } typed
        ? typed.GetText().TrimEnd(TextField.caretChar, TextField.caretEmptyChar)
        : newNickLabel?.Text ?? "";

    /// <summary>
    /// Whether a name may be sent: cleaned of what no nickname holds, it keeps 4 to 11 characters, and it is not what the field's
    /// placeholder cleans to.
    /// </summary>
    public static bool CheckNicknameValid(string nick) =>
        Cleaned(nick) is { Length: >= MinNickLength } cleaned && cleaned != Cleaned(Locales.Get(PlaceholderKey));

    /// <summary>What the empty field shows.</summary>
    public const string PlaceholderKey = "PopupChangeNick.placeholder";

    /// <summary>
    /// Strips trailing bars, drops characters outside the allowed set and cuts the rest to 11. For
    /// example, "jo hn!|" becomes "john", which just reaches the minimum of 4, and a clean name of
    /// 13 characters loses its last two.
    /// </summary>
    public static string Cleaned(string nick)
    {
        var cleaned = OutsideNickname().Replace(nick.TrimEnd('|'), "");
        return cleaned.Length > MaxNickLength ? cleaned[..MaxNickLength] : cleaned;
    }

    protected override void OnLateUpdate()
    {
        base.OnLateUpdate();
        // The handler stores the new length, so it runs once per change and not on each update.
        // Nothing is compared until a handler is attached.
        if (OnLengthChanged is { } changed && newNickLabel is { } label && label.Text.Length != newNickLength)
            changed(label.Text.Length);
    }

    private void NewNickLenghtChanged(int length)
    {
        newNickLength = length;
        // Blocked at once, so that a name changed after its verdict cannot be confirmed during the
        // delay.
        confirmButton?.Disable();
        GetChildSprite("SpriteTick")?.SceneObject.SetActive(false);
        GetChildLabel("LabelInfo")?.SceneObject.SetActive(false);
        newNickLabel?.Color = Neutral;
        // Stopping the earlier routine restarts the delay, so a burst of typing ends in one check.
        StopRoutine(pendingCheck);
        var tooLong = newNickLabel?.Text.Contains(TooLongMark, StringComparison.Ordinal) == true;
        var later = StartRoutine(After(CheckDelaySeconds, tooLong ? MaxLenghtProblem : CheckNickname));

        // A pending warning that the name is too long is left to show.
        pendingCheck = tooLong ? null : later;
    }

    private static IEnumerator After(float seconds, Action action)
    {
        yield return Wait.Seconds(seconds);
        action();
    }

    private void CheckNickname()
    {
        var nick = NickUnderTest;
        // Names the server has already judged get their verdict without another request.
        if (nicksTested.TryGetValue(nick, out var available))
        {
            if (available)
                EnableAcceptButton(Locales.Get("PopupChangeNick.nickValid", nick));
            else
                DisableAcceptButton(Locales.Get("PopupChangeNick.nickInUse", nick));
        }
        else if (CheckNicknameValid(nick))
        {
            // No verdict is shown yet; it comes with the answer, in OnReceivedNewNickname.
            gameClient?.RequestChangeNickName(nick, test: true);
        }
        else
        {
            DisableAcceptButton(Locales.Get("PopupChangeNick.nickInvalid", nick, MinNickLength, MaxNickLength));
        }
    }

    private void MaxLenghtProblem()
    {
        // The name is read when the delay ends, and one with a stored answer gets no length
        // warning.
        if (!nicksTested.ContainsKey(NickUnderTest))
            DisableAcceptButton(Locales.Get("PopupChangeNick.MaxLenght", MaxNickLength));
    }

    private void OnReceivedNewNickname(WireObject? answer)
    {
        if (answer is null)
            return;
        // The name comes from the answer and not from the field, which may have changed since the
        // request.
        var nick = answer.GetString(Commands.Lobby.ChangeNicknameAnswerKeys.Nickname, "") ?? "";
        var (valid, bought, repeated) = (answer.GetBool(Commands.Lobby.ChangeNicknameAnswerKeys.Valid, false), answer.GetBool(Commands.Lobby.ChangeNicknameAnswerKeys.Bought, false), answer.GetBool(Commands.Lobby.ChangeNicknameAnswerKeys.Repeated, false));
        // A name kept for the game is said to be so, and asked about again rather than remembered as another's.
        var reserved = answer.GetBool(Commands.Lobby.ChangeNicknameAnswerKeys.Reserved, false);
        var refusal = reserved ? Locales.Get(ChangeNicknameGuestManager.ReservedKey, nick) : Locales.Get("PopupChangeNick.nickInvalid", nick, MinNickLength, MaxNickLength);
        // TryAdd keeps the first answer for a name until Init clears the dictionary.
        if (!reserved)
            nicksTested.TryAdd(nick, valid);
        if (answer.GetBool(Commands.Lobby.ChangeNicknameAnswerKeys.Test, false))
        {
            // The order decides the message: a missing item outranks a name in use, which outranks
            // other refusals. Flags absent from the answer count as false, so a test reply without
            // Bought shows the warning.
            if (!bought)
                DisableAcceptButton(Locales.Get("PopupChangeNick.warning"));
            else if (repeated)
                DisableAcceptButton(Locales.Get("PopupChangeNick.nickInUse", nick));
            else if (valid)
                EnableAcceptButton(Locales.Get("PopupChangeNick.nickValid", nick));
            else
                DisableAcceptButton(refusal);
            return;
        }

        if (answer.GetBool(Commands.Lobby.ChangeNicknameAnswerKeys.Completed, false))
        {
            // The loading screen stays up through this one-second delay; ReconnectUser closes it.
            TaskRunner.QueueOnMainThread(ReconnectUser, ReconnectDelaySeconds);
            return;
        }

        // A change that did not complete has to release the loading screen here, since
        // ReconnectUser will not run.
        CloseLoading(LoadingTag);
        if (!bought)
            DisableAcceptButton(Locales.Get("PopupChangeNick.warning"));
        else if (repeated)
            DisableAcceptButton(Locales.Get("PopupChangeNick.nickInUse", nick));
        else if (!valid)
            DisableAcceptButton(refusal);
    }

    private void EnableAcceptButton(string text) => ShowVerdict(text, accepted: true);

    private void DisableAcceptButton(string text) => ShowVerdict(text, accepted: false);

    /// <summary>
    /// Sets button, colour, text and icon together so that they agree; a missing widget is skipped.
    /// </summary>
    private void ShowVerdict(string text, bool accepted)
    {
        confirmButton?.Enable(accepted);
        newNickLabel?.Color = accepted ? Valid : Invalid;
        if (GetChildLabel("LabelInfo") is { } info)
        {
            info.Text = text;
            info.SceneObject.SetActive(true);
        }

        if (GetChildSprite("SpriteTick") is { } tick)
        {
            tick.SetSprite(accepted ? "ico-ok" : "ico-error");
            tick.SceneObject.SetActive(true);
        }
    }

    private void ReconnectUser()
    {
        // The popup may have been closed during the delay.
        if (!IsAlive)
            return;
        CloseLoading(LoadingTag);
        ShowMessage(Locales.Get("PopupChangeNick.changeSuccess"), Locales.Get("PopupChangeNick.title"), _ =>
        {
            // Reconnecting waits until the player has dismissed the success message.
            gameClient?.Reconnect();
            Close();
        }, buttonPreset: Preset, hasCloseButton: true);
    }

    /// <summary>
    /// Matches runs of characters other than ASCII letters, digits, bar, dot, hyphen and
    /// underscore. A bar inside a name therefore survives, while Cleaned trims those at the end.
    /// </summary>
    [GeneratedRegex(@"[^a-zA-Z0-9|\.\-_]+")]
    private static partial Regex OutsideNickname();
}
