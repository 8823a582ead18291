/*
 * Draws one pooled row of the friend list and reports touches on it. CacheUiElements finds the
 * row's parts by name once, and UpdateElements fills them from Data, so a part missing from the
 * template is skipped by the null checks. A friend counts as online when his record has a Server,
 * and that alone decides between the playing details and the offline look. Touching the button
 * calls OnSelected with the row; Select and Unselect change only the tint and the mask.
 */
using KorvaneLib.Model.Friend;
using Quorrel.Assets;
using Quorrel.LegacyUI;
using Quorrel.UI;
using Button = KorvaneLib.Button;

namespace Quorrel.Friends;

/// <summary>One friend in the friend panel: the face, the name, whether he is a favourite, and the game he is playing while online.</summary>
[UIWidget("Friends", "Widgets/Friends", false)]
[UIWidgetPooled(initialSize: 8, behavior: SceneObjectPool.PoolBehaviorType.AutoGrow)]
public class FriendListElementWidget : ScrollListPooledElement<FriendExtract>, IPickableRow<FriendListElementWidget>
{
    /// <summary>
    /// Read when Select runs, so a new value does not repaint a row that is already selected;
    /// UnselectedColor works the same way with Unselect.
    /// </summary>
    public Color SelectedColor { get; set; } = new(174 / 255f, 229 / 255f, 254 / 255f, 1);

    public Color UnselectedColor { get; set; } = new(235 / 255f, 235 / 255f, 235 / 255f, 1);

    public Action<FriendListElementWidget>? OnSelected { get; set; }

    public Button? button { get; private set; }

    public ToolkitSlicedSprite? offlineMask { get; private set; }

    public ToolkitText? labelRealName { get; private set; }

    public ToolkitText? labelNickname { get; private set; }

    public ToolkitText? labelGameName { get; private set; }

    public SceneObject? spriteFacebook { get; private set; }

    public SceneObject? spriteFavourite { get; private set; }

    public GameRemoteSprite? spriteGame { get; private set; }

    public AvatarRemoteSprite? avatar { get; private set; }

    public GridLayout? gridPlaying { get; private set; }

    /// <summary>
    /// A row without data counts as offline too.
    /// </summary>
    private bool IsOnline => Data?.Server is not null;

    public override void UpdateElements()
    {
        base.UpdateElements();
        // Without a friend the row keeps what it last showed.
        if (Data is not { } friend)
            return;
        var online = IsOnline;
        offlineMask?.SceneObject.SetActive(!online);
        // Must be set before the nickname's visibility is decided below, because that compares the
        // nickname with this label's text.
        labelRealName?.Text = friend.Relationship.GetDisplayName();
        labelNickname?.Text = friend.Relationship.Friend.Nickname;
        // A type name wins over the id, for the label and the picture alike: with id 7 and no type
        // name both go by 7, with a type name the id is not used.
        var gameId = friend.VideoGame?.Id ?? -1;
        var gameType = friend.VideoGameType?.GameName ?? "";

        // Only a friend who is playing has a game to name.
        if (online)
            labelGameName?.Text = gameType.Length > 0 ? Locales.Get($"Locales.Games.{gameType}") : Locales.LocalizedGameNameKey(gameId);
        spriteFacebook?.SetActive(IsFacebook(friend.Relationship));
        spriteFavourite?.SetActive(friend.Relationship.Favourite);
        if (online && spriteGame is { } game)
        {
            if (gameType.Length > 0)
                game.Load(gameType, null);
            else
                game.Load(gameId, null);
        }

        // A guest's nickname is his display name already; a second line would only repeat it.
        labelNickname?.SceneObject.SetActive(online && friend.Relationship.Friend.Nickname != labelRealName?.Text);
        GetChildSceneObject("LabelOffline")?.SetActive(!online);
        if (gridPlaying is { } grid)
        {
            // The grid is active while the layout is asked for, and only then gets its real state,
            // so an offline row ends with it hidden.
            grid.SceneObject.SetActive(true);
            grid.LayoutLater();
            grid.SceneObject.SetActive(online);
        }

        avatar?.SetAvatarSprite(friend.Relationship.Friend.Id, AvatarType.MediumAvatar, null);
    }

    /// <summary>
    /// Changes the star only, not the friend's record; the next UpdateElements sets it from the
    /// record again.
    /// </summary>
    public void UpdateFavourites(bool value) => spriteFavourite?.SetActive(value);

    public void Select() => Tint(SelectedColor, mask: false);

    /// <summary>
    /// Puts back the mask that Select took off: an offline friend is unmasked while picked and
    /// masked again afterwards.
    /// </summary>
    public void Unselect() => Tint(UnselectedColor, mask: !IsOnline);

    protected override void CacheUiElements()
    {
        base.CacheUiElements();
        labelRealName = GetChildLabel("LabelRealName");
        labelNickname = GetChildLabel("LabelNickname");
        labelGameName = GetChildLabel("LabelGameName");
        offlineMask = GetChildSlicedSprite("OfflineMask");
        spriteFacebook = GetChildSceneObject("SpriteFacebook");
        spriteFavourite = GetChildSceneObject("SpriteFavourite");
        spriteGame = GetChildWidget<GameRemoteSprite>("SpriteGame");
        gridPlaying = GetChildTransform("GridPlaying")?.GetComponent<GridLayout>();
        avatar = GetChildWidget<AvatarRemoteSprite>("Avatar");
        // Unlike the other parts the button is added when the template has none, so a row can be
        // touched either way.
        button = GetComponent<Button>() ?? SceneObject.Add<Button>();
        button.ScaleOnTouch = false;
        // OnSelected is looked up at the touch, so it may be set or replaced after the parts are
        // cached.
        button.OnTouched = _ => OnSelected?.Invoke(this);
    }

    // A friend record that names no platform is taken for a guest, not as a fault of the row.
    private static bool IsFacebook(UserFriend relationship) =>
        Enum.TryParse<AuthType>(relationship._authType, ignoreCase: true, out var kind) && kind == AuthType.Facebook;

    private void Tint(Color color, bool mask)
    {
        GetComponent<ToolkitSlicedSprite>()?.Color = color;
        offlineMask?.SceneObject.SetActive(mask);
    }
}
