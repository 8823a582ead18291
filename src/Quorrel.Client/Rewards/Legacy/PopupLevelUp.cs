/*
 * Fills a popup that announces a new level, the neighbouring levels and the rewards. OnAwake hides
 * each optional part and builds the two friend slots, so it must run before InitPopup, which
 * switches on only the parts that the level needs. InitPopup first looks for a friend in each
 * slot, then shows a bare level number for a slot left unfilled, and last goes through the
 * benefits. Closing or accepting leads to Dismiss, which also has the scene check for chests.
 */
using Quorrel.Account;
using Quorrel.Assets;
using Quorrel.Fx;
using Quorrel.UI;
using Button = KorvaneLib.Button;

namespace Quorrel.Rewards;

/// <summary>
/// The older screens' level-up: the new level between two friends, one a level below and one a level above (or the bare level
/// numbers where no friend is there), and the coins, credits or item that the level brought.
/// </summary>
public class PopupLevelUp : Popup
{
    private const string FriendAvatarLayer = "Game popups";

    private Button? buttonClose;
    private Button? buttonAccept;
    private Button? buttonShare;
    private SceneObject? spriteRewardCoins;
    private SceneObject? spriteRewardCredits;
    private SceneObject? spriteRewardItemBg;
    /// <summary>
    /// Placeholders without a root, so that the slots are not null before OnAwake replaces them
    /// with the real ones.
    /// </summary>
    private Slot before = new(null, "", "");
    private Slot after = new(null, "", "");

    public virtual void InitPopup(WireObject? parameters, IReadOnlyList<Friend>? friends)
    {
        // A missing level reads as 0, and the neighbours are reckoned from it. For level 12 the
        // slots look for friends at 11 and 13.
        var level = parameters.GetInt(ServerEvents.Lobby.LevelUpKeys.Level, 0);
        SetLabel("LabelLevel", level);
        FillFriendSlots(level, friends ?? []);
        // Depends on FillFriendSlots having run: Filled decides between the friend and the bare
        // number, so the two are not shown for the same side.
        if (!before.Filled)
        {
            ShowLevel("SpriteLevelBefore", "LabelLevelBefore", level - 1);
        }

        if (!after.Filled)
        {
            ShowLevel("SpriteLevelAfter", "LabelLevelAfter", level + 1);
        }

        ShowRewards(parameters.GetArray(ServerEvents.Lobby.LevelUpKeys.Benefits, null));
    }

    public void PlaySwish05() => CommonSFX.PlaySwish05();

    public void PlaySwish08() => CommonSFX.PlaySwish08();

    public void PlayXPoints() => CommonSFX.PlayXPoints();

    public void PlayBright01() => CommonSFX.PlayBright01();

    public void PlayBright02() => CommonSFX.PlayBright02();

    protected override void OnAwake()
    {
        base.OnAwake();
        buttonClose = GetChildButton("ButtonClose");
        buttonAccept = GetChildButton("ButtonAccept");
        buttonShare = GetChildButton("ButtonShare");
        buttonClose?.OnTouched = _ => Dismiss();
        buttonAccept?.OnTouched = _ => Dismiss();
        buttonShare?.OnTouched = _ => Share();
        spriteRewardCoins = Hidden("SpriteRewardCoins");
        spriteRewardCredits = Hidden("SpriteRewardCredits");
        spriteRewardItemBg = Hidden("SpriteRewardItemBg");
        before = new Slot(Hidden("SpriteUserBefore"), "LabelUserBeforeNick", "LabelUserBeforeLevel");
        after = new Slot(Hidden("SpriteUserAfter"), "LabelUserAfterNick", "LabelUserAfterLevel");
        // These two are only hidden here, not kept in fields; ShowLevel finds them again by name.
        Hidden("SpriteLevelBefore");
        Hidden("SpriteLevelAfter");
    }

    private static void Share()
    {
        CommonSFX.PlaySwish05();
        var name = Locales.Get("game.presentationName");
        FacebookController.PostFeed(Locales.Get("PopupLevelUp.ShareTitle", name, name), Locales.Get("PopupLevelUp.ShareDescription"));
    }

    // A level may bring a chest; the scene looks for chests to open once the player has seen the level.
    private void Dismiss()
    {
        CommonSFX.PlaySwish05();
        Close();
        GameController.GetCurrentScene()?.CheckChests();
    }

