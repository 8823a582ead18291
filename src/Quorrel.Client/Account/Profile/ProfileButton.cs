/*
 * Opens the profile popup of the player whose id its row has set, by way of the view service.
 */
using Quorrel.UI;

namespace Quorrel.Account;

/// <summary>On a row that shows another player: opens that player's profile.</summary>
public class ProfileButton : UI.Button
{
    public const long DEFAULT_USERID = -1;

    private readonly OnDemandServiceBridge<IUIViewService> uiViewService = new();

    private long userId = DEFAULT_USERID;

    public void SetUserId(long id) => userId = id;

    public void OpenProfilePopup()
    {
        // The row must call SetUserId first. A touch before that is logged and ignored, since
        // UserProfilePopup takes -1 to mean one's own profile.
        if (userId == DEFAULT_USERID)
        {
            KVLog.W(LogCat.UI, "Trying to open a profile without setting an Id");
            return;
        }

        new UIViewRequest<UserProfilePopup>().AddViewParameter(UserProfilePopup.USER_ID, userId).Execute(uiViewService.Service).Forget();
    }

    protected override void WhenCreated()
    {
        base.WhenCreated();
        Clicked += OpenProfilePopup;
    }

    /// <summary>
    /// Clears every click listener, including those added from outside.
    /// </summary>
    protected override void WhenDestroyed()
    {
        RemoveClickListeners();
        base.WhenDestroyed();
    }
}
