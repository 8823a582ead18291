/*
 * Prepares the profile popup for a player other than oneself. InitPopup calls SetUpOtherProfile
 * once korvaneId is set; the friendship is looked up first, because the buttons to offer depend on
 * it, and then the challenge, the friend request and the block are wired. The player's variables
 * are requested here too, and their answer comes back later through OnReceivedUserVariables. The
 * friend and isFriend left behind are read afterwards by SetUpCommonFields and by the touch
 * handlers.
 */
using KorvaneLib;
using Quorrel.Friends;
using Quorrel.UI;

namespace Quorrel.Account;

// Another player's profile: friendship, the challenge with its level lock, the friend request and the block.
public partial class PopupUserProfile
{
    private void SetUpOtherProfile(WireObject parameters)
    {
        GetChildLabel("LabelKorvaneId")?.SceneObject.SetActive(false);
        gameClient?.RequestUserVariables(korvaneId);
        friend = FindFriend(korvaneId);
        isFriend = friend is not null;
        foreach (var name in (string[])["CoinsBox", "CreditsBox", "ButtonBuyCredits", "ButtonBuyCoins", "ButtonChangeAvatar"])
            GetChildSceneObject(name)?.SetActive(false);
        gridLayout?.Transform.LocalPosition = Vector3.Zero;
        var challenge = GetChildButton("ButtonChallenge");
        challenge?.SetActive(true);
        var request = GetChildButton("ButtonFriendRequest");
        if (friend is { } known)
        {
            request?.SetActive(false);
            if (known.Online)
            {
                GetChildButton("ButtonInvite")?.SetActive(false);
                // A locked challenge gets no touch handler at all, besides being disabled by
                // ApplyChallengeLock.
                if (!ApplyChallengeLock())
                    challenge?.OnTouched = _ => Challenge(known.Nickname);
            }
            else
            {
                challenge?.SetActive(false);
                GetChildButton("ButtonInvite")?.OnTouched = _ => GameController.FBController.SendInvitation(
                    Locales.Get("Facebook.Invitation"), [known.PlatformId.ToString(System.Globalization.CultureInfo.InvariantCulture)], null);
            }
        }
        else
        {
            // With the currency buttons hidden above, the challenge takes the place that
            // ButtonBuyCoins leaves free.
            if (challenge is not null && GetChildTransform("ButtonBuyCoins") is { } place)
                challenge.Transform.LocalPosition = place.LocalPosition;
            // There is no Friend to take the name from here, so it comes from the parameters the
            // popup was opened with.
            var nickname = parameters.GetString(Commands.Lobby.VariablesAnswerKeys.ProfileNickname, "") ?? "";
            if (!ApplyChallengeLock())
                challenge?.OnTouched = _ => Challenge(nickname);
            GetChildButton("ButtonInvite")?.SetActive(false);
            SetUpFriendRequest(request);
        }

        // Added with += after SetUpFriendRequest has assigned its own handler with =, so a touch
        // runs the request and then closes. Added earlier, it would be dropped by that assignment.
        if (request is not null)
            request.OnTouched += _ => Close();
        // Runs after the request is set up, because a blocked player's request button has to end
        // up hidden.
        SetUpBlock();
        GetChildButton("ButtonGiveCard")?.SetActive(false);
    }

    /// <summary>A friend is one that both the friends service and the player's own list know.</summary>
    private Friend? FindFriend(long id)
    {
        var listed = FriendListManager.Current?.FriendList?.Items.Any(entry => entry.Relationship.Friend.Id == id) == true;
        return listed ? gameClient?.Player.Friends.FirstOrDefault(each => each.KorvaneId == id) : null;
    }

