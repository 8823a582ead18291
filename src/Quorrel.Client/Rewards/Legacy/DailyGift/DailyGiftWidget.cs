/*
 * Shows one reward in a cell and runs the social action that earns it. OnAwake finds the label,
 * picture and button; Init then stores the benefit, its id, the action and the current scene, and
 * binds the button. Permissions, a share and the invitations end in Grant, which tells the server,
 * opens the received popup and closes the offer; the Facebook login takes the same steps with
 * another server request. Invitations go out in batches from a coroutine, and two flags,
 * inviteQueueFinished and giveReward, decide whether an answer leads to Grant.
 */
using System.Collections;
using KorvaneLib.Core;
using Quorrel.LegacyUI;
using Quorrel.Support;
using Quorrel.UI;

namespace Quorrel.Rewards;

/// <summary>
/// One reward of the daily gift's offer, and the social action that earns it: logging in with Facebook, granting its permissions,
/// sharing, or inviting every friend. Once the action has succeeded the server is told, the reward is shown and the offer closes.
/// </summary>
public class DailyGiftWidget : Widget
{
    public const string FacebookKey = "dailyGift.facebook";
    public const string InviteKey = "dailyGift.invite";
    public const string VideoKey = "dailyGift.video";
    public const string GiftAction = "social.dailyGift";
    public const string ReadScopes = "email,user_friends";
    public const int InviteBatch = 50;
    private const int ActionCount = 10;

    public enum RewardType
    {
        FBLogin = 0,
        Permissions = 1,
        Share = 2,
        InviteFriends = 3,
        Video = 4,
        LoginGoogle = 5,
    }

    private Benefit? benefit;
    /// <summary>
    /// Taken once in Init, so the received popup opens on the scene that was current then, even if
    /// another has become current since.
    /// </summary>
    private IScene? scene;

    public ToolkitText? labelDescription { get; private set; }

    public ToolkitSprite? spriteItem { get; private set; }

    public KorvaneLib.Button? chooseButton { get; private set; }

    /// <summary>
    /// Stays -1 until Init copies the benefit's id, which Grant then sends along with the gift
    /// action.
    /// </summary>
    public int id { get; private set; } = -1;

    public RewardType reward { get; private set; }

    public bool giveReward { get; private set; }

    public List<FacebookFriend> listFacebookFriends { get; } = [];

    public List<List<string>> friendsToInvite { get; } = [];

    public bool inviteQueueFinished { get; private set; }

    public void Init(Benefit shown, RewardType typeOfReward)
    {
        benefit = shown;
        (id, reward) = (shown.GetId(), typeOfReward);
        ShowBenefit(this, shown, labelDescription, spriteItem);
        scene = GameController.GetCurrentScene();
        // Video and LoginGoogle get an empty action, so their button is bound but a touch does
        // nothing. A value outside the enum gives null: the error is logged and the button is left
        // unbound, though the reward is already drawn.
        Action? choose = typeOfReward switch
        {
            RewardType.FBLogin => ChooseFacebookLogin,
            RewardType.Permissions => ChoosePermissions,
            RewardType.Share => ChooseShare,
            RewardType.InviteFriends => InviteFriends,
            RewardType.Video or RewardType.LoginGoogle => () => { },
            _ => null,
        };
        if (choose is null)
        {
            KVLog.E(LogCat.Gifts, "Reward not supported.");
            return;
        }

        chooseButton?.OnTouched = _ => choose();
        if (typeOfReward == RewardType.InviteFriends)
        {
            // The fetch starts here and not on the touch, because InviteFriends reads whatever
            // listFacebookFriends holds at that moment.
            LoadInvitableFriends();
        }
    }

    /// <summary>Coins and credits with their amount under their name; an item with its title and its store picture.</summary>
    /// <summary>
    /// Shows a reward: on a card its currency's name over its amount, and, <paramref name="counted"/>, the amount counted in one line
    /// as a sentence counts it ("2,500 coins").
    /// </summary>
    public static void ShowBenefit(Node owner, Benefit shown, ToolkitText? description, ToolkitSprite? sprite, bool counted = false)
    {
        // A description other than these three, or an item without an ItemValue, matches no case
        // and leaves the label and the picture as they were.
        switch (shown.Description)
        {
            case BenefitDesc.LobbyCredits:
                description?.Text = counted
                    ? Locales.GetCounted("PopupPurchaseFeedback.Credits", shown.IntValue, shown.IntValue.ToStringLocale())
                    : $"{Locales.Get("Generic.Currency.Credits")}\n{shown.IntValue.ToStringLocale()}";
                sprite?.SetSprite("credits");
                break;
            case BenefitDesc.LobbyCoins:
                description?.Text = counted
                    ? Locales.GetCounted("PopupPurchaseFeedback.Coins", shown.IntValue, shown.IntValue.ToStringLocale())
                    : $"{Locales.Get("Generic.Currency.Coins")}\n{shown.IntValue.ToStringLocale()}";
                sprite?.SetSprite("coins");
                break;
            case BenefitDesc.LobbyItem when shown.ItemValue is { } item:
                description?.Text = item.Title;
                if (item.StoreGraphic is { Length: > 0 } graphic && sprite is not null)
                {
                    owner.DownloadImage(graphic, sprite.SceneObject, CacheType.ExpireTime);
                }

                break;
        }
    }

