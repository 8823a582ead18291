using System.Globalization;
using Quorrel.LegacyUI;
using Quorrel.UI;

namespace KorvaneLib;

public delegate void ConversationSelectedDelegate(ChatConversationItem conversation);

/// <summary>The private conversations of the player, one row each.</summary>
public sealed class ChatConversationListProvider(int capacity) : UITypes.QueueDataProvider<ChatConversationItem>(capacity);

/// <summary>The list of private conversations; a touched row is handed to whoever listens.</summary>
public class ChatConversationPooledList : ScrollListPooled<ChatConversationListProvider, ChatConversationPooledElement>
{
    public const string GamePopupsLayer = "Game popups";

    public ConversationSelectedDelegate? OnConversationSelected { get; set; }

    // In a popup, the rows come after the popup has raised what it holds, so they are raised by as much when they come.
    protected override void OnStart()
    {
        base.OnStart();
        if (GetComponent<Renderer>() is { } renderer)
            defaultZ = renderer.SortingOrder;
        else if (GetComponentInParent<Popup>() is { } popup)
            defaultZ = popup.GetContainerSortingOrder();
    }

    protected override ChatConversationPooledElement PostSpawn(ChatConversationPooledElement element)
    {
        element.RaiseOnce(defaultZ);
        foreach (var renderer in SceneObject.GetComponentsInChildren<Renderer>(includeInactive: true))
            renderer.SortingLayer = GamePopupsLayer;
        element.GetComponent<MaskingGroup>()?.OnSpawned();
        element.RegisterOnTouchedDelegate(item => OnConversationSelected?.Invoke(item));
        return base.PostSpawn(element);
    }
}

/// <summary>A row of the private conversations: the other player's face and name, the last message and its day.</summary>
[UIWidget("UICoreLib", "Chats", false)]
[UIWidgetPooled(initialSize: -1, maxSize: -1, behavior: SceneObjectPool.PoolBehaviorType.AutoGrow)]
public class ChatConversationPooledElement : ScrollListPooledElement<ChatConversationItem>
{
    public const string NO_CONVERSATIONS_KEY = "(TODO) No conversations yet";

    private const string DatePattern = "MM/dd/yyyy";
    private const int AvatarCacheSeconds = 86400;

    internal AvatarRemoteSprite? avatar;
    internal ToolkitText? userName;
    internal ToolkitText? conversation;
    internal ToolkitText? date;
    internal SceneObject? notificationContainer;
    internal ToolkitText? notificationText;
    internal ToolkitSlicedSprite? friendIcon;
    internal Button? button;
    internal Bounds view;
    internal bool isFriend;

    public bool IsFriend => isFriend;

    public override void UpdateElements()
    {
        base.UpdateElements();
        if (Data is not { } item)
            return;

        // The conversation's day keeps its one order, month first, in every language; only its digits are the language's own.
        date?.Text = LocalesExtensions.Digits(TimeUtils.DateTimeFromUnixTimestampSeconds(item.TimeStamp / 1000).ToString(DatePattern, CultureInfo.InvariantCulture));
        conversation?.Text = item.LastMessage is { Length: > 0 } said ? said : Locales.Get(NO_CONVERSATIONS_KEY);
        // The stand-in for a missing last line is set in italics, so that it reads as a note about the row, not as something said.
        conversation?.Layout.Style = string.IsNullOrEmpty(item.LastMessage) ? FontStyles.Italic : FontStyles.Normal;
        notificationText?.Text = "0";
        notificationContainer?.SetActive(false);
        isFriend = (GameClient.Current?.Player?.Friends ?? []).Any(friend => friend.KorvaneId == item.UserId);
        friendIcon?.SceneObject.SetActive(isFriend);
        userName?.Text = item.UserNickName;
        if (avatar is not null)
        {
            avatar.CacheType = CacheType.ExpireTimeMem;
            avatar.Cachevalue = AvatarCacheSeconds;
            avatar.SetAvatarSprite(item.UserId, AvatarType.MediumAvatar, null);
        }
    }

    private bool raised;

    /// <summary>Raises the row's drawing order by the list's, once: a row taken again from the pool has been raised already.</summary>
    public void RaiseOnce(int depth)
    {
        if (raised)
            return;

        raised = true;
        defaultZ = depth;
        UpdateSortingOrder();
    }

    /// <summary>The row's touch hands its conversation to <paramref name="callback"/>, and to nothing else.</summary>
    public void RegisterOnTouchedDelegate(ConversationSelectedDelegate callback) =>
        button?.OnTouched = _ =>
        {
            if (Data is { } item)
                callback(item);
        };
}
