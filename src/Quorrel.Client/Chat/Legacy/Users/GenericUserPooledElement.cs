using Korvane.SDK.Services.Chat;
using KorvaneLib.Chat.Cache;
using Quorrel.LegacyUI;
using Quorrel.UI;

namespace KorvaneLib;

/// <summary>A row of a user list: the player's avatar and name on a bubble in the friend's or the stranger's colour; a tap asks for the profile.</summary>
public class GenericUserPooledElement : ScrollListPooledElement<ChatUserItem>
{
    private const int AvatarCacheSeconds = 86400;

    [InjectionPoint] private readonly ServiceBridge<IChatCacheController> cacheController = null!;
    [InjectionPoint] private readonly ServiceBridge<IChatMessageManager> chatManager = null!;

    internal AvatarRemoteSprite? avatar;
    internal ToolkitText? userName;
    internal Spinner? spinner;
    internal Button? button;
    internal ToolkitSlicedSprite? Background;
    internal Color colorBgUser = Color.FromBytes(188, 222, 250);
    internal Color colorBgFriend = Color.FromBytes(177, 235, 171);

    public override void UpdateElements()
    {
        base.UpdateElements();
        if (Data is not { } user)
            return;

        button?.OnTouched = _ => GameClient.Current?.RequestUserProfile(user.Id);
        userName?.Text = user.NickName;
        Background?.Color = user.IsFriend ? colorBgFriend : colorBgUser;
        LoadAvatar();
    }

    public virtual void LoadAvatar()
    {
        if (avatar is null || Data is not { } user)
            return;

        EnableSpinner(true);
        avatar.CacheType = CacheType.ExpireTime;
        avatar.Cachevalue = AvatarCacheSeconds;
        avatar.SetAvatarSprite(user.Id, AvatarType.SmallAvatar, _ => EnableSpinner(false));
    }

    public void EnableSpinner(bool enable)
    {
        if (spinner is null)
            return;

        spinner.SceneObject.SetActive(enable);
        if (enable)
            spinner.Play();
        else
            spinner.Stop();
    }

    public void UpdateSortingAndMasking()
    {
        UpdateSortingOrder();
        var layer = GetComponentInParent<Renderer>()?.SortingLayer ?? "UI";
        foreach (var renderer in GetComponentsInChildren<Renderer>(includeInactive: true))
            renderer.SortingLayer = layer;
        GetComponent<MaskingGroup>()?.OnSpawned();
    }

    /// <summary>Opens the private conversation with this row's player and asks for a first page of its history.</summary>
    public void LoadConverstation()
    {
        if (Data is not { } user)
            return;

        var meta = cacheController.Service.LoadChatDescriptor(user.Id)["meta"] as System.Collections.Hashtable ?? [];
        var start = meta["start"] is { } value ? Convert.ToInt64(value, System.Globalization.CultureInfo.InvariantCulture) : -1;
        // The history is asked for the conversation that is open, so this row's conversation opens first.
        chatManager.Service.StartPrivateChat(user.Id, user.NickName);
        chatManager.Service.RequestPrivateChatHistory(5, -1, start, true);
    }

    protected override void OnAwake()
    {
        base.OnAwake();
        EnableSpinner(false);
    }
}

[UIWidget("Chat", "Chat", false)]
[UIWidgetPooled(initialSize: 8, behavior: SceneObjectPool.PoolBehaviorType.AutoGrow)]
public class ChatUserPooledElement : GenericUserPooledElement;
