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

    /// <summary>Kept at once, since the game quits right after.</summary>
    public static void Note()
    {
        PreferenceStore.SetInt(PreferenceKey, 1);
        PreferenceStore.Save();
    }

    /// <summary>Says it once, in the first lobby after the start that follows.</summary>
    public static void ShowIfNoted(IGenericPopupService popups)
    {
        if (PreferenceStore.GetInt(PreferenceKey) != 1)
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
