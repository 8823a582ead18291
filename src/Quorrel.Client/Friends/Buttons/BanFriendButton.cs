using Quorrel.Lobby;

namespace Quorrel.Friends;

/// <summary>On another player's profile: mutes or unmutes that player, and shows which he is.</summary>
public class BanFriendButton : Actor
{
    internal UI.Button button = null!;
    internal ImageBinding icon = null!;
    internal ImageBinding background = null!;
    internal Sprite muteIcon = null!;
    internal Sprite unmuteIcon = null!;
    internal Sprite yellowBackground = null!;
    internal Sprite redBackground = null!;
    internal SceneObject mutedLabelGO = null!;

    [InjectionPoint] private readonly ServiceBridge<IUserBanService> userBan = null!;
    [InjectionPoint] private readonly ServiceBridge<ILobbyMode> lobbyMode = null!;
    [InjectionPoint] private readonly ServiceBridge<IFeatureService> features = null!;

    private readonly CancellationTokenSource destroyed = new();
    private long userId = -1;
    private BanButtonState currentBanState;

    public enum BanButtonState
    {
        ToBan = 0,
        ToUnban = 1,
    }

    public BanButtonState CurrentState => currentBanState;

    /// <summary>Shows the button, as the add button beside it shows itself, on another player's profile alone.</summary>
    public void Initialize(long userId)
    {
        if (!features.Service.IsEnabled(FriendsFeatureHelper.FeatureFlag))
        {
            return;
        }

        this.userId = userId;
        if (lobbyMode.Service.IsOtherPlayer(userId))
        {
            SceneObject.SetActive(true);
            RefreshState().Forget();
        }
    }

    public void BanOrUnbanFriend() => Run().Forget();

    protected override void OnAwake()
    {
        base.OnAwake();
        SceneObject.SetActive(false);
        mutedLabelGO.SetActive(false);
    }

    protected override void OnDie()
    {
        destroyed.Cancel();
        base.OnDie();
    }

    private async FrameTask RefreshState()
    {
        currentBanState = await userBan.Service.IsBannedAsync(userId).WithCancellation(destroyed.Token) ? BanButtonState.ToUnban : BanButtonState.ToBan;
        var banned = currentBanState == BanButtonState.ToUnban;
        icon.Refresh((banned ? unmuteIcon : muteIcon).Name);
        background.Refresh((banned ? redBackground : yellowBackground).Name);
        mutedLabelGO.SetActive(banned);
    }

    private async FrameTask Run()
    {
        button.ToggleInteractable(false);
        var request = currentBanState == BanButtonState.ToBan ? userBan.Service.BanUser(userId) : userBan.Service.UnbanUser(userId);
        await request.WithCancellation(destroyed.Token);
        await RefreshState();
        button.ToggleInteractable(true);
    }
}
