/*
 * Shows a player's profile as a popup, filled from the parameters it is opened with and kept up to
 * date by server answers. OnAwake wires the buttons that do not depend on the player and keeps the
 * button grid hidden until the intro ends. InitPopup then stores korvaneId, sets up either one's
 * own profile or another player's, and fills the fields common to both. Later changes come in
 * through the two server subscriptions and, for one's own name and wallet, through OnLateUpdate.
 * Child widgets are found by name and may be missing, so nearly every access allows for null.
 */
using System.Globalization;
using KorvaneLib.Guest;
using Quorrel.Campaigns;
using Quorrel.Friends;
using Quorrel.LegacyUI;
using Quorrel.Rewards;
using Quorrel.Store;
using Quorrel.UI;
using Button = KorvaneLib.Button;
using Friend = KorvaneLib.Friend;

namespace Quorrel.Account;

/// <summary>
/// The older screens' profile of a player: name, level, coins, the week's games and wins, trophies and the level bar. One's own adds
/// the gems and the ways to change the avatar or the nickname, invite friends or connect the account; another player's offers a
/// friend request, a challenge and a block.
/// </summary>
public partial class PopupUserProfile : Popup
{
    public const string ChangeNickEquipmentType = PopupChangeNick.EquipmentType;
    /// <summary>
    /// The decision point knocked on when a guest touches the connect button.
    /// </summary>
    public const string GuestForbiddenAction = "GUEST_FORBIDDEN_ACTION";

    private readonly OnDemandServiceBridge<ICurrencyStoreViewService> currencyStore = new();
    private GridLayout? gridLayout;
    /// <summary>
    /// Used for another player's profile: read from the blocked list at set up, then flipped by the
    /// block button.
    /// </summary>
    private bool blocked;

    // One's own name and wallet as last shown, so that the profile follows them while it is open.
    private (string Name, long Coins, long Credits)? ownShown;

    /// <summary>
    /// The player shown, or -1 when the parameters carry no id. Server answers are matched against
    /// it.
    /// </summary>
    public long korvaneId { get; private set; }

    /// <summary>
    /// Null on one's own profile and for a player who is not a friend.
    /// </summary>
    public Friend? friend { get; private set; }

    public bool isFriend { get; private set; }

    /// <summary>
    /// Stays false on one's own profile, where no challenge is offered.
    /// </summary>
    public bool showLockToChallenge { get; private set; }

    protected override void OnAwake()
    {
        base.OnAwake();
        gridLayout = GetChildWidget<GridLayout>("Buttons");
        GetChildButton("ButtonClose")?.OnTouched = _ => Close();
        if (GetChildButton("ButtonInviteFriends") is { } invite)
        {
            invite.OnTouched = _ => gameClient?.ShareGame();
            // Hidden until SetUpOwnProfile knows whether the player is a guest; the connect button
            // below waits in the same way.
            invite.SetActive(false);
        }

        if (GetChildButton("ButtonConnectWithFB") is { } connect)
        {
            connect.OnTouched = _ => CampaignLaunch.KnockDecisionPoint(GuestForbiddenAction, onKnockCompleted: processed =>
            {
                // Input is released before the result is looked at, so it comes back whether or
                // not a campaign handled the knock. The login reminder is the fallback when none
                // did.
                SceneSprite2d.UnblockInputStatic();
                if (!processed)
                    GuestUIControler.ShowLoginReminder("profile.connect", GuestUIMessages.LoginReminder);
            });
            connect.SetActive(false);
        }

        // Two buttons lead to each currency. The loop variables are fresh in each round, so every
        // handler keeps its own currency.
        foreach (var (name, currency) in new[]
        {
            ("ButtonBuyCoins", CurrencyType.Coins), ("ButtonPlusCoins", CurrencyType.Coins),
            ("ButtonBuyCredits", CurrencyType.Credits), ("ButtonPlusCredits", CurrencyType.Credits),
        })
        {
            GetChildButton(name)?.OnTouched = _ => currencyStore.Service.OpenCurrencyStore(currency);
        }

        gridLayout?.SceneObject.SetActive(false);
        // With the ranking on, the trophy sprite doubles as a button to it, using the Button it
        // already has or a new one.
        if (!DefaultGameServerSettings.NewRankingActive)
        {
            GetChildSceneObject("Trophies")?.SetActive(false);
        }
        else if (GetChildSceneObject("TrophySprite") is { } trophy)
        {
            (trophy.GetComponent<Button>() ?? trophy.Add<Button>()).OnTouched = _ =>
            {
                Close();
                RankingManager.RequestRanking();
            };
        }

        // The grid is shown before it is laid out, and the layout leaves out inactive children, as
        // which buttons are hidden depends on the player.
        OnIntroFinished += _ =>
        {
            gridLayout?.SceneObject.SetActive(true);
            gridLayout?.Layout(includeInactive: false);
        };
    }

