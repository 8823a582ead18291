/*
 * Keeps the friend button's bubble in step with the requests received. OnAwake reads the feature
 * flag and either subscribes to request events or hides the whole button; OnStart and each later
 * event run UpdateBubble, which asks the service for the requests again and counts them.
 */
using System.Globalization;
using Quorrel.UI;
using RequestType = Quorrel.Friends.GetFriendRequestsParams.FriendRequestType;

namespace Quorrel.Friends;

/// <summary>Opens the friend list, with a bubble that counts the requests waiting for the player's answer.</summary>
public class FriendButton : Actor
{
    internal SceneObject bubble = null!;
    internal CanvasText notificationAmount = null!;

    [InjectionPoint] private readonly ServiceBridge<IUIViewService> uiViewService = null!;
    [InjectionPoint] private readonly ServiceBridge<IFriendRequestService> friendRequests = null!;
    [InjectionPoint] private readonly ServiceBridge<IFeatureService> features = null!;

    private readonly CancellationTokenSource destroyed = new();
    /// <summary>
    /// The flag's value as OnAwake found it, so that OnDie unsubscribes exactly when OnAwake
    /// subscribed, even if the feature's state changes in between.
    /// </summary>
    private bool enabled;

    public void OpenFriendListPopup() => uiViewService.Service.OpenView(uiViewService.Service.CreateViewRequest<FriendListPopup>()).Forget();

    protected override void OnAwake()
    {
        base.OnAwake();
        enabled = features.Service.IsEnabled(FriendsFeatureHelper.FeatureFlag);
        if (enabled)
        {
            friendRequests.Service.OnRequestEvent += OnRequestEvent;
        }
        else
        {
            SceneObject.SetActive(false);
        }
    }

    protected override void OnStart()
    {
        base.OnStart();
        UpdateBubble().Forget();
    }

    protected override void OnDie()
    {
        // Ends a wait still running in UpdateBubble, which would otherwise go on to touch the
        // bubble of a destroyed button.
        destroyed.Cancel();
        if (enabled)
        {
            friendRequests.Service.OnRequestEvent -= OnRequestEvent;
        }

        base.OnDie();
    }

    private void OnRequestEvent(object? sender, FriendRequestEventArgs args) => UpdateBubble().Forget();

    private async FrameTask UpdateBubble()
    {
        var count = (await friendRequests.Service.GetFriendRequests(RequestType.Received).WithCancellation(destroyed.Token)).Count();
        // At zero the bubble is hidden and its old number left in place; from one upwards the
        // number is rewritten.
        bubble.SetActive(count >= 1);
        if (count >= 1)
        {
            notificationAmount.Text = count.ToStringLocale();
        }
    }
}
