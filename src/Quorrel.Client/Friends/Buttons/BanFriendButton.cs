/*
 * Mutes or unmutes the profile's player through the ban service and shows which of the two the
 * next press will do. Initialize hands the id to ShowFor, which may show the button and start
 * RefreshState; a press sends the opposite of the last known state, and Send then refreshes it.
 */
namespace Quorrel.Friends;

/// <summary>On another player's profile: mutes or unmutes that player, and shows which he is.</summary>
public class BanFriendButton : ProfileRelationButton
{
    internal ImageBinding icon = null!;
    internal ImageBinding background = null!;
    internal Sprite muteIcon = null!;
    internal Sprite unmuteIcon = null!;
    internal Sprite yellowBackground = null!;
    internal Sprite redBackground = null!;
    internal SceneObject mutedLabelGO = null!;

    [InjectionPoint] private readonly ServiceBridge<IUserBanService> userBan = null!;

    private BanButtonState currentBanState;

    public enum BanButtonState
    {
        ToBan = 0,
        ToUnban = 1,
    }

    public BanButtonState CurrentState => currentBanState;

    /// <summary>Shows the button, as the add button beside it shows itself, on another player's profile alone.</summary>
    public void Initialize(long userId) => ShowFor(userId);

    public void BanOrUnbanFriend() =>
        Send(() => currentBanState == BanButtonState.ToBan ? userBan.Service.BanUser(userId) : userBan.Service.UnbanUser(userId)).Forget();

    protected override void OnAwake()
    {
        base.OnAwake();
        // The label is hidden on its own too: ShowFor shows the button before the ban service has
        // answered, and RefreshState decides on the label only then.
        mutedLabelGO.SetActive(false);
    }

    protected override async FrameTask RefreshState()
    {
        currentBanState = await userBan.Service.IsBannedAsync(userId).WithCancellation(Destroyed) ? BanButtonState.ToUnban : BanButtonState.ToBan;
        var banned = currentBanState == BanButtonState.ToUnban;
        icon.Refresh((banned ? unmuteIcon : muteIcon).Name);
        background.Refresh((banned ? redBackground : yellowBackground).Name);
        mutedLabelGO.SetActive(banned);
    }
}
