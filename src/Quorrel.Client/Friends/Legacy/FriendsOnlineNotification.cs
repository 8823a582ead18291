/*
 * Keeps a badge in step with the number of connected friends by listening to the player's
 * OnFriendsUpdated from OnAwake until OnDie. Each update counts the friends anew and scales the
 * badge up or down, and OnStart runs one update so that the badge need not wait for the first
 * event.
 */
using Quorrel.Fx;

namespace Quorrel.Friends;

/// <summary>A badge with the number of friends online; it bounces in with the first and shrinks away with the last.</summary>
public class FriendsOnlineNotification : Node
{
    public const float PopSeconds = 0.25f;

    private ToolkitText? friendsCountLabel;

    public void UpdateFriendsCount()
    {
        // Without a friend list the badge keeps its present text and scale.
        if (FriendListManager.Current?.FriendList is not { } friends)
            return;
        var online = friends.Items.Count(friend => friend.Server is not null);
        friendsCountLabel?.Text = online.ToStringLocale();
        if (online >= 1)
        {
            StopAllActions();
            RunAction(NodeActionScaleTo.Create(PopSeconds, 1, 1).SetInterpolator(Interpolator.BounceOutInst));
        }
        else
        {
            RunAction(NodeActionScaleTo.Create(PopSeconds, 0, 0).SetInterpolator(Interpolator.BounceInInst));
        }
    }

    protected override void OnAwake()
    {
        base.OnAwake();
        // Starts at scale zero, so the badge is invisible until a count of at least 1 lets it
        // grow.
        Transform.LocalScale = Vector3.Zero;
        friendsCountLabel = GetChildLabel("FriendsCountLabel");
        if (GameClient.Current is { } client)
        {
            client.Player.OnFriendsUpdated -= UpdateFriendsCount;
            client.Player.OnFriendsUpdated += UpdateFriendsCount;
        }
    }

    protected override void OnStart()
    {
        base.OnStart();
        UpdateFriendsCount();
    }

    protected override void OnDie()
    {
        // The player's event would otherwise go on holding and calling a badge that is already
        // gone.
        if (GameClient.Current is { } client)
            client.Player.OnFriendsUpdated -= UpdateFriendsCount;
        base.OnDie();
    }
}
