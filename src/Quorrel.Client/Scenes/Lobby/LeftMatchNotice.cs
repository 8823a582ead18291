using Quorrel.UI;

namespace Quorrel.Scenes.Lobby;

/// <summary>
/// A player who closed the game in a match and chose to leave it hears at the next start that the match was counted as lost, since
/// the game was gone before the results could say so.
/// </summary>
public static class LeftMatchNotice
{
    public const string TitleKey = "left.lose.title";
    public const string MessageKey = "PopupExitGame.CountedLost";
    public const string ConfirmKey = "GenericPopup.Confirm";

    private const string PreferenceKey = "match.leftOnQuit";

    /// <summary>How long nothing may be up over the lobby before the notice comes, so that what an arrival brings has come first.</summary>
    private const double QuietSeconds = 1.5;

    /// <summary>Kept at once, since the game quits right after.</summary>
    public static void Note()
    {
        PreferenceStore.SetInt(PreferenceKey, 1);
        PreferenceStore.Save();
    }

    /// <summary>
    /// Says it once, in the first lobby after the start that follows, once nothing else is up over the lobby: a campaign's popup of
    /// the same arrival is drawn over a notice shown before it and takes the taps meant for it, and the notice went unread. A lobby
    /// left before then leaves it for the next.
    /// </summary>
    public static async FrameTask ShowWhenQuiet(IGenericPopupService popups, IUIViewService views, Func<bool> inLobby)
    {
        if (PreferenceStore.GetInt(PreferenceKey) != 1)
        {
            return;
        }

        bool IsQuiet() => views.GetActiveViewsCount() == 0 && Popup.FindPopups<Popup>().Count == 0 && !Traveler.IsTraveling;
        var quietSince = -1f;
        await FrameTask.WaitUntil(() =>
        {
            var now = Clock.Time;
            quietSince = inLobby() && IsQuiet() ? (quietSince < 0 ? now : quietSince) : -1;
            return !inLobby() || (quietSince >= 0 && now - quietSince >= QuietSeconds);
        });
        if (!inLobby())
        {
            return;
        }

        PreferenceStore.DeleteKey(PreferenceKey);
        PreferenceStore.Save();
        var notice = new GenericPopup.GenericPopupParams();
        notice.Initialize(
            hasCancel: false, hasClose: false, TitleKey, MessageKey, ConfirmKey, ConfirmKey, hasCustomDim: false, hasTitle: true,
            GenericPopup.FeedbackType.Neutral, onClosed: null, onAccepted: null, onCancelled: null);
        popups.Show(notice);
    }
}