    protected override void OnAwake()
    {
        base.OnAwake();
        labelDescription = GetChildLabel("LabelDescription");
        spriteItem = GetChildSprite("Item");
        chooseButton = GetChildButton("ButtonChoose");
        (PropagateTouch, PropagateTouchPassThrough) = (true, true);
    }

    private void ChooseFacebookLogin()
    {
        // An id that is already stored under the key is kept; a later login choice does not
        // overwrite it.
        if (!PreferenceStore.HasKey(FacebookKey))
        {
            PreferenceStore.SetInt(FacebookKey, id);
        }

        // The request and the received popup wait for the merge to succeed. A failure closes the
        // offer without either.
        ConnectionHelpers.MergeToFacebook(() =>
        {
            OpenReceived();
            GameClient.Current?.RequestHaveRewardAction(GiftAction, 0);
            CloseOffer();
        }, _ => CloseOffer());
    }

    private void ChoosePermissions() =>
        FacebookController.Instance.CheckScopeAndRun(ReadScopes, true, Grant, null, showError: true);

    private void ChooseShare() => FacebookController.ShareStandard(result =>
    {
        // A cancelled or failed share returns before Grant, so the server hears nothing and the
        // offer stays open for another touch.
        if (FacebookController.IsCancelled(result) || !string.IsNullOrEmpty(result.Error))
        {
            return;
        }

        PreferenceStore.DeleteKey(VideoKey);
        Grant();
    });

    private void Grant()
    {
        GameClient.Current?.RequestLobbyAction(GiftAction, ActionCount, id);
        OpenReceived();
        CloseOffer();
    }

    private void LoadInvitableFriends()
    {
        if (!ConnectionHelpers.IsLoggedWithFacebook())
        {
            return;
        }

        FacebookController.Instance.ListInvitableFriends(result =>
        {
            // An error or an empty answer keeps the list as it was; only a list with friends in it
            // replaces the old one.
            if (string.IsNullOrEmpty(result.Error) && FacebookFriend.ListFrom(result.RawResult) is { Count: > 0 } friends)
            {
                listFacebookFriends.Clear();
                listFacebookFriends.AddRange(friends);
            }
        }, () => KVLog.L(LogCat.Gifts, "Failed to load friends"));
    }

    private void InviteFriends()
    {
        friendsToInvite.Clear();
        // Cuts the ids into batches of at most InviteBatch: 120 friends give batches of 50, 50 and
        // 20. Each batch is a list of its own, which SendInvitations empties after passing it on.
        friendsToInvite.AddRange(listFacebookFriends.Select(friend => friend.id).Chunk(InviteBatch).Select(batch => batch.ToList()));
        GameController.Instance.StartRoutine(SendInvitations());
    }

    // On the game controller, so that the queue goes on when the offer has closed; the scene takes no input meanwhile.
    private IEnumerator SendInvitations()
    {
        if (friendsToInvite.Count == 0)
        {
            // With nobody to invite the queue ends before the scene is blocked, and as no
            // invitation is sent, no answer comes to grant the reward.
            inviteQueueFinished = true;
            yield break;
        }

        // Kept in a local so that the finally block releases the same scene that was blocked, even
        // if another is current by then.
        var blocked = GameController.GetCurrentScene();
        blocked?.BlockInputMutex();
        try
        {
            foreach (var batch in friendsToInvite)
            {
                // Waits frame by frame while an invitation is still being sent or the client is
                // going through a pause, so batches do not overlap.
                while (FacebookController.Instance.isSendingInvitation || GameClient.Current is { IsPauseInProgress: true })
                {
                    yield return null;
                }

                // The ids are copied into a new collection for the call, so clearing the batch on
                // the next line does not empty what was passed.
                FacebookController.Instance.SendInvitation(Locales.Get("Facebook.Invitation"), [.. batch], OnInvitationAnswered);
                batch.Clear();
            }
        }
        finally
        {
            blocked?.UnblockInputMutex();
        }

        inviteQueueFinished = true;
    }

    private void OnInvitationAnswered(bool sent)
    {
        // One successful batch is enough, as the flag stays true once set. If the first answer is
        // true and the last is false, the last still grants, provided the queue has finished when
        // it arrives; answers before that only update the flag.
        giveReward |= sent;
        if (!giveReward || !inviteQueueFinished)
        {
            return;
        }

        PreferenceStore.SetInt(InviteKey, PreferenceStore.GetInt(InviteKey, 0) + 1);
        Grant();
    }

    private void OpenReceived()
    {
        if (benefit is { } shown)
        {
            // The popup gets the same benefit and action that Init received; without a scene
            // nothing opens.
            scene?.OpenPopupUnique<PopupDailyGiftReceived>(popup => popup.Init(shown, reward));
        }
    }

    private void CloseOffer() => GetComponentInParent<PopupDailyGift>()?.Close();
}