    private void FillFriendSlots(int level, IReadOnlyList<Friend> friends)
    {
        foreach (var friend in friends)
        {
            // Both slots taken means no later friend can change anything. The first friend in list
            // order wins a slot: with two friends at level 11, the second is passed over.
            if (before.Filled && after.Filled)
            {
                break;
            }

            if (!before.Filled && friend.Level == level - 1)
            {
                Fill(before, friend);
            }
            else if (!after.Filled && friend.Level == level + 1)
            {
                Fill(after, friend);
            }
        }
    }

    private void Fill(Slot slot, Friend friend)
    {
        // Set before the root is checked, so a layout without this slot's object still counts as
        // filled and gets no bare level number in its place.
        slot.Filled = true;
        if (slot.Root is not { } root)
        {
            return;
        }

        root.SetActive(true);
        SetLabel(slot.NickLabel, friend.Nickname);
        SetLabel(slot.LevelLabel, friend.Level);
        // The search includes inactive objects, so an avatar that is switched off inside the slot
        // is found too.
        if (root.GetComponentInChildren<AvatarRemoteSprite>(includeInactive: true) is { } avatar)
        {
            avatar.AddSortingOrderValue = -1;
            // Placement waits for the callback, and PlaceAvatar does nothing if there is no
            // renderer by then.
            avatar.SetAvatarSprite(friend.KorvaneId, AvatarType.MediumAvatar, _ => PlaceAvatar(avatar));
        }
    }

    private static void PlaceAvatar(AvatarRemoteSprite avatar)
    {
        // The picture keeps the size of the round face it replaces, inside its ring.
        if (avatar.RemoteRenderer is { } renderer)
        {
            renderer.Transform.LocalPosition = Vector3.Zero;
            renderer.Transform.LocalAngle = 0;
            renderer.SortingLayer = FriendAvatarLayer;
        }
    }

    private void ShowLevel(string sprite, string label, int level)
    {
        GetChildSceneObject(sprite)?.SetActive(true);
        SetLabel(label, level);
    }

    private void ShowRewards(WireArray? benefits)
    {
        // A null array counts as empty, so the loop does not run and the reward sprites stay
        // hidden.
        for (var i = 0; i < (benefits?.Count ?? 0); i++)
        {
            var benefit = benefits!.GetObject(i);
            // Other descriptions are skipped. Amounts are written, not summed: two coin benefits
            // of 100 and 50 leave the label showing the 50.
            switch (benefit.GetString(ServerEvents.BenefitKeys.Description, null))
            {
                case "lobby.coins":
                    SetLabel("LabelRewardCoins", LocalesExtensions.Signed(benefit.GetLong(ServerEvents.BenefitKeys.Integer, 0)));
                    spriteRewardCoins?.SetActive(true);
                    break;
                case "lobby.credits":
                    SetLabel("LabelRewardCredits", LocalesExtensions.Signed(benefit.GetLong(ServerEvents.BenefitKeys.Integer, 0)));
                    spriteRewardCredits?.SetActive(true);
                    break;
                case "lobby.item":
                    // An item shows only its background object here; no label is written for it.
                    spriteRewardItemBg?.SetActive(true);
                    break;
            }
        }
    }

    private SceneObject? Hidden(string name)
    {
        // Returns the object it has just hidden, so OnAwake can hide and store it in one step; a
        // name that is not found gives null, which callers pass over.
        var found = GetChildSceneObject(name);
        found?.SetActive(false);
        return found;
    }

    // Levels and amounts are figures of the player's language, as every other figure is.
    private void SetLabel(string name, int value) => SetLabel(name, value.ToStringLocale());

    private void SetLabel(string name, string value) => GetChildLabel(name)?.Text = value;

    /// <summary>
    /// A class and not a struct, because Fill sets Filled on the slot it is handed and InitPopup
    /// reads it back through the before and after fields.
    /// </summary>
    private sealed class Slot(SceneObject? root, string nickLabel, string levelLabel)
    {
        public SceneObject? Root { get; } = root;

        public string NickLabel { get; } = nickLabel;

        public string LevelLabel { get; } = levelLabel;

        public bool Filled { get; set; }
    }
}
