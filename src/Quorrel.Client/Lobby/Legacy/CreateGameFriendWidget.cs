using Quorrel.LegacyUI;

namespace Quorrel.Lobby;

/// <summary>
/// A friend on the create-game popup: whether he is online, his picture and name, and then the box that invites him to the new table,
/// a button that follows him to his server, or one that asks him in through Facebook.
/// </summary>
public class CreateGameFriendWidget : Node
{
    public const string TemplatePath = "Templates/Lobby/CreateGameFriendWidget";
    public const string ConnectedSprite = "create_game-connected";
    public const string DisconnectedSprite = "create_game-disconnected";
    public const string ChangeRoomPreset = "Buttons/SimpleButtonRoundOrange";
    public const string InvitePreset = "Buttons/SimpleButtonRoundBlue";
    public const float AvatarScale = 0.4f;
    private const string SortingLayer = "Game popups";

    private FriendsUpdateOnce? friendsUpdate;

    public KorvaneLib.Friend? friend { get; private set; }

    public CheckBox? joinCheckBox { get; private set; }

    public Button? buttonAction { get; private set; }

    public ToolkitText? labelAction { get; private set; }

    public int widgetZ { get; private set; }

    /// <summary>Makes a row in the slot, drawn from <paramref name="widgetZ"/> up, with the friend in it; null without the template.</summary>
    public static CreateGameFriendWidget? Create(Transform slot, KorvaneLib.Friend friend, bool tick, int widgetZ)
    {
        var row = PackagedResources.Load<Template>(TemplatePath)?.Instantiate(slot)?.GetComponent<CreateGameFriendWidget>();
        row?.SceneObject.IncSortingOrderRecursively(widgetZ);
        row?.Init(friend, widgetZ, tick);
        return row;
    }

    public void Init(KorvaneLib.Friend friend, int widgetZ, bool shouldCheckInviteBox)
    {
        (friendsUpdate ??= new FriendsUpdateOnce(OnFriendsUpdated)).Listen();
        this.friend = friend;
        this.widgetZ = widgetZ;
        Draw(shouldCheckInviteBox);
    }

    public bool IsSelected() => joinCheckBox is { } box && box.IsActiveInHierarchy && box.IsChecked();

    public string GetNickname() => friend?.Nickname ?? "";

    protected override void OnAwake()
    {
        base.OnAwake();
        joinCheckBox = GetChildCheckBox("CheckBoxJoin");
        buttonAction = GetChildButton("ButtonAction");
        labelAction = GetChildLabel("LabelAction");
    }

    protected override void OnDie()
    {
        friendsUpdate?.Stop();
        base.OnDie();
    }

    private void Draw(bool tick)
    {
        if (friend is not { } shown)
            return;
        GetChildSprite("ImageOnline")?.SetSprite(shown.Online ? ConnectedSprite : DisconnectedSprite);
        GetChildAvatar("ImageAvatar")?.InitImage(shown.KorvaneId, AvatarScale, AvatarScale, 0, Vector3.Zero, SortingLayer, widgetZ + 2, null);
        GetChildLabel("LabelNickname")?.Text = shown.GetDisplayName();
        var invites = shown.Online && shown.Room is not null;
        joinCheckBox?.SetActive(invites);
        buttonAction?.SetActive(!invites);
        if (invites)
        {
            if (tick && joinCheckBox is { } box)
            {
                box.SetChecked(true);
                box.HasInput = false;
            }

            return;
        }

        var follows = shown.Online;
        labelAction?.Text = Locales.Get(follows ? "PopupCreateGame.changeRoom" : "PopupCreateGame.invite");
        if (buttonAction is { } button)
        {
            button.UpdateSprite(follows ? "slab-reward" : "slab-info");
            if (ShaderPreset.LoadOrNull(follows ? ChangeRoomPreset : InvitePreset) is { } preset)
                button.NormalPreset = preset;
            button.OnTouched = _ =>
            {
                if (follows)
                    FriendRowActions.RequestRoomChange(this, shown);
                else
                    FriendRowActions.RequestInvite(shown);
            };
        }
    }

    // One change of the list is all a row hears: it takes its friend's new entry and no longer listens.
    private void OnFriendsUpdated(List<KorvaneLib.Friend> friends)
    {
        if (IsDestroyed || friend is null)
            return;
        if (friends.Find(entry => entry.KorvaneId == friend.KorvaneId) is { } updated)
            friend = updated;
        Draw(tick: false);
    }
}
