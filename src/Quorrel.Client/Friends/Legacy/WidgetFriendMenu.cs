/*
 * Fills one menu box with one of three layouts: a friend's actions, a yes-or-no question, or the
 * details of a match. The panel calls Init once and then ActiveFriendMenu or ActiveMatchMenu
 * before it slides the menu in; the sliding itself is the panel's work. Each fill replaces the
 * button handlers with ones bound to the given record, so nothing about the friend is kept in
 * fields. The handlers drop the pick in the friends tab, and some also hide the panel.
 */
using KorvaneLib.Model.Friend;
using KorvaneLib.Model.Match;
using Quorrel.Assets;
using Quorrel.LegacyUI;
using Button = KorvaneLib.Button;

namespace Quorrel.Friends;

/// <summary>
/// The small menu that floats beside a picked row of the friend panel: for a friend, favourite, profile, a way to play with him and
/// removal after a question; for a match, what was played.
/// </summary>
public class WidgetFriendMenu : WidgetContainer
{
    public const string FavouriteOnSprite = "button-favourite-on";
    public const string FavouriteOffSprite = "button-favourite-off";

    /// <summary>
    /// Show keeps at most one of these three active. A layout missing from the template stays null
    /// and is skipped.
    /// </summary>
    private SceneObject? layoutFriend;
    private SceneObject? layoutConfirmMessage;
    private SceneObject? layoutMatch;

    [InjectionPoint] private readonly ServiceBridge<IConnectionStateService> connection = null!;

    /// <summary>
    /// Index 0 colours a join button that can be used, index 1 one that can't, so a replacement
    /// needs at least two entries.
    /// </summary>
    public Color[] ChallengeColors { get; set; } = [Color.FromBytes(115, 193, 0), Color.FromBytes(188, 188, 188)];

    public WidgetFriendList? widgetFriendList { get; private set; }

    /// <summary>The height of the box, which keeps the menu on the screen.</summary>
    public float MenuHeight => GetChildSlicedSprite("BoxContainer")?.Dimensions.Y ?? 0;

    public override int GetContainerSortingOrder() => FriendListManager.CONTAINER_ORDER_FRIEND_LIST_MENU;

    public void Init(WidgetFriendList panel) => widgetFriendList = panel;

    public void Enable(bool enable) => SceneObject.SetActive(enable);

    public void ActiveFriendMenu(FriendExtract friend)
    {
        SceneObject.SetActive(true);
        Show(layoutFriend);
        // Read once per fill and held by the handler below, so label, sprite and new value agree;
        // a later change shows only when the menu is filled again.
        var favourite = friend.Relationship.Favourite;
        SetKey("LabelFavourite", favourite ? "Friends.Friend.Unfavourite" : "Friends.Friend.Favourite");
        if (GetChildButton("FavouriteButton") is { } favouriteButton)
        {
            // The button shows what a touch will do, not the present state: a favourite gets the
            // off sprite, matching its Unfavourite label.
            favouriteButton.SetSprite(favourite ? FavouriteOffSprite : FavouriteOnSprite);
            favouriteButton.OnTouched = _ =>
            {
                FriendsTab?.BarUnselected();
                FriendListManager.ChangeFriendFavourite(friend.Relationship.Friend.Id, !favourite);
                // The row gets the new value straight away; no result of the change above is
                // looked at.
                FriendsTab?.LastSelectedFriendElement?.UpdateFavourites(!favourite);
            };
        }

        GetChildButton("ProfileButton")?.OnTouched = _ =>
        {
            GameClient.Current?.RequestUserProfile(friend.Relationship.Friend.Id);
            FriendsTab?.BarUnselected();
            widgetFriendList?.HideWidget(false);
        };
        SetUpJoinButton(friend);
        // Nothing is deleted yet: the box changes to the question. Accepting deletes, and
        // cancelling fills the friend's layout again from the same record.
        GetChildButton("DeleteButton")?.OnTouched = _ => ActiveConfirmMenu(
            () =>
            {
                FriendsTab?.BarUnselected();
                FriendListManager.DeleteFriend(friend.Relationship.Friend.Id);
            },
            () => ActiveFriendMenu(friend),
            Locales.Get("Friends.Friend.AskRemove", friend.Relationship.Friend.Nickname));
    }

    public void ActiveConfirmMenu(Action onConfirm, Action onCancel) => ActiveConfirmMenu(onConfirm, onCancel, null);

    public void ActiveMatchMenu(Game match)
    {
        SceneObject.SetActive(true);
        Show(layoutMatch);
        var gameId = match.VideoGame?.Id ?? -1;
        GetChildWidget<GameRemoteSprite>("SpriteGame")?.Load(gameId, null);
        var config = match.GameConfig;
        GetChildSceneObject("LabelPairs")?.SetActive(config?.Pairs == true);
        GetChildSceneObject("LabelTurbo")?.SetActive(config?.Fast == true);
        var localId = UserNotifcation.LocalUserId;
        // An entry without a user counts as id 0. When the local player isn't in the list the bet
        // becomes -1, and that is the number given to the label.
        var bet = match.UserGameCoinsList.FirstOrDefault(entry => (entry.User?.Id ?? 0) == localId)?.Coins ?? -1;
        SetText("LabelNumPlayers", Locales.Get("Friends.Match.NumPlayers", match.UserGameCoinsList.Count));
        SetText("LabelBetAmount", Locales.Get("Friends.Match.BetAmount", bet));
        SetText("LabelGameId", Locales.Get("Friends.Match.GameId", match.Id));
        var rounds = config?.Rounds ?? 0;
        SetText("LabelRounds", Locales.Get("Friends.Match.Rounds", rounds));
        // A single round, or no configuration at all, hides the line.
        GetChildSceneObject("LabelRounds")?.SetActive(rounds > 1);
        // Runs after the labels have been switched on or off, because the layout passes over
        // inactive ones.
        GetChildWidget<GridLayout>("GridDetails")?.Layout(includeInactive: false);
        if (GetChildLabel("LabelConfigTitle") is { } title)
        {
            // Games 3 and 4 show the room's name. The others have to get their translated title
            // back, since the same label may still hold a room name from the match shown before.
            if (gameId is 3 or 4)
                title.Text = config?.RoomName ?? "";
            else if (title.GetComponent<LocalizedLabel>() is { } localized)
                title.Text = Locales.Get(localized.GetLocalKey());
        }
    }

