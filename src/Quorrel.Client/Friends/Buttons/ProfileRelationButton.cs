using Quorrel.Lobby;

namespace Quorrel.Friends;

/// <summary>
/// A button of another player's profile that acts on the relationship with him. It shows only there, and only while the friends
/// feature is on; it keeps itself off while the request it sent runs, and then asks for its state again.
/// </summary>
public abstract class ProfileRelationButton : Actor
{
    internal UI.Button button = null!;

    [InjectionPoint] private readonly ServiceBridge<ILobbyMode> lobbyMode = null!;
    [InjectionPoint] private readonly ServiceBridge<IFeatureService> features = null!;

    private readonly CancellationTokenSource destroyed = new();

    protected long userId = -1;

    protected CancellationToken Destroyed => destroyed.Token;

    /// <summary>Takes the player the profile shows; on another player's, with friends on, the button shows and asks for its state.</summary>
    protected void ShowFor(long userId)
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

    protected abstract FrameTask RefreshState();

    /// <summary>Sends the request with the button off, then shows the state it left and turns the button back on.</summary>
    protected async FrameTask Send(Func<FrameTask<bool>> request)
    {
        button.ToggleInteractable(false);
        await request().WithCancellation(destroyed.Token);
        await RefreshState();
        button.ToggleInteractable(true);
    }

    protected override void OnAwake()
    {
        base.OnAwake();
        SceneObject.SetActive(false);
    }

    protected override void OnDie()
    {
        destroyed.Cancel();
        base.OnDie();
    }
}
