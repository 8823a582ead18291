/*
 * Turns lobby chat commands from the server into flying quick-chat messages. OnMessage checks the
 * prefix, finds the item and the sender, and passes them to Launch, which takes a widget from the
 * pool, places it and starts its animation. When that ends, the widget calls OnMessageDied, which
 * takes it off the list and returns it to the pool. The list and the running sorting offset are
 * shared by both ends and must change together.
 */
using Quorrel.Data;
using Quorrel.LegacyUI;

namespace KorvaneLib;

/// <summary>
/// Shows every quick chat that the older match hears, whoever sent it, as a message that flies from the launch marker and rises away.
/// Newer messages draw above older ones; the messages come from a pool that grows as it must.
/// </summary>
public class InstantChatMessageManager : Node
{
    public const int MAX_SORTING_ORDER = 37000;
    private const string MessageCommand = Commands.Lobby.Message;

    private readonly List<InstantChatMessageWidget> messageList = [];
    private SceneObjectPool.Pool? pool;

    public Template? MessageTemplate { get; set; }

    public Transform? PositionICMessageLaunch { get; set; }

    public Transform? PositionICMessageReleaseMessage { get; set; }

    public Transform? PositionICMessageRemoveAvatar { get; set; }

    public Transform? PositionICMessageRemove { get; set; }

    public float DurationAnimShowAvatar { get; set; } = 0.3f;

    public float DurationAnimAvatarStay { get; set; } = 0.2f;

    public float DurationAnimHideAvatar { get; set; } = 0.5f;

    public float DurationAnimMessage { get; set; } = 3;

    public float DurationFadeOutMessage { get; set; } = 0.5f;

    public int sortingOrderIncrement { get; set; } = 5;

    /// <summary>
    /// The offset the next message will get. It grows by one increment per launch and shrinks by
    /// one per ended message.
    /// </summary>
    public int actualSortingOrderIncValue { get; private set; }

    public IReadOnlyList<InstantChatMessageWidget> Messages => messageList;

    /// <summary>Shows the message when it is a quick chat of a known item; anything else shows nothing.</summary>
    public void OnMessage(WireObject? parameters)
    {
        if (MessageTemplate is null || parameters?.GetArray(Commands.Lobby.MessageAnswerKeys.Data) is not { } d)
        {
            return;
        }

        var text = (d.GetString(0) ?? "").Trim();
        if (!text.Contains(InstantChatServerSettings.INSTANT_CHAT_PREFIX, StringComparison.OrdinalIgnoreCase))
        {
            return;
        }

        // The prefix is known whatever its case, but only its own spelling is taken off.
        var id = text.Replace(InstantChatServerSettings.INSTANT_CHAT_PREFIX, "", StringComparison.Ordinal);
        if (InstantChatServerSettings.GetChatItemById(id) is not { } item)
        {
            return;
        }

        // The sender's id is element 6 of the array at element 4. The counts are checked first, so
        // a shorter answer gives sender 0 and the message is still shown.
        var sender = d.Count > 4 && d.GetArray(4) is { } from && from.Count > 6 ? from.GetLong(6) : 0;
        Launch(sender, item);
    }

    protected override void OnAwake()
    {
        base.OnAwake();
        if (MessageTemplate is not null)
        {
            // Looks for an existing pool of this template before making one, so managers that use
            // the same template share it.
            pool = SceneObjectPool.Instance.GetPoolByTemplate(MessageTemplate)
                ?? SceneObjectPool.Instance.InitPool(MessageTemplate, new(5, -1, SceneObjectPool.PoolBehaviorType.AutoGrow));
        }
    }

    protected override void RegisterServerCommands()
    {
        base.RegisterServerCommands();
        SubscribeToServerExtension(MessageCommand, OnMessage);
    }

    private void Launch(long sender, InstantChatItem item)
    {
        // The launch marker falls back to this node's own position, and the other three markers
        // fall back to the start. A missing marker thus means no movement on that leg, not a jump
        // to the origin.
        var start = PositionICMessageLaunch?.Position ?? Transform.Position;
        // Without a pool, a free copy or the widget component nothing is shown, and neither the
        // list nor the offset changes.
        if (pool?.Request(Transform) is not { } copy || copy.GetComponent<InstantChatMessageWidget>() is not { } widget)
        {
            return;
        }

        // Placed before it is switched on, so the copy doesn't appear where its last flight ended.
        copy.Transform.Position = start;
        copy.SetActive(true);
        widget.UpdateSortingOrder();
        widget.Init(
            sender, item, (DurationAnimShowAvatar, DurationAnimAvatarStay, DurationAnimHideAvatar, DurationAnimMessage, DurationFadeOutMessage),
            PositionICMessageReleaseMessage?.Position ?? start, PositionICMessageRemoveAvatar?.Position ?? start,
            PositionICMessageRemove?.Position ?? start, OnMessageDied);
        // With the default increment of 5, three messages launched in a row are raised by 0, 5 and
        // 10, and the offset stands at 15.
        Raise(widget, actualSortingOrderIncValue);
        actualSortingOrderIncValue += sortingOrderIncrement;
        messageList.Add(widget);
        // Starts again from 0 at the limit. With an increment of 5 that takes 7400 launches with
        // none ended in between.
        if (actualSortingOrderIncValue >= MAX_SORTING_ORDER)
        {
            actualSortingOrderIncValue = 0;
        }
    }

    private void OnMessageDied(InstantChatMessageWidget widget)
    {
        messageList.Remove(widget);
        // The remaining messages all go down by the same step, so their order among themselves
        // holds. If the first of three at 0, 5 and 10 ends, the others move to 0 and 5 and the
        // next launch gets 10.
        foreach (var other in messageList)
        {
            Raise(other, -sortingOrderIncrement);
        }

        actualSortingOrderIncValue -= sortingOrderIncrement;
        pool?.Return(widget.SceneObject);
    }

    private static void Raise(Component widget, int steps)
    {
        // Inactive children are included because the message part is still switched off at launch;
        // it would otherwise appear later at the wrong depth.
        foreach (var renderer in widget.GetComponentsInChildren<Renderer>(includeInactive: true))
        {
            renderer.SortingOrder += steps;
        }
    }
}
