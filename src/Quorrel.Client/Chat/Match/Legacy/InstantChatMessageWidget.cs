/*
 * Plays one quick-chat message as a chain of node actions. Init fills in the picture or text and
 * asks for the sender's avatar, whose callback starts LaunchAnim; that moves the whole widget,
 * then starts ShowMessage and, a little later, HideAvatar. The end of the message animation, not
 * of the avatar's, calls onEndAnim, with which the manager takes the widget back. As widgets are
 * reused, OnRequested restores what a flight changes and OnReturned stops what still runs.
 */
using Quorrel.Data;
using Quorrel.Fx;
using Quorrel.LegacyUI;

namespace KorvaneLib;

/// <summary>
/// One quick chat heard in the older match: the sender's face flies to its place, then the text or emoji rises and fades while the
/// face leaves. It comes from its manager's pool and goes back to it at the end.
/// </summary>
public class InstantChatMessageWidget : Node, SceneObjectPool.IPooledSceneObject
{
    private SceneObject? messageEmoji;
    private SceneObject? messageBubble;
    private RemoteSprite? spriteEmoji;
    private ToolkitText? labelMessage;
    private AvatarRemoteSprite? userAvatarRemoteSprite;
    private Node? message;
    /// <summary>
    /// The resting local positions, read once in OnAwake before any flight has moved the parts.
    /// </summary>
    private Vector3 avatarStart;
    private Vector3 messageStart;

    public bool IsEmoji => messageEmoji?.ActiveSelf == true;

    public string ShownText => labelMessage?.Text ?? "";

    public void Init(
        long senderId, InstantChatItem item, (float ShowAvatar, float AvatarStay, float HideAvatar, float Message, float FadeOutMessage) durations,
        Vector3 positionReleaseMessage, Vector3 positionRemoveAvatar, Vector3 positionEnd, Action<InstantChatMessageWidget> onEndAnim)
    {
        messageEmoji?.SetActive(item.IsEmoji);
        messageBubble?.SetActive(!item.IsEmoji);
        if (!string.IsNullOrEmpty(item.GraphicResourcePath))
        {
            spriteEmoji?.SetSprite(item.GraphicResourcePath);
        }

        if (!string.IsNullOrEmpty(item.Text))
        {
            labelMessage?.Text = item.Text;
        }

        // Ignores the flag it is given, so the message flies whatever result the avatar request
        // reports. Without an avatar part it is called directly.
        void Launch(bool _) => LaunchAnim(durations, positionReleaseMessage, positionRemoveAvatar, positionEnd, onEndAnim);
        if (userAvatarRemoteSprite != null)
        {
            userAvatarRemoteSprite.SetAvatarSprite(senderId, AvatarType.MediumAvatar, Launch);
        }
        else
        {
            Launch(false);
        }
    }

    /// <summary>
    /// With the manager's default durations the flight takes 0.3 s and the message appears at its
    /// end. The avatar stays 0.2 s more, leaves at 0.5 s and is gone at 1.0 s, while the message
    /// lasts until 3.3 s.
    /// </summary>
    public void LaunchAnim(
        (float ShowAvatar, float AvatarStay, float HideAvatar, float Message, float FadeOutMessage) durations,
        Vector3 positionReleaseMessage, Vector3 positionRemoveAvatar, Vector3 positionEnd, Action<InstantChatMessageWidget> onEndAnim) =>
        RunAction(NodeActionSequence.Create(
            NodeActionMoveTo.Create(durations.ShowAvatar, positionReleaseMessage.XY(), absolut: true),
            NodeActionInvoke.Create(() => ShowMessage(durations, positionEnd, onEndAnim)),
            NodeActionDelay.Create(durations.AvatarStay),
            NodeActionInvoke.Create(() => HideAvatar(durations.HideAvatar, positionRemoveAvatar))));

    public void ShowMessage(
        (float ShowAvatar, float AvatarStay, float HideAvatar, float Message, float FadeOutMessage) durations, Vector3 positionEnd,
        Action<InstantChatMessageWidget> onEndAnim)
    {
        // With no message part there is nothing to wait for, so the end is reported at once;
        // otherwise the manager would never get the widget back.
        if (message == null)
        {
            onEndAnim(this);
            return;
        }

        message.SceneObject.SetActive(true);
        // The fade and the rise run side by side and end together: with 3 s and a 0.5 s fade, the
        // delay is 2.5 s. The fade must not be longer than the message, or the delay turns
        // negative.
        message.RunAction(NodeActionSequence.Create(
            NodeActionSpawn.Create(
                NodeActionSequence.Create(
                    NodeActionDelay.Create(durations.Message - durations.FadeOutMessage), NodeActionFadeOut.Create(durations.FadeOutMessage)),
                NodeActionMoveTo.Create(durations.Message, positionEnd.XY(), absolut: true, interpolator: new Interpolator.ExpIn(2, 3))),
            NodeActionInvoke.Create(() => onEndAnim(this))));
    }

    public void HideAvatar(float duration, Vector3 positionRemoveAvatar)
    {
        if (userAvatarRemoteSprite != null)
        {
            // The action targets the avatar alone, because moving the whole widget would drag the
            // rising message along.
            RunAction(NodeActionMoveTo.Create(duration, positionRemoveAvatar.XY(), absolut: true), userAvatarRemoteSprite);
        }
    }

    /// <summary>
    /// Undoes the last flight: the message was left visible, moved and faded out, and the avatar
    /// stood at its removal point. The message stays off until ShowMessage switches it on.
    /// </summary>
    public void OnRequested()
    {
        message?.SceneObject.SetActive(false);
        userAvatarRemoteSprite?.Transform.LocalPosition = avatarStart;
        if (message != null)
        {
            message.Transform.LocalPosition = messageStart;
            message.SetOpacity(1);
        }
    }

    public void OnReturned()
    {
        StopAllActions();
        // The message runs its own actions, so stopping those of the widget is not enough. A
        // leftover one could move a reused message or report its end too early.
        message?.StopAllActions();
    }

    protected override void OnAwake()
    {
        base.OnAwake();
        messageEmoji = GetChildTransform("MessageEmoji")?.SceneObject;
        messageBubble = GetChildTransform("MessageBubble")?.SceneObject;
        // Inactive children are searched too, so the sprite is found even when the emoji part
        // starts switched off.
        spriteEmoji = messageEmoji?.GetComponentInChildren<RemoteSprite>(includeInactive: true);
        labelMessage = GetChildLabel("LabelMessage");
        userAvatarRemoteSprite = GetChildWidget<AvatarRemoteSprite>("UserAvatar");
        message = GetChildWidget<Node>("Message");
        avatarStart = userAvatarRemoteSprite?.Transform.LocalPosition ?? Vector3.Zero;
        messageStart = message?.Transform.LocalPosition ?? Vector3.Zero;
    }
}
