using System.Globalization;
using KorvaneLib.Model.Friend;
using Quorrel.LegacyUI;
using Button = KorvaneLib.Button;

namespace Quorrel.Friends;

/// <summary>
/// A friend's bar in the older friends tab that lays its bars out itself: the name, the nickname beside it for a friend known by his
/// social network's name, the network's mark, the favourite's star, the game he plays while online, and his face.
/// </summary>
public class WidgetFriendBar : Button, IStackedBar
{
    public const string NextPositionName = "NextPosition";
    public const string DefaultAvatarName = "DefaultAvatar";
    private const float AvatarScale = 0.66f;

    private ToolkitText? labelRealName;
    private ToolkitText? labelNickname;
    private SceneObject? spriteFacebook;
    private SceneObject? spriteFavourite;
    private ToolkitSprite? spriteGame;
    private GridLayout? gridBottom;
    private GridLayout? gridNick;
    private GridLayout? gridPlaying;
    private Avatar? avatar;
    private SceneObject? labelOffline;

    public FriendExtract? friendInfo { get; private set; }

    /// <summary>Where the next bar of the list goes.</summary>
    public Transform? nextPosition { get; private set; }

    public Color SelectedColor { get; set; } = new(174 / 255f, 229 / 255f, 254 / 255f, 1);

    public Color UnselectedColor { get; set; } = new(235 / 255f, 235 / 255f, 235 / 255f, 1);

    /// <summary>The name of a friend who is offline; a screen may give the red of its own palette.</summary>
    public Color OfflineNameColor { get; set; } = new(1, 0, 0, 1);

    public void Init(FriendExtract friend)
    {
        var shownBefore = friendInfo?.Relationship.Friend.Id;
        friendInfo = friend;
        var relationship = friend.Relationship;
        var online = friend.Server is not null;
        if (labelRealName is { } name)
        {
            if (!online)
                name.Color = OfflineNameColor;
            name.Text = relationship.GetDisplayName();
        }

        var nickname = relationship.Friend.Nickname;
        labelNickname?.Text = nickname ?? FriendListManager.PLACEHOLDER_NAME;
        labelNickname?.SceneObject.SetActive(IsKnownByRealName(relationship) && nickname is not null);
        spriteFacebook?.SetActive(IsFacebook(relationship));
        spriteFavourite?.SetActive(relationship.Favourite);
        gridPlaying?.SceneObject.SetActive(online);
        // The red name says why in words where the bar has a line for it, in the line's own colour.
        labelOffline?.SetActive(!online);
        if (online)
            spriteGame?.SetSprite((friend.VideoGame?.Id ?? -1).ToString(CultureInfo.InvariantCulture));
        gridNick?.Layout(includeInactive: false);
        gridPlaying?.Layout(includeInactive: false);
        gridBottom?.Layout(includeInactive: false);

        if (shownBefore == relationship.Friend.Id || avatar is null)
            return;
        var place = GetChildSceneObject(DefaultAvatarName)?.GetComponent<ToolkitSprite>();
        var scale = place?.Transform.LocalScale ?? Vector3.One;
        avatar.InitImage(relationship.Friend.Id, AvatarScale * scale.X, AvatarScale * scale.Y, 0, place?.Transform.LocalPosition ?? Vector3.Zero,
            place?.SortingLayer ?? "UI", (place?.SortingOrder ?? 0) + 1, null);
    }

    public void Select() => GetComponent<ToolkitSlicedSprite>()?.Color = SelectedColor;

    public void Unselect() => GetComponent<ToolkitSlicedSprite>()?.Color = UnselectedColor;

    protected override void OnAwake()
    {
        base.OnAwake();
        nextPosition = GetChildTransform(NextPositionName);
        labelRealName = GetChildLabel("LabelRealName");
        labelNickname = GetChildLabel("LabelNickname");
        spriteFacebook = GetChildSceneObject("SpriteFacebook");
        spriteFavourite = GetChildSceneObject("SpriteFavourite");
        labelOffline = GetChildSceneObject("LabelOffline");
        spriteGame = GetChildSceneObject("SpriteGame")?.GetComponent<ToolkitSprite>();
        gridBottom = GetChildTransform("GridBottom")?.GetComponent<GridLayout>();
        gridNick = GetChildTransform("GridNick")?.GetComponent<GridLayout>();
        gridPlaying = GetChildTransform("GridPlaying")?.GetComponent<GridLayout>();
        avatar = GetChildAvatar("Avatar");
    }

    // A record that names no platform is a guest's: he has no other name to show beside his nickname.
    private static bool IsFacebook(UserFriend relationship) =>
        Enum.TryParse<AuthType>(relationship._authType, ignoreCase: true, out var kind) && kind == AuthType.Facebook;

    private static bool IsKnownByRealName(UserFriend relationship) => IsFacebook(relationship);
}