    protected override void RegisterServerCommands()
    {
        base.RegisterServerCommands();
        SubscribeToServerExtension(Commands.Store.Inventory, OnReceivedInventory);
        SubscribeToServerExtension(Commands.Lobby.UserVariables, OnReceivedUserVariables);
    }

    /// <summary>
    /// Null parameters leave the popup as OnAwake made it, with korvaneId still unset.
    /// </summary>
    public virtual void InitPopup(WireObject? parameters)
    {
        if (parameters is null)
            return;
        korvaneId = parameters.GetLong(Commands.Lobby.VariablesAnswerKeys.Id, -1);
        // Both start hidden, and ShowChangeNick brings the first back if the nickname can be
        // changed.
        GetChildButton("ButtonChangeNick")?.SetActive(false);
        GetChildButton("ButtonInvite")?.SetActive(false);
        var me = gameClient?.Player.UserVariables;
        // Without the player's own variables nothing can be recognised as one's own, so the
        // profile is treated as another player's.
        var own = me is not null && korvaneId == me.KorvaneId;
        if (own)
        {
            GetChildLabel("LabelKorvaneId")?.Text = Locales.Get("PopupUserProfile.Id", LocalesExtensions.Digits(korvaneId.ToString(CultureInfo.InvariantCulture)));
            SetUpOwnProfile(me!);
            // Recorded after the set up, so that OnLateUpdate reacts to later changes alone.
            ownShown = (me!.NickName, me.Coins, me.Credits);
            var changeNick = DefaultGameServerSettings.Options.ChangeNick;
            // When everybody may change nickname, the button appears at once in the lobby, with -1
            // for the uses. Otherwise the inventory is requested, and OnReceivedInventory shows
            // the button if a suitable item is held.
            if (changeNick.ChangeNickForAll && InLobby)
                ShowChangeNick(-1);
            else if (changeNick.ChangeNickIsActive)
                gameClient?.RequestInventory(ItemScope.Game, null, unchecked((int)korvaneId));
        }
        else
        {
            SetUpOtherProfile(parameters);
        }

        // Has to follow the set up above, because the friend found there decides whether the real
        // name is shown.
        SetUpCommonFields(parameters, own);
    }

    /// <summary>
    /// One's own profile follows the name and the wallet as they change under it, as a change of nickname bought from it does: the
    /// coins it cost, and the new name once the game has logged in again under it.
    /// </summary>
    protected override void OnLateUpdate()
    {
        base.OnLateUpdate();
        // ownShown is null on another player's profile, which ends the method here. Comparing the
        // whole tuple keeps the labels from being rewritten in every frame.
        if (ownShown is not { } shown || GameClient.Current?.Player.UserVariables is not { } me || (me.NickName, me.Coins, me.Credits) == shown)
            return;
        ownShown = (me.NickName, me.Coins, me.Credits);
        GetChildLabel("LabelCoins")?.Text = me.Coins.ToStringLocale();
        GetChildLabel("LabelCredits")?.Text = me.Credits.ToStringLocale();
        // If coins go from 500 to 300 under the same name, the work ends here. An empty name is
        // recorded but not written, so the next real one counts as a change.
        if (me.NickName.Length == 0 || me.NickName == shown.Name)
            return;
        // An active LabelNickname means that the real name fills the main label and the nickname
        // stands in brackets; SetUpCommonFields hides it otherwise.
        if (GetChildLabel("LabelNickname") is { SceneObject.ActiveSelf: true } nickname)
            nickname.Text = $"({me.NickName})";
        else
            GetChildLabel("LabelUserName")?.Text = me.NickName;
    }

    private static bool InLobby => CurrentScene is SceneSprite2d { BaseScene.IsLobby: true };

    /// <summary>
    /// The uses are handed on to PopupChangeNick: -1 when the settings open the change to all, or
    /// the held item's MaxUses.
    /// </summary>
    private void ShowChangeNick(int uses)
    {
        if (GetChildButton("ButtonChangeNick") is not { } button)
            return;
        button.SetActive(true);
        button.OnTouched = _ => CurrentScene?.OpenPopup<PopupChangeNick>(popup => popup.Init(uses));
        gridLayout?.LayoutLater();
    }

    private void SetUpOwnProfile(UserVariables me)
    {
        foreach (var name in (string[])["ButtonBlock", "ButtonInvite", "ButtonChallenge", "ButtonFriendRequest", "ButtonGiveCard"])
            GetChildButton(name)?.SetActive(false);
        GetChildLabel("LabelCredits")?.Text = me.Credits.ToStringLocale();
        GetChildButton("ButtonChangeAvatar")?.OnTouched = _ =>
            CurrentScene?.OpenPopupUnique<PopupStoreWebview>(popup => popup.Init(null, openInventory: true));
        // A missing client counts as a guest. Guests see the connect button and the rest the
        // invitation, never both.
        var guest = gameClient?.IsGuest ?? true;
        GetChildButton("ButtonInviteFriends")?.SetActive(!guest);
        GetChildButton("ButtonConnectWithFB")?.SetActive(guest);
        ShowExperience(me.NextLevelPct);
    }