    /// <summary>Locks the challenge below the level that creating a game asks; true when locked.</summary>
    private bool ApplyChallengeLock()
    {
        // A minimum of 0, also used when there is no client, locks nobody. With a minimum of 5,
        // level 3 is locked and level 5 is not; an unknown level counts as 0.
        var minimum = gameClient?.GetMinLevelCreateGame() ?? 0;
        showLockToChallenge = minimum >= 1 && (gameClient?.Player.UserVariables.Level ?? 0) < minimum;
        if (showLockToChallenge)
        {
            GetChildButton("ButtonChallenge")?.Disable();
            GetChildSceneObject("LockChallenge")?.SetActive(true);
            GetChildLabel("TextLockChallenge")?.Text = minimum.ToStringLocale();
        }

        return showLockToChallenge;
    }

    /// <summary>
    /// In the lobby the popup makes way for the create game popup, filled in with this player. In
    /// another scene an invitation goes out for the last game mode and the profile stays open;
    /// without a scene nothing happens.
    /// </summary>
    private void Challenge(string nickname)
    {
        if (CurrentScene is null)
            return;
        if (CurrentScene is KorvaneLib.LobbyScene lobby)
        {
            Close();
            lobby.OpenPopupCreateGame(korvaneId, nickname, isFriend);
        }
        else
        {
            gameClient?.RequestInvite(nickname, gameClient.LastGameMode);
        }
    }

    private void SetUpFriendRequest(KorvaneLib.Button? request)
    {
        if (request is null || FriendListManager.Current is not { } manager)
            return;
        // The id is copied so that the action keeps the player it was built for. A request already
        // sent is looked for before one received, and the key and the action are chosen as a pair
        // so that the label says what the touch does.
        var id = korvaneId;
        (string Key, Action Action) state = manager.SentRequestList.ContainsId(id) ? ("CancelRequestedFriend", () => FriendListManager.DeleteFriendRequest(id))
            : manager.ReceivedRequestList.ContainsId(id) ? ("AcceptFriendRequest", () => FriendListManager.AcceptFriendRequest(id))
            : ("RequestFriend", () => FriendListManager.SendFriendRequest(id));
        var (key, action) = state;
        if (GetChildWidget<LocalizedLabel>("LabelFriendRequest") is { } label)
            label.SetLabelText($"PopupUserProfile.{key}");
        request.OnTouched = _ => action();
    }

    /// <summary>
    /// The state is read from the blocked list once, then flipped here at each touch without
    /// waiting for an answer from the server.
    /// </summary>
    private void SetUpBlock()
    {
        if (GetChildButton("ButtonBlock") is not { } block)
            return;
        blocked = FriendListManager.BlockedList.ContainsId(korvaneId);
        if (blocked)
            GetChildButton("ButtonFriendRequest")?.SetActive(false);
        ShowBlockState(block);
        block.OnTouched = _ =>
        {
            blocked = !blocked;
            if (blocked)
            {
                FriendListManager.BlockFriend(korvaneId);
                GetChildButton("ButtonFriendRequest")?.SetActive(false);
            }
            else
            {
                FriendListManager.UnblockFriend(korvaneId);
                // Unblocking brings the request button back for a player who is not a friend; a
                // friend has no use for it.
                GetChildButton("ButtonFriendRequest")?.SetActive(!isFriend);
            }

            ShowBlockState(block);
        };
    }

    /// <summary>
    /// The button shows what a touch will do, not the present state: a blocked player gets the
    /// unblock icon and text.
    /// </summary>
    private void ShowBlockState(KorvaneLib.Button block)
    {
        block.UpdateSprite(blocked ? "btnBlue" : "btnRed");
        GetChildWidget<ToolkitSprite>("icon", block)?.SetSprite(blocked ? "unblockFriendsIcon" : "blockFriendsIcon");
        if (GetChildWidget<LocalizedLabel>("LabelBlock", block) is { } label)
            label.SetLabelText(blocked ? "PopupUserProfile.UnblockFriend" : "PopupUserProfile.BlockFriend");
        gridLayout?.LayoutLater();
    }
}