    protected override void OnAwake()
    {
        base.OnAwake();
        var box = GetChildTransform("BoxContainer");
        layoutFriend = box?.Find("LayoutFriend")?.SceneObject;
        layoutConfirmMessage = box?.Find("LayoutConfirmMessage")?.SceneObject;
        layoutMatch = box?.Find("LayoutMatch")?.SceneObject;
        AlwaysOnTop = true;

        // The menu stands beside the panel, not over it: the panel's tabs and rows, the touch outside and the back key still reach it.
        EatInput = false;
        SceneObject.SetActive(false);
    }

    private FriendListWidget? FriendsTab => widgetFriendList?.ContentFriendList;

    /// <summary>
    /// Doesn't switch the menu on, so it must already be showing. Neither button closes it either;
    /// that is left to the callbacks. A null message keeps the label's present text.
    /// </summary>
    private void ActiveConfirmMenu(Action onConfirm, Action onCancel, string? message)
    {
        Show(layoutConfirmMessage);
        if (message is not null)
            SetText("LabelConfirmMessage", message);
        GetChildButton("AcceptButton")?.OnTouched = _ => onConfirm();
        GetChildButton("CancelButton")?.OnTouched = _ => onCancel();
    }

    /// <summary>
    /// An offline friend leaves the action null and the button disabled. In the same game he is
    /// challenged, or joined on his host when that is another known one; in a different game the
    /// browser opens that game's page.
    /// </summary>
    private void SetUpJoinButton(FriendExtract friend)
    {
        if (GetChildButton("JoinButton") is not { } join)
            return;
        var client = GameClient.Current;
        var ownGame = client?.IdVideoGame ?? -1;
        Action? action = null;
        var key = "Friends.Friend.Challenge";
        if (friend.Server is { } server)
        {
            // A friend online without a game has a null id, which never equals ownGame, not even
            // its -1 for no client, so he falls to the last branch.
            if (friend.VideoGame?.Id == ownGame)
            {
                var host = client?.FindHostWithId(server.Id);
                // A server the client doesn't know is treated like the current one: the friend is
                // invited instead of followed.
                if (host is null || host.IsCurrentHost)
                {
                    action = () => Challenge(friend);
                }
                else
                {
                    key = "PopupConfiguration.ChangeRoom";
                    action = () => connection.Service.MigrateHost(host.Id, _ => FriendsTab?.BarUnselected());
                }
            }
            else
            {
                key = "Friends.Friend.JoinGame";
                var gameKey = FormattableString.Invariant($"Locales.Games.{friend.VideoGame?.Id ?? -1}");
                action = () => Utils.OpenInBrowser(ProjectSettings.GetGameHost().TrimEnd('/') + WebRoutes.Fill(WebRoutes.GameHost.GameRedirect, Locales.Get(gameKey)));
            }
        }

        // When both are in game 3, or both in 4, the button stays disabled even though an action
        // was found above.
        var enabled = action is not null && !(friend.VideoGame?.Id == ownGame && ownGame is 3 or 4);
        join.Enable(enabled);
        join.SceneObject.GetComponent<ToolkitSlicedSprite>()?.Color = ChallengeColors[enabled ? 0 : 1];
        if (join.Transform.Find("Label")?.GetComponent<ToolkitText>() is { } label)
            label.Text = Locales.Get(key);
        join.OnTouched = _ => action?.Invoke();
    }

    private void Challenge(FriendExtract friend)
    {
        var user = friend.Relationship.Friend;
        // In the lobby a popup opens to set up the game; in other scenes the invitation is sent at
        // once by nickname. Both ways end with the pick dropped and the panel hidden.
        if (CurrentScene is KorvaneLib.LobbyScene lobby)
            lobby.OpenPopupCreateGame(user.Id, user.Nickname, isFriend: true);
        else
            GameClient.Current?.RequestInvite(user.Nickname, (string?)null);
        FriendsTab?.BarUnselected();
        widgetFriendList?.HideWidget(false);
    }

    /// <summary>
    /// A null layout matches none of the existing ones, so all of them are switched off.
    /// </summary>
    private void Show(SceneObject? layout)
    {
        foreach (var each in new[] { layoutFriend, layoutConfirmMessage, layoutMatch })
            each?.SetActive(each == layout);
    }

    /// <summary>
    /// Takes a translation key, while SetText takes finished text; both pass over a label the
    /// template lacks.
    /// </summary>
    private void SetKey(string name, string key)
    {
        if (GetChildLabel(name) is { } label)
            label.Text = Locales.Get(key);
    }

    private void SetText(string name, string text)
    {
        if (GetChildLabel(name) is { } label)
            label.Text = text;
    }
}