    /// <summary>
    /// Takes whole percents: 45 gives 0.45 to the bar and to the label's formatting.
    /// </summary>
    private void ShowExperience(long percentage)
    {
        GetChildWidget<ProgressBar>("LevelBar")?.SetProgress(percentage / 100f);
        GetChildLabel("LabelExpPercentage")?.Text = LocalesExtensions.Percentage(percentage / 100.0);
    }

    private void SetUpCommonFields(WireObject parameters, bool own)
    {
        var points = parameters.ContainsKey(Commands.Lobby.VariablesAnswerKeys.Points) ? parameters.GetLongArray(Commands.Lobby.VariablesAnswerKeys.Points) : null;
        // The level is the second entry of the points; a missing or shorter array leaves the label
        // empty.
        GetChildLabel("LabelLevel")?.Text = points is { Length: > 1 } ? points[1].ToStringLocale() : "";
        GetChildLabel("LabelCoins")?.Text = parameters.GetLong(Commands.Lobby.VariablesAnswerKeys.Coins, 0).ToStringLocale();
        var nickname = parameters.GetString(Commands.Lobby.VariablesAnswerKeys.ProfileNickname, "") ?? "";
        var realName = parameters.ContainsKey(Commands.Lobby.VariablesAnswerKeys.RealName) ? parameters.GetString(Commands.Lobby.VariablesAnswerKeys.RealName, null) : null;
        var name = GetChildLabel("LabelUserName");
        // A name that is the nickname itself, as a guest's is, is not written a second time in brackets under it.
        if ((own || friend?.ShouldShowRealName() == true) && realName is not null && realName != nickname)
        {
            name?.Text = realName;
            GetChildLabel("LabelNickname")?.Text = $"({nickname})";
        }
        else
        {
            GetChildLabel("LabelNickname")?.SceneObject.SetActive(false);
            name?.Text = nickname;
        }

        // Covers an empty nickname as well as an empty real name.
        if (name is { Text.Length: 0 })
            name.Text = FriendListManager.PLACEHOLDER_NAME;
        GetChildWidget<AvatarRemoteSprite>("ImageAvatar")?.SetAvatarSprite(korvaneId, AvatarType.BigAvatar, null);
        var week = parameters.ContainsKey(Commands.Lobby.VariablesAnswerKeys.WeekGames) ? parameters.GetIntArray(Commands.Lobby.VariablesAnswerKeys.WeekGames) : null;
        // The first entry is the games played and the second the games won; missing ones count as
        // 0.
        var (played, won) = (week is { Length: > 0 } ? week[0] : 0, week is { Length: > 1 } ? week[1] : 0);
        // 6 wins in 8 games give 0.75. No games give 0 instead of a division by zero, and more
        // wins than games are capped at 1.
        var ratio = played >= 1 ? Math.Min(1f, (float)won / played) : 0;
        GetChildLabel("LabelWinsWeekly")?.Text = Locales.Get("PopupUserProfile.VictoriesNumber", won.ToStringLocale());
        GetChildLabel("LabelPlayedWeekly")?.Text = Locales.Get("PopupUserProfile.PlayedNumber", played.ToStringLocale());
        GetChildLabel("LabelVictoriesWeekly")?.Text = ratio.Percentage(0);
        if (GetChildWidget<ProgressBar>("SpinBar") is { } spin)
        {
            spin.DefaultProgress = ratio;
            spin.SetProgress(ratio);
        }

        GetChildLabel("LabelTrophies")?.Text = parameters.GetInt(Commands.Lobby.VariablesAnswerKeys.Trophies, 0).ToStringLocale();
    }

    private void OnReceivedUserVariables(WireObject? answer)
    {
        // Answers about other players reach every listener; only the shown player's are this popup's.
        if (answer is null || answer.GetLong(Commands.Lobby.VariablesAnswerKeys.Id, -1) != korvaneId)
            return;
        var points = answer.ContainsKey(Commands.Lobby.VariablesAnswerKeys.Points) ? answer.GetLongArray(Commands.Lobby.VariablesAnswerKeys.Points) : null;
        // The third entry is the progress within the level. A shorter array leaves the bar as it
        // was.
        if (points is { Length: > 2 })
            ShowExperience(points[2]);
        GetChildLabel("LabelTrophies")?.Text = answer.GetInt(Commands.Lobby.VariablesAnswerKeys.Trophies, 0).ToStringLocale();
    }

    private void OnReceivedInventory(WireObject? answer)
    {
        var held = answer is null ? null : new KorvaneLib.Inventory(answer).Items?.Select(entry => entry.Item)
            .FirstOrDefault(item => item?.EquipmentTypes.Contains(ChangeNickEquipmentType) == true);
        // The scene is checked again because the answer may arrive after the lobby has been left.
        if (held is not null && InLobby)
            ShowChangeNick(held.MaxUses);
    }
}
