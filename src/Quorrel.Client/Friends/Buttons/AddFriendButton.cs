/*
 * Keeps one button in step with the relationship to the profile's player and sends the matching
 * request when it is pressed. Initialize stores the nickname and leaves it to ShowFor whether the
 * button shows and RefreshState runs, which asks the friend services and sets state, icon and
 * background. DoRequest acts on that state: adding is sent at once, while removing a friend or
 * cancelling a request passes through a confirmation popup first. Both ways end in Send, which
 * runs the request and then refreshes the state.
 */
using Quorrel.UI;
using static Quorrel.UI.GenericPopup;

namespace Quorrel.Friends;

/// <summary>On another player's profile: befriends, unfriends or cancels the request sent, and then shows what the managers say.</summary>
public class AddFriendButton : ProfileRelationButton
{
    public const string DELETE_TITLE_KEY = "Friend.ConfirmDeleteTitle";
    public const string DELETE_MESSAGE_KEY = "Friend.ConfirmDeleteMessage";
    public const string CANCEL_TITLE_KEY = "Friend.ConfirmCancelRequestTitle";
    public const string CANCEL_MESSAGE_KEY = "Friend.ConfirmCancelRequestMessage";

    internal ImageBinding imageBinding = null!;
    internal ImageBinding imageBackground = null!;
    internal Sprite addSprite = null!;
    internal Sprite deleteSprite = null!;
    internal Sprite cancelRequestSprite = null!;
    internal Sprite yellowBackground = null!;
    internal Sprite redBackground = null!;

    [InjectionPoint] private readonly ServiceBridge<IFriendDataManagementService> friendData = null!;
    [InjectionPoint] private readonly ServiceBridge<IFriendRequestService> friendRequests = null!;
    [InjectionPoint] private readonly ServiceBridge<IUIViewService> uiViewService = null!;
    [InjectionPoint] private readonly ServiceBridge<ILocalizationService> localization = null!;

    /// <summary>
    /// Written by RefreshState alone; until the first refresh ends it holds the zero value,
    /// ToAddFriend.
    /// </summary>
    private AddFriendButtonState currentFriendState;
    private string? nickname;

    /// <summary>
    /// Each value names what the next press does, not the present relationship: a friend gives
    /// ToDeleteFriend, a stranger ToAddFriend.
    /// </summary>
    public enum AddFriendButtonState
    {
        ToAddFriend = 0,
        ToDeleteFriend = 1,
        ToCancelRequest = 2,
    }

    public AddFriendButtonState CurrentState => currentFriendState;

    public void Initialize(long userId, string? nickname)
    {
        this.nickname = nickname;
        ShowFor(userId);
    }

    public void DoRequest()
    {
        // The two states that undo something ask first.
        if (currentFriendState is AddFriendButtonState.ToDeleteFriend or AddFriendButtonState.ToCancelRequest)
        {
            Confirm();
        }
        else
        {
            RunRequest().Forget();
        }
    }

    protected override async FrameTask RefreshState()
    {
        // Friendship is asked first, so the sent request is looked up just for a player who is not
        // a friend. The Destroyed token ends either wait when the button dies, before the images
        // below are touched.
        var state = await friendData.Service.IsFriend(userId).WithCancellation(Destroyed)
            ? AddFriendButtonState.ToDeleteFriend
            : await friendRequests.Service.IsRequestSent(userId).WithCancellation(Destroyed)
                ? AddFriendButtonState.ToCancelRequest
                : AddFriendButtonState.ToAddFriend;
        currentFriendState = state;
        imageBinding.Refresh(IconOf(state).Name);
        imageBackground.Refresh((state == AddFriendButtonState.ToDeleteFriend ? redBackground : yellowBackground).Name);
    }

    /// <summary>
    /// The lambda reads the state when Send calls it, which is after the button has been turned
    /// off.
    /// </summary>
    private FrameTask RunRequest() => Send(() => Request(currentFriendState));

    /// <summary>
    /// Send ignores the bool that comes back; the refresh after it decides what the button shows.
    /// </summary>
    private FrameTask<bool> Request(AddFriendButtonState state) => state switch
    {
        AddFriendButtonState.ToDeleteFriend => friendData.Service.RemoveFriend(userId),
        AddFriendButtonState.ToCancelRequest => friendRequests.Service.CancelFriendRequest(userId),
        _ => friendRequests.Service.SendFriendRequest(userId),
    };

    private void Confirm()
    {
        var state = currentFriendState;
        var parameters = new GenericPopupParams();
        // Only accepting sends anything; closing and cancelling have no handler here and so leave
        // the relationship as it is.
        parameters.Initialize(
            hasCancel: true, hasClose: true, TitleOf(state), MessageOf(state), CONFIRM_KEY, CANCEL_KEY, hasCustomDim: false, hasTitle: true,
            FeedbackType.Neutral, onClosed: null, onAccepted: () => RunRequest().Forget(), onCancelled: null);
        uiViewService.Service.OpenView(uiViewService.Service.CreateViewRequest<GenericPopup>().AddViewParameter(PARAMS_KEY, parameters)).Forget();
    }

    private Sprite IconOf(AddFriendButtonState state) => state switch
    {
        AddFriendButtonState.ToAddFriend => addSprite,
        AddFriendButtonState.ToDeleteFriend => deleteSprite,
        AddFriendButtonState.ToCancelRequest => cancelRequestSprite,
        _ => throw new ArgumentOutOfRangeException(nameof(state), state, null),
    };

    // The popup looks its texts up itself; only the message that names the friend is written here, and shows as it stands.
    private static string TitleOf(AddFriendButtonState state) => state switch
    {
        AddFriendButtonState.ToCancelRequest => CANCEL_TITLE_KEY,
        AddFriendButtonState.ToDeleteFriend => DELETE_TITLE_KEY,
        _ => throw new ArgumentOutOfRangeException(nameof(state), state, null),
    };

    /// <summary>
    /// Has no text for ToAddFriend and throws on it, as TitleOf does, because DoRequest never sends
    /// that state through Confirm.
    /// </summary>
    private string MessageOf(AddFriendButtonState state) => state switch
    {
        AddFriendButtonState.ToCancelRequest => CANCEL_MESSAGE_KEY,
        AddFriendButtonState.ToDeleteFriend => localization.Service.Get(DELETE_MESSAGE_KEY, nickname),
        _ => throw new ArgumentOutOfRangeException(nameof(state), state, null),
    };
}
